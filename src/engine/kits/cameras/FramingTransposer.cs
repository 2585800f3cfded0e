namespace Vorlic.Engine.Kits.Cameras;

/// <summary>
/// Keeps a virtual camera at a distance behind its follow target, along the camera's own view, with the target
/// moved by an offset, and catches up with damping: per axis of the camera, the seconds to close most of a gap.
/// </summary>
[Serializable]
public sealed class FramingTransposer
{
    public float CameraDistance { get; set; } = 10f;

    /// <summary>Seconds to close most of a gap along the camera's x, y and z; 0 follows at once.</summary>
    public Vector3 Damping { get; set; } = Vector3.One;

    /// <summary>A shift of the followed point, in the target's local space.</summary>
    public Vector3 TrackedObjectOffset { get; set; }

    /// <summary>
    /// The share of its target's moves that the camera takes, counted from where the target stood when the camera
    /// first followed it. Below 1, a camera that follows a thing dragged by a ray through this very view gives way to
    /// the drag, the thing staying under the finger, and comes to rest when the finger does; at 1 the two would chase
    /// each other to the end of the thing's reach.
    /// </summary>
    public float Share { get; set; } = 1f;

    Transform? m_anchoredTo;
    Vector3 m_anchor;

    /// <summary>
    /// A body that keeps a camera standing at <paramref name="camera"/> where it is, looking as it does, and follows
    /// <paramref name="target"/> from there.
    /// </summary>
    public static FramingTransposer Holding(Transform camera, Transform target, Vector3 damping, float share = 1f)
    {
        var distance = Vector3.Dot(target.Position - camera.Position, camera.Forward);
        var point = camera.Position + camera.Forward * distance;
        return new FramingTransposer
        {
            CameraDistance = distance,
            TrackedObjectOffset = target.InverseTransformPoint(point) * Safe(target.LossyScale),
            Damping = damping,
            Share = share,
        };
    }

    internal Vector3 Solve(Vector3 current, Quaternion rotation, Transform target, float deltaTime, bool snap)
    {
        var point = target.TransformPoint(TrackedObjectOffset / Safe(target.LossyScale));
        var desired = point - Vector3.Transform(Vector3.UnitZ, rotation) * CameraDistance;
        if (Share < 1f)
        {
            if (!ReferenceEquals(m_anchoredTo, target))
                (m_anchoredTo, m_anchor) = (target, desired);
            desired = m_anchor + (desired - m_anchor) * MathF.Max(Share, 0f);
        }

        if (snap || deltaTime <= 0f)
            return desired;
        var inverse = Quaternion.Inverse(rotation);
        var gap = Vector3.Transform(desired - current, inverse);
        var step = new Vector3(
            gap.X * Damp.Factor(Damping.X, deltaTime),
            gap.Y * Damp.Factor(Damping.Y, deltaTime),
            gap.Z * Damp.Factor(Damping.Z, deltaTime));
        return current + Vector3.Transform(step, rotation);
    }

    static Vector3 Safe(Vector3 s) => new(Nz(s.X), Nz(s.Y), Nz(s.Z));

    static float Nz(float v) => MathF.Abs(v) < 1e-6f ? 1f : v;
}

/// <summary>Damping as the share of a gap closed in a step, the same whatever the frame rate.</summary>
internal static class Damp
{
    /// <summary>Closes 99% of a gap in <paramref name="seconds"/>; 0 seconds closes it at once.</summary>
    public static float Factor(float seconds, float deltaTime) =>
        seconds <= 0f ? 1f : 1f - MathF.Exp(MathF.Log(0.01f) * deltaTime / seconds);
}
