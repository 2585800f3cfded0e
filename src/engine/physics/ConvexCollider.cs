/*
 * Keeps its own copy of a point set and turns it, on request, into a physics shape and a smallest
 * thickness for a given scale.
 */
using Jitter2.Collision.Shapes;
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Physics;

/// <summary>The convex hull of a set of points in the object's local space, such as the vertices of a cut piece.</summary>
public sealed class ConvexCollider : Collider
{
    Vector3[] m_points = Array.Empty<Vector3>();

    public IReadOnlyList<Vector3> Points => m_points;

    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        m_points = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
            m_points[i] = points[i];
        Invalidate();
    }

    public void SetMesh(Mesh mesh) => SetPoints(mesh.Vertices);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // Fewer than four points enclose no volume, so a tiny sphere stands in for the hull.
        if (m_points.Length < 4)
            return new SphereShape(0.01f);
        var points = new Jitter2.LinearMath.JVector[m_points.Length];
        // Center is taken out before scaling because callers such as Physics.LocalShape add Center
        // * scale back as the shape's offset.
        for (var i = 0; i < points.Length; i++)
            points[i] = ((m_points[i] - Center) * scale).ToJ();
        return new PointCloudShape(points);
    }

    internal override float MinimumExtent(Vector3 scale)
    {
        if (m_points.Length == 0)
            return 0.01f;
        // The thinnest side of the scaled box, at least 0.01: sides 2, 1 and 0.5 give 0.5.
        var b = Bounds.FromPoints(m_points);
        var s = b.Size * scale;
        return MathF.Max(0.01f, MathF.Min(s.X, MathF.Min(s.Y, s.Z)));
    }
}
