using Jitter2.Collision.Shapes;

namespace Vorlic.Engine.Physics;

/// <summary>A sphere collider; its radius is scaled by the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    float m_radius = 0.5f;

    public float Radius
    {
        get => m_radius;
        set
        {
            m_radius = MathF.Abs(value);
            Invalidate();
        }
    }

    /// <summary>The radius in world units.</summary>
    public float WorldRadius => m_radius * MaxAxis(Vector3.Abs(Transform.LossyScale));

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(MathF.Max(1e-4f, m_radius * MaxAxis(scale)));

    internal override float MinimumExtent(Vector3 scale) => 2f * m_radius * MaxAxis(scale);

    static float MaxAxis(Vector3 s) => MathF.Max(s.X, MathF.Max(s.Y, s.Z));
}
