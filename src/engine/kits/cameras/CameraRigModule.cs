namespace Vorlic.Engine.Kits.Cameras;

/// <summary>
/// Updates every enabled virtual camera after late updates, picks the live one, and lets each brain move its
/// real camera, in the frame's camera stage.
/// </summary>
public sealed class CameraRigModule : EngineModule
{
    readonly List<VirtualCamera> m_cameras = new();
    readonly List<CameraBrain> m_brains = new();

    public static CameraRigModule Current
    {
        get
        {
            var engine = EngineCore.Current;
            return engine.GetModule<CameraRigModule>() ?? engine.AddModule(new CameraRigModule());
        }
    }

    public static CameraRigModule? CurrentOrNull => EngineCore.CurrentOrNull?.GetModule<CameraRigModule>();

    public IReadOnlyList<VirtualCamera> Cameras => m_cameras;

    /// <summary>The enabled virtual camera of highest priority; the latest activated on a tie.</summary>
    public VirtualCamera? Best
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var c in m_cameras)
            {
                if (best == null || c.Priority > best.Priority || c.Priority == best.Priority && c.Activation > best.Activation)
                    best = c;
            }

            return best;
        }
    }

    public override void UpdateCameras()
    {
        foreach (var brain in m_brains)
        {
            var dt = brain.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
            foreach (var c in m_cameras)
                c.UpdateState(dt);
            brain.Drive(Best, dt);
            // One brain is the common case; further ones reuse the states of this frame.
            break;
        }

        if (m_brains.Count == 0)
        {
            foreach (var c in m_cameras)
                c.UpdateState(Time.DeltaTime);
        }

        for (var i = 1; i < m_brains.Count; i++)
            m_brains[i].Drive(Best, m_brains[i].IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
    }

    int m_activation;

    /// <summary>Counts enables and priority changes, so that the latest of equal priorities wins.</summary>
    internal int NextActivation() => ++m_activation;

    internal bool IsLive(VirtualCamera camera)
    {
        foreach (var b in m_brains)
        {
            if (b.LiveCamera == camera)
                return true;
        }

        return false;
    }

    internal void Add(VirtualCamera camera)
    {
        if (!m_cameras.Contains(camera))
            m_cameras.Add(camera);
    }

    internal void Remove(VirtualCamera camera) => m_cameras.Remove(camera);

    internal void Add(CameraBrain brain)
    {
        if (!m_brains.Contains(brain))
            m_brains.Add(brain);
    }

    internal void Remove(CameraBrain brain) => m_brains.Remove(brain);
}
