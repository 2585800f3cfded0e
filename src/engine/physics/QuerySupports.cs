using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vorlic.Engine.Physics;

/// <summary>A point, as a shape that queries can test against colliders.</summary>
internal readonly struct PointSupport : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result) => result = JVector.Zero;

    public void GetCenter(out JVector point) => point = JVector.Zero;
}

/// <summary>A sphere about the origin, for overlap queries.</summary>
internal readonly struct SphereSupport : ISupportMappable
{
    readonly float m_radius;

    public SphereSupport(float radius)
    {
        m_radius = radius;
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        var length = direction.Length();
        result = length < 1e-12f ? JVector.Zero : direction * (m_radius / length);
    }

    public void GetCenter(out JVector point) => point = JVector.Zero;
}

/// <summary>A box about the origin with half extents, for overlap queries.</summary>
internal readonly struct BoxSupport : ISupportMappable
{
    readonly JVector m_half;

    public BoxSupport(Vector3 halfExtents)
    {
        m_half = halfExtents.ToJ();
    }

    public void SupportMap(in JVector direction, out JVector result) =>
        result = new JVector(MathF.CopySign(m_half.X, direction.X), MathF.CopySign(m_half.Y, direction.Y), MathF.CopySign(m_half.Z, direction.Z));

    public void GetCenter(out JVector point) => point = JVector.Zero;
}
