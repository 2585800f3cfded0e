namespace Vorlic.Engine.Kits.Cameras;

/// <summary>Turns a virtual camera toward its look-at target, shifted by an offset, with damping in seconds.</summary>
[Serializable]
public sealed class LookAtComposer
{
    public Vector3 TrackedObjectOffset { get; set; }

    public float Damping { get; set; } = 0.5f;

    internal Quaternion Solve(Vector3 position, Quaternion current, Transform target, float deltaTime, bool snap)
    {
        var point = target.Position + Vector3.Transform(TrackedObjectOffset, target.Rotation);
        var direction = point - position;
        if (direction.LengthSquared() < 1e-10f)
            return current;
        var desired = Angles.LookRotation(direction, Vector3.UnitY);
        return snap || deltaTime <= 0f ? desired : Quaternion.Slerp(current, desired, Damp.Factor(Damping, deltaTime));
    }
}
