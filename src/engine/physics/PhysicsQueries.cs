/*
 * Answers ray and overlap queries from the physics world's dynamic tree, giving back colliders.
 * Each query has the module prepare before it searches. Rays are filtered during the search by
 * Accept, which reads its settings from fields; overlaps are filtered afterwards by Passes, then
 * by an exact shape test. Queries share these fields and the hit list, so two must not run at once
 * on one instance.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorlic.Engine.Physics;

/// <summary>The ray and overlap queries of one physics world, with their filters made once.</summary>
internal sealed class PhysicsQueries
{
    readonly PhysicsModule m_module;
    readonly DynamicTree.RayCastFilterPre m_pre;
    readonly List<IDynamicTreeProxy> m_hits = new();
    readonly HashSet<Collider> m_excluded = new();
    int m_mask;
    bool m_triggers;

    public PhysicsQueries(PhysicsModule module)
    {
        m_module = module;
        m_pre = Accept;
    }

    public bool Raycast(Ray ray, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        m_module.PrepareQuery();
        m_mask = layerMask;
        m_triggers = hitTriggers;
        hit = default;
        // An infinite or NaN distance becomes 1e9, so the tree gets a finite limit.
        var max = float.IsFinite(maxDistance) ? maxDistance : 1e9f;
        if (!m_module.World.DynamicTree.RayCast(ray.Origin.ToJ(), ray.Direction.ToJ(), max, m_pre, null, out var proxy, out var normal, out var lambda))
            return false;
        var collider = m_module.ColliderOf(proxy!);
        if (collider == null)
            return false;
        hit = new RaycastHit(collider, ray.GetPoint(lambda), normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>Every hit along the ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance, int layerMask, bool hitTriggers)
    {
        var hits = new List<RaycastHit>();
        m_excluded.Clear();
        try
        {
            // Each pass casts again without the colliders already found, so three in the path take
            // four casts, the last a miss. A collider appears once, and the list stops at 256.
            while (hits.Count < 256 && Raycast(ray, maxDistance, layerMask, hitTriggers, out var hit))
            {
                hits.Add(hit);
                m_excluded.Add(hit.Collider);
            }
        }
        finally
        {
            // Left filled, this set would hide those colliders from later single raycasts.
            m_excluded.Clear();
        }

        return hits.ToArray();
    }

    public int Overlap<T>(in T support, Vector3 center, Quaternion rotation, Vector3 halfExtents, int layerMask, bool hitTriggers, List<Collider> results)
        where T : ISupportMappable
    {
        m_module.PrepareQuery();
        results.Clear();
        m_hits.Clear();
        // The box ignores the rotation, so halfExtents must enclose the support as already turned,
        // or hits are lost.
        var box = new JBoundingBox((center - halfExtents).ToJ(), (center + halfExtents).ToJ());
        m_module.World.DynamicTree.Query(m_hits, box);
        var orientation = rotation.ToJ();
        var position = center.ToJ();
        foreach (var proxy in m_hits)
        {
            if (proxy is not RigidBodyShape shape || m_module.ColliderOf(proxy) is not { } c || !Passes(c, layerMask, hitTriggers))
                continue;
            var body = shape.RigidBody;
            var bodyOrientation = body.Orientation;
            var bodyPosition = body.Position;
            // Several proxies may map to one collider, which is listed once.
            if (NarrowPhase.Overlap(support, shape, orientation, bodyOrientation, position, bodyPosition) && !results.Contains(c))
                results.Add(c);
        }

        return results.Count;
    }

    bool Accept(IDynamicTreeProxy proxy) =>
        m_module.ColliderOf(proxy) is { } c && Passes(c, m_mask, m_triggers) && !m_excluded.Contains(c);

    /// <summary>
    /// Layer 3 tests bit 8, so a mask of 10 admits layers 1 and 3.
    /// </summary>
    static bool Passes(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.Owner.Layer)) != 0 && (hitTriggers || !c.IsTrigger) && c.IsActiveAndEnabled;
}
