namespace Vorlic.Engine.Kits.Cameras;

/// <summary>
/// A proposal for the view: where to stand and look, by its own transform or by following and looking at
/// targets, with a noise stage on top. Of the enabled virtual cameras the one of highest priority is live and
/// drives the real camera; on a tie, the one enabled or raised last.
/// </summary>
public sealed class VirtualCamera : Component
{
    int m_priority = 10;
    bool m_snapNext = true;

    public int Priority
    {
        get => m_priority;
        set
        {
            if (m_priority == value)
                return;
            m_priority = value;
            if (CameraRigModule.CurrentOrNull is { } rig)
                Activation = rig.NextActivation();
        }
    }

    public Transform? Follow { get; set; }

    public Transform? LookAt { get; set; }

    public float FieldOfView { get; set; } = 60f;

    /// <summary>Follows <see cref="Follow"/> at a distance; none keeps the camera where its transform is.</summary>
    public FramingTransposer? Body { get; set; }

    /// <summary>Looks at <see cref="LookAt"/>; none keeps the transform's own turn.</summary>
    public LookAtComposer? Aim { get; set; }

    public CameraNoiseStage? Noise { get; set; }

    /// <summary>The blend used when the rig goes live on this camera; none takes the rig's default.</summary>
    public CameraBlend? BlendIn { get; set; }

    /// <summary>The view this camera proposes, as of the last rig update.</summary>
    public CameraState State { get; private set; }

    public bool IsLive => CameraRigModule.CurrentOrNull?.IsLive(this) ?? false;

    internal int Activation { get; private set; }

    /// <summary>Jumps to the targets at the next update instead of catching up with damping.</summary>
    public void SnapToTargets() => m_snapNext = true;

    internal void UpdateState(float deltaTime)
    {
        var t = Transform;
        var rotation = t.Rotation;
        var position = t.Position;
        if (Body != null && Follow is { IsAlive: true } follow)
            position = Body.Solve(position, rotation, follow, deltaTime, m_snapNext);
        if (Aim != null && LookAt is { IsAlive: true } look)
            rotation = Aim.Solve(position, rotation, look, deltaTime, m_snapNext);
        m_snapNext = false;
        if (position != t.Position || rotation != t.Rotation)
            t.SetPositionAndRotation(position, rotation);
        var state = new CameraState(position, rotation, FieldOfView);
        State = Noise != null ? Noise.Apply(state, deltaTime) : state;
    }

    protected override void OnEnable()
    {
        var rig = CameraRigModule.Current;
        Activation = rig.NextActivation();
        m_snapNext = true;
        rig.Add(this);
    }

    protected override void OnDisable() => CameraRigModule.CurrentOrNull?.Remove(this);
}
