/// <summary>Tells whether a newly placed object overlaps any of the objects placed before it.</summary>
public static class CollisionHelper
{
    /// <summary>
    /// True when the target's collider penetrates the collider of a listed object nearer than
    /// <paramref name="distance"/>; also true when the target has no collider to test with. Every collider of
    /// this engine is convex, so each one can be tested.
    /// </summary>
    public static bool DoesIntersectWithOtherSpawnedObjects(SceneObject target, IEnumerable<SceneObject?> objectsToCheck, float distance = float.MaxValue)
    {
        if (target.GetComponent<Collider>() is not { } own)
            return true;
        var at = target.Transform.Position;
        foreach (var other in objectsToCheck)
        {
            if (other is not { IsAlive: true } || other == target)
                continue;
            var position = other.Transform.Position;
            if (!(Vector3.DistanceSquared(position, at) < distance * distance))
                continue;
            if (other.GetComponent<Collider>() is not { } collider)
                continue;
            if (Physics.ComputePenetration(own, at, target.Transform.Rotation, collider, position, other.Transform.Rotation, out _, out _))
                return true;
        }

        return false;
    }
}
