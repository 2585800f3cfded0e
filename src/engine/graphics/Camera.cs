namespace Vorlic.Engine.Graphics;

/// <summary>
/// A view into the world: perspective or orthographic, drawing the layers in its mask into a rectangle of the screen
/// or into a render texture. Screen positions count from the bottom left in view pixels; viewport positions run from
/// 0 to 1; a point's z is its distance in front of the camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 50f;

    public bool Orthographic;

    /// <summary>Half the view's height in world units, when orthographic.</summary>
    public float OrthographicSize = 5f;

    public float NearClip = 0.1f;

    public float FarClip = 200f;

    public CameraClear Clear = CameraClear.SolidColour;

    public Colour ClearColour = Colour.Hex("#3B3558");

    /// <summary>The layers this camera draws; every layer by default.</summary>
    public int CullingMask = -1;

    /// <summary>The part of the screen or texture drawn into, as fractions from the bottom left.</summary>
    public Rect Viewport = Rect.Unit;

    public RenderTexture? TargetTexture;

    /// <summary>Cameras draw in rising depth; the highest is on top.</summary>
    public float Depth;

    /// <summary>The enabled camera tagged "MainCamera" that was switched on first, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in RendererRegistry.Current.Cameras)
            {
                if (c.CompareTag(Tags.MainCamera))
                    return c;
            }

            return null;
        }
    }

    /// <summary>The size in pixels of what the camera draws into: its texture, or the view.</summary>
    public Vector2 TargetSize => TargetTexture != null ? new Vector2(TargetTexture.Width, TargetTexture.Height) : Platform.Platform.ScreenSize;

    /// <summary>The camera's rectangle in pixels from the bottom left.</summary>
    public Rect PixelRect => Viewport.Scaled(TargetSize);

    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>World to camera space: x right, y up, z forward (left-handed, as the world).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation);
            world.Translation = Transform.Position;
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space, depth 0 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var near = MathF.Max(1e-4f, NearClip);
            var far = MathF.Max(near + 1e-3f, FarClip);
            if (Orthographic)
                return Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, near, far);
            return Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Math.Clamp(FieldOfView, 1f, 179f) * Angles.DegToRad, Aspect, near, far);
        }
    }

    public Matrix4x4 ViewProjection => ViewMatrix * ProjectionMatrix;

    public bool Draws(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>A world point to viewport fractions, z its distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        var depth = Vector3.Transform(world, ViewMatrix).Z;
        var w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, depth);
    }

    /// <summary>A world point to screen pixels from the bottom left, z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, v.Z);
    }

    /// <summary>The world point at viewport fractions (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ndc = new Vector2(viewport.X * 2f - 1f, viewport.Y * 2f - 1f);
        Vector3 local;
        if (Orthographic)
        {
            local = new Vector3(ndc.X * OrthographicSize * Aspect, ndc.Y * OrthographicSize, viewport.Z);
        }
        else
        {
            var halfHeight = MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * Angles.DegToRad * 0.5f) * viewport.Z;
            local = new Vector3(ndc.X * halfHeight * Aspect, ndc.Y * halfHeight, viewport.Z);
        }

        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The world point at screen pixels (x, y) and distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewport(screen));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => ScreenToViewport(screen);

    /// <summary>The ray from the near plane through a screen position, into the world.</summary>
    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewport(new Vector3(screen, 0f)).AsVector2());

    public Ray ViewportPointToRay(Vector2 viewport)
    {
        var near = ViewportToWorldPoint(new Vector3(viewport, NearClip));
        if (Orthographic)
            return new Ray(near, Transform.Forward);
        return new Ray(near, near - Transform.Position);
    }

    /// <summary>The six planes of what this camera sees, facing inward.</summary>
    public Frustum Frustum => Frustum.FromMatrix(ViewProjection);

    Vector3 ScreenToViewport(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(
            r.Width > 0f ? (screen.X - r.X) / r.Width : 0f,
            r.Height > 0f ? (screen.Y - r.Y) / r.Height : 0f,
            screen.Z);
    }

    protected override void OnEnable() => RendererRegistry.Current.Cameras.Add(this);

    protected override void OnDisable() => RendererRegistry.Current.Cameras.Remove(this);
}
