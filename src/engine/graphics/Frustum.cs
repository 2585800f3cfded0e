/*
 * Extracts six planes from a view-projection matrix and tests points and boxes against them.
 * FromMatrix combines matrix columns, and Make scales each result to unit length so that Distance
 * is signed and positive inside. Contains and Intersects pass only when all six planes agree.
 */
namespace Vorlic.Engine.Graphics;

/// <summary>The six planes round what a camera sees, normals inward; for culling.</summary>
public readonly struct Frustum
{
    readonly Plane m_left;
    readonly Plane m_right;
    readonly Plane m_bottom;
    readonly Plane m_top;
    readonly Plane m_near;
    readonly Plane m_far;

    Frustum(Plane left, Plane right, Plane bottom, Plane top, Plane near, Plane far)
    {
        m_left = left;
        m_right = right;
        m_bottom = bottom;
        m_top = top;
        m_near = near;
        m_far = far;
    }

    /// <summary>From a view-projection matrix (row vectors, depth 0 to 1).</summary>
    public static Frustum FromMatrix(Matrix4x4 m)
    {
        // With row vectors, a clip coordinate is the point's dot product with a column. The left
        // limit -w <= x thus becomes c4 + c1 >= 0, while near is c3 alone because depth starts at
        // 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(Make(c4 + c1), Make(c4 - c1), Make(c4 + c2), Make(c4 - c2), Make(c3), Make(c4 - c3));
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(Bounds box) =>
        Inside(m_left, box) && Inside(m_right, box) && Inside(m_bottom, box) && Inside(m_top, box) && Inside(m_near, box) && Inside(m_far, box);

    public bool Contains(Vector3 point) =>
        Distance(m_left, point) >= 0 && Distance(m_right, point) >= 0 && Distance(m_bottom, point) >= 0 &&
        Distance(m_top, point) >= 0 && Distance(m_near, point) >= 0 && Distance(m_far, point) >= 0;

    static Plane Make(Vector4 v)
    {
        var n = new Vector3(v.X, v.Y, v.Z);
        var length = n.Length();
        // A normal too short to divide by yields a plane that ordinary points pass, so it culls
        // nothing.
        return length > 1e-20f ? new Plane(n / length, v.W / length) : new Plane(Vector3.UnitY, float.MaxValue);
    }

    static float Distance(Plane p, Vector3 point) => Vector3.Dot(p.Normal, point) + p.D;

    static bool Inside(Plane p, Bounds box)
    {
        // The corner furthest along the plane's normal decides.
        var far = new Vector3(p.Normal.X >= 0 ? box.Max.X : box.Min.X, p.Normal.Y >= 0 ? box.Max.Y : box.Min.Y, p.Normal.Z >= 0 ? box.Max.Z : box.Min.Z);
        // For normal (1, 0, 0), D = -2 and x from 1 to 3, the distance is 1: kept.
        return Distance(p, far) >= 0f;
    }
}
