/*
 * Builds a camera-facing strip from a list of points and hands it to the collector. Collect places
 * two vertices at each point, one on either side of the line, then joins neighbouring pairs with
 * two triangles. Its arrays live in one DynamicMesh that each call refills, and the vertices are
 * already in world space when published.
 */
namespace Vorlic.Engine.Graphics;

/// <summary>
/// A ribbon through a list of points that turns to face the camera, its width following a curve over its length
/// (0 at the first point, 1 at the last): trails, ropes, guide outlines.
/// </summary>
public sealed class LineRenderer : Renderer
{
    readonly DynamicMesh m_mesh = new("Line");

    public Material? Material;

    /// <summary>The points, in world space or in the object's space (see <see cref="UseWorldSpace"/>).</summary>
    public List<Vector3> Points = new();

    public bool UseWorldSpace = true;

    public float Width = 0.1f;

    /// <summary>Multiplies <see cref="Width"/> at a place along the line, 0 to 1; constant when unset.</summary>
    public Func<float, float>? WidthCurve;

    public Colour StartColour = Colour.White;

    public Colour EndColour = Colour.White;

    public bool Loop;

    public override Material? SharedMaterial => Material;

    public override Bounds WorldBounds
    {
        get
        {
            // Without this exit, an empty list would return the inverted start values as bounds.
            if (Points.Count == 0)
                return new Bounds(Transform.Position, Transform.Position);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in Points)
            {
                var w = UseWorldSpace ? p : Transform.TransformPoint(p);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }

            // Pads by the full Width although a side reaches only half of it, which leaves room
            // for a WidthCurve of up to 2.
            return new Bounds(min - new Vector3(Width), max + new Vector3(Width));
        }
    }

    public void SetPositions(IEnumerable<Vector3> points)
    {
        // The list is emptied before the argument is read, so a sequence drawn from Points itself
        // would add nothing.
        Points.Clear();
        Points.AddRange(points);
    }

    public override void Collect(RenderCollector collector, Camera? view)
    {
        // A loop repeats its first point to close the strip: 4 points give count 5, hence 10
        // vertices and 24 indices. Two points stay an open line.
        var count = Points.Count + (Loop && Points.Count > 2 ? 1 : 0);
        if (Material == null || count < 2)
            return;
        // Must precede the array reads below, since growing replaces the arrays.
        m_mesh.Reserve(count * 2, (count - 1) * 6);
        var vertices = m_mesh.Vertices;
        var normals = m_mesh.Normals;
        var colours = m_mesh.Colours;
        var uvs = m_mesh.Uvs;
        var indices = m_mesh.Indices;

        var eye = view?.Transform.Position ?? new Vector3(0, 0, -10);
        for (var i = 0; i < count; i++)
        {
            var p = World(i % Points.Count);
            var prev = World(Math.Max(0, i - 1) % Points.Count);
            var next = World(Math.Min(count - 1, i + 1) % Points.Count);
            // The end points have a neighbour on one side only, as the clamped index falls back to
            // the point itself.
            var along = next - prev;
            if (along.LengthSquared() < 1e-12f)
                along = Vector3.UnitX;
            var toEye = eye - p;
            var side = Vector3.Cross(along, toEye);
            // The cross product vanishes where the line runs straight at the eye, so a fixed axis
            // stands in.
            side = side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
            // Counts points, not length: the second of five gets 0.25 whatever the spacing.
            var t = count > 1 ? i / (float)(count - 1) : 0f;
            var half = Width * (WidthCurve?.Invoke(t) ?? 1f) * 0.5f;
            var normal = toEye.LengthSquared() > 1e-12f ? Vector3.Normalize(toEye) : -Vector3.UnitZ;
            var colour = Colour.Lerp(StartColour, EndColour, t);
            vertices[i * 2] = p - side * half;
            vertices[i * 2 + 1] = p + side * half;
            normals[i * 2] = normals[i * 2 + 1] = normal;
            colours[i * 2] = colours[i * 2 + 1] = colour;
            uvs[i * 2] = new Vector2(t, 0f);
            uvs[i * 2 + 1] = new Vector2(t, 1f);
        }

        var x = 0;
        for (var i = 0; i + 1 < count; i++)
        {
            var a = i * 2;
            var facing = normals[a];
            var n = Vector3.Cross(vertices[a + 2] - vertices[a], vertices[a + 1] - vertices[a]);
            // Compares the first triangle's normal with the direction to the eye and swaps the
            // winding of both triangles if they oppose.
            var flip = Vector3.Dot(n, facing) < 0f;
            indices[x++] = a;
            indices[x++] = flip ? a + 1 : a + 2;
            indices[x++] = flip ? a + 2 : a + 1;
            indices[x++] = a + 1;
            indices[x++] = flip ? a + 3 : a + 2;
            indices[x++] = flip ? a + 2 : a + 3;
        }

        // Identity, because World has already applied any object transform.
        collector.Add(this, m_mesh.Publish(x), Material, Matrix4x4.Identity, Colour.White);
    }

    Vector3 World(int i) => UseWorldSpace ? Points[i] : Transform.TransformPoint(Points[i]);
}
