using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorlic.Engine.Physics;

/// <summary>
/// Questions about the physics world of the running engine: rays by layer, overlaps, and how two shapes
/// overlap. Queries see colliders as the last step left them, with still colliders where their transforms are.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public const int AllLayers = ~0;

    public static Vector3 Gravity
    {
        get => PhysicsModule.Current.Gravity;
        set => PhysicsModule.Current.Gravity = value;
    }

    /// <summary>Whether queries hit triggers unless told otherwise.</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsModule.Current.QueriesHitTriggers;
        set => PhysicsModule.Current.QueriesHitTriggers = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsModule.Current.Queries.Raycast(ray, maxDistance, layerMask, QueriesHitTriggers, out hit);

    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        PhysicsModule.Current.Queries.RaycastAll(ray, maxDistance, layerMask, QueriesHitTriggers);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers)
    {
        var results = new List<Collider>();
        OverlapSphere(center, radius, results, layerMask);
        return results.ToArray();
    }

    /// <summary>Fills the list with the colliders that the sphere overlaps; no new list each call.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers) =>
        PhysicsModule.Current.Queries.Overlap(new SphereSupport(radius), center, Quaternion.Identity, new Vector3(radius), layerMask, QueriesHitTriggers, results);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion? orientation = null, int layerMask = AllLayers)
    {
        var results = new List<Collider>();
        OverlapBox(center, halfExtents, results, orientation, layerMask);
        return results.ToArray();
    }

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results, Quaternion? orientation = null, int layerMask = AllLayers)
    {
        var rotation = orientation ?? Quaternion.Identity;
        var reach = new Vector3(halfExtents.Length());
        return PhysicsModule.Current.Queries.Overlap(new BoxSupport(halfExtents), center, rotation, reach, layerMask, QueriesHitTriggers, results);
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers) =>
        OverlapSphere(center, radius, layerMask).Length > 0;

    /// <summary>
    /// Whether two colliders placed at the given poses overlap, and if so the shortest move of the first that
    /// parts them: a unit direction and a distance.
    /// </summary>
    public static bool ComputePenetration(
        Collider a, Vector3 positionA, Quaternion rotationA,
        Collider b, Vector3 positionB, Quaternion rotationB,
        out Vector3 direction, out float distance)
    {
        direction = Vector3.Zero;
        distance = 0f;
        var shapeA = LocalShape(a);
        var shapeB = LocalShape(b);
        var oa = rotationA.ToJ();
        var ob = rotationB.ToJ();
        var pa = positionA.ToJ();
        var pb = positionB.ToJ();
        if (!NarrowPhase.Overlap(shapeA, shapeB, oa, ob, pa, pb))
            return false;
        NarrowPhase.Collision(shapeA, shapeB, oa, ob, pa, pb, out _, out _, out var normal, out var penetration);
        if (penetration <= 0f)
            return false;
        // The normal points from A toward B; A leaves against it.
        direction = -normal.ToNumerics();
        distance = penetration;
        return true;
    }

    // The collider's shape about its object's origin, in its object's axes.
    static RigidBodyShape LocalShape(Collider c)
    {
        var scale = Vector3.Abs(c.Transform.LossyScale);
        var shape = c.CreateShape(scale);
        var turn = c is CapsuleCollider capsule ? capsule.AxisTurn : Quaternion.Identity;
        var offset = c.Center * scale;
        return offset.LengthSquared() < 1e-12f && turn == Quaternion.Identity
            ? shape
            : new TransformedShape(shape, offset.ToJ(), turn.ToMatrix());
    }
}
