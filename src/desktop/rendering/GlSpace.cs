using Vorlic.Engine.Graphics;

namespace Vorlic.Desktop.Rendering;

/// <summary>
/// The one place where the engine's space meets OpenGL's. The engine is left-handed with z forward and writes
/// matrices for row vectors; OpenGL wants column vectors and depth from -1 to 1. The projections here take the
/// engine's camera space as it is (so nothing is mirrored), and <see cref="ToGl"/> transposes for upload. Faces
/// that the engine winds clockwise come out clockwise on screen, so the renderer culls OpenGL's front faces.
/// </summary>
public static class GlSpace
{
    /// <summary>A row-vector matrix as OpenGL and the graphics library read it.</summary>
    public static Matrix4x4 ToGl(Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    public static Matrix4x4 Orthographic(float width, float height, float near, float far) => new(
        2f / width, 0, 0, 0,
        0, 2f / height, 0, 0,
        0, 0, 2f / (far - near), 0,
        0, 0, -(far + near) / (far - near), 1);

    /// <summary>The projection of an engine camera for a rectangle of the given aspect.</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var near = MathF.Max(1e-4f, camera.NearClip);
        var far = MathF.Max(near + 1e-3f, camera.FarClip);
        return camera.Orthographic
            ? Orthographic(camera.OrthographicSize * 2f * aspect, camera.OrthographicSize * 2f, near, far)
            : Perspective(Math.Clamp(camera.FieldOfView, 1f, 179f), aspect, near, far);
    }

    /// <summary>World to the key light's own space, looking along <paramref name="direction"/>.</summary>
    public static Matrix4x4 LightView(Vector3 centre, Vector3 direction)
    {
        var rotation = Angles.LookRotation(direction, MathF.Abs(direction.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        var world = Matrix4x4.CreateFromQuaternion(rotation);
        world.Translation = centre;
        return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
    }
}
