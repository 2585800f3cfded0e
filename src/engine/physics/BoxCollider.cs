/*
 * Turns a size into the physics library's box shape; a change of size only marks the body's shapes
 * as out of date, and the next rebuild asks for a new one.
 */
using Jitter2.Collision.Shapes;

namespace Vorlic.Engine.Physics;

/// <summary>A box collider of a size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 m_size = Vector3.One;

    public Vector3 Size
    {
        get => m_size;
        set
        {
            m_size = Vector3.Abs(value);
            Invalidate();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        // A side of zero becomes 0.0001, so a flat box still gets a shape with some thickness.
        var s = Vector3.Max(m_size * scale, new Vector3(1e-4f));
        return new BoxShape(s.X, s.Y, s.Z);
    }

    internal override float MinimumExtent(Vector3 scale)
    {
        var s = m_size * scale;
        return MathF.Min(s.X, MathF.Min(s.Y, s.Z));
    }
}
