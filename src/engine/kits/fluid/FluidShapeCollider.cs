using Vorlic.Engine.Graphics;
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// Lets the fluid meet the physics collider of its object: a sphere or box exactly, anything else by its closest
/// point. A trigger collider is a sensor: particles pass through it and are listed as contacts.
/// </summary>
public sealed class FluidShapeCollider : FluidCollider
{
    Collider? m_collider;

    public Collider? Collider => m_collider ??= GetComponent<Collider>();

    Matrix4x4 m_toLocal;
    Matrix4x4 m_toWorld;
    Vector3 m_sphereCenter;
    float m_sphereRadius;
    float m_sphereReach;

    // Whether the physics collider is on, as of the step's start: nothing in a step turns it on or off, and asking
    // walks the object's parents, once for every particle near it.
    bool m_live;

    // For a shape tested through the physics world: where its body stood at the step's start.
    Collider.BodyPose m_pose;
    bool m_posed;

    public override bool IsSensor => Collider?.IsTrigger ?? true;

    internal override void BeginStep()
    {
        var c = Collider;
        m_live = c != null && c.IsActiveAndEnabled;
        if (c == null)
        {
            StepBounds = default;
            return;
        }

        var t = c.Transform;
        m_toWorld = t.LocalToWorld;
        m_toLocal = t.WorldToLocal;
        switch (c)
        {
            case SphereCollider sphere:
                m_sphereCenter = Vector3.Transform(sphere.Center, m_toWorld);
                m_sphereRadius = sphere.WorldRadius;
                m_sphereReach = m_sphereRadius * 1.0001f + 1e-5f;
                StepBounds = new Bounds(m_sphereCenter - new Vector3(m_sphereRadius), m_sphereCenter + new Vector3(m_sphereRadius));
                break;
            case BoxCollider box:
                var half = box.Size * 0.5f;
                StepBounds = new Bounds(box.Center - half, box.Center + half).Transformed(m_toWorld);
                break;
            default:
                // Bounds bring the physics world up to date once, for the many closest points of the step.
                StepBounds = c.Bounds;
                m_posed = c.TryGetPreparedPose(out m_pose);
                break;
        }
    }

    internal override bool Resolve(ref Vector3 position, float radius, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.UnitY;
        // What was taken at the step's start, alone: the step may run beside the engine's thread.
        var c = m_collider;
        if (c == null || !m_live)
            return false;
        Vector3 surface;
        bool inside;
        switch (c)
        {
            case SphereCollider sphere:
                {
                    var center = m_sphereCenter;
                    var r = m_sphereRadius;
                    var d = position - center;
                    // Plainly out of reach, which most particles near a small sphere are: no need of the root.
                    var reach = m_sphereReach + 2f * radius;
                    if (d.LengthSquared() > reach * reach)
                        return false;
                    var length = d.Length();
                    normal = length > 1e-6f ? d / length : Vector3.UnitY;
                    distance = length - r - radius;
                    surface = center + normal * r;
                    inside = distance < 0f;
                    break;
                }

            case BoxCollider box:
                {
                    var local = Vector3.Transform(position, m_toLocal) - box.Center;
                    var half = box.Size * 0.5f;
                    var clamped = Vector3.Clamp(local, -half, half);
                    inside = clamped == local;
                    if (inside)
                    {
                        // Out through the nearest face.
                        var gap = half - Vector3.Abs(local);
                        var axis = gap.X < gap.Y ? gap.X < gap.Z ? 0 : 2 : gap.Y < gap.Z ? 1 : 2;
                        var n = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ } * MathF.Sign(axis switch { 0 => local.X, 1 => local.Y, _ => local.Z } + 1e-9f);
                        clamped = local + n * (axis switch { 0 => gap.X, 1 => gap.Y, _ => gap.Z });
                    }

                    surface = Vector3.Transform(clamped + box.Center, m_toWorld);
                    var d = position - surface;
                    var length = d.Length();
                    normal = inside ? Vector3.Normalize(surface - position + Vector3.UnitY * 1e-9f) : length > 1e-6f ? d / length : Vector3.UnitY;
                    distance = (inside ? -length : length) - radius;
                    break;
                }

            default:
                {
                    if (!m_posed)
                        return false;
                    surface = c.ClosestPointAt(m_pose, position);
                    var d = position - surface;
                    var length = d.Length();
                    inside = length < 1e-6f;
                    normal = inside ? Vector3.UnitY : d / length;
                    distance = inside ? -radius : length - radius;
                    break;
                }
        }

        if (distance > radius)
            return false;
        if (!StepIsSensor && distance < 0f)
            position = surface + normal * radius;
        return true;
    }
}
