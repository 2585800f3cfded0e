using System.Numerics;
using Vorlic.Engine;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>
/// Plays a ghost recording back by blending between its frames, handing each pose and event to its controller,
/// with an optional speed factor from the controller and a blend-in from where the ghost stood.
/// </summary>
public sealed class GhostPlayer : Component
{
    public delegate void BasicDelegate();

    public static event BasicDelegate? GhostReset;

    IGhostPlayerInterface? m_aiController;
    GhostManager.GhostData? m_ghostData;
    Vector3 m_initialPos;
    float m_rubberBandSpeedControl = 1f;
    float m_time;
    int m_lastFrame;
    float m_topSpeedModifier = 1f;
    public float m_lerpTime = 3f;
    public bool m_fixedUpdate = true;
    bool m_doRubberBanding;

    public bool IsPlaying => m_ghostData != null;

    public float PlaybackTime => m_time;

    public static void SendGhostResetEvent() => GhostReset?.Invoke();

    public void StartPlayBack() => m_ghostData = Playable(GhostManager.Instance.LoadRandomGhostData());

    public void StartPlayback(GhostManager.GhostData ghostData) => m_ghostData = Playable(ghostData);

    // A recording without frames has nothing to show; the player stays idle rather than finish at once.
    static GhostManager.GhostData? Playable(GhostManager.GhostData? data) => data is { m_frames.Length: > 0 } ? data : null;

    public void RegisterAiController(IGhostPlayerInterface ai) => m_aiController = ai;

    public void SetSpeedModifier(float a) => m_topSpeedModifier = a;

    protected override void OnCreate() => GhostReset += OnGhostReset;

    protected override void OnDestroy() => GhostReset -= OnGhostReset;

    protected override void OnStart() => OnGhostReset();

    protected override void OnFixedUpdate()
    {
        if (m_fixedUpdate)
            InternalUpdate(Time.FixedDeltaTime);
    }

    protected override void OnLateUpdate()
    {
        if (!m_fixedUpdate)
            InternalUpdate(Time.DeltaTime);
    }

    void OnGhostReset()
    {
        m_time = 0f;
        m_lastFrame = 0;
        m_initialPos = Transform.Position;
        m_doRubberBanding = GhostManager.RubberBandingOnPlay;
    }

    void CalculateRubberBanding() =>
        m_rubberBandSpeedControl = m_doRubberBanding && m_aiController != null ? m_aiController.RubberbandingValue() : 1f;

    void InternalUpdate(float deltaTime)
    {
        // A recording with no controller has nobody to show it to; it waits for one.
        if (m_ghostData == null || m_aiController == null || !m_aiController.IsMoving())
            return;
        CalculateRubberBanding();
        var speed = m_rubberBandSpeedControl * m_topSpeedModifier;
        m_rubberBandSpeedControl = speed;
        m_time += speed * deltaTime;
        var frames = m_ghostData.m_frames;
        var ft = m_time * m_ghostData.m_frameRate;
        var b = (int)ft;
        if (b < frames.Length - 1)
        {
            ReplayEventsUpTo(b);

            var t = ft - b;
            var position = Vector3.Lerp(frames[b].position, frames[b + 1].position, t);
            var rotation = GhostTrack.Blend(frames[b].rotation, frames[b + 1].rotation, t);
            if (m_time < m_lerpTime)
                position = Vector3.Lerp(m_initialPos, position, m_time / m_lerpTime);
            m_aiController.SetRecordData(position, rotation);
        }
        else
        {
            ReplayEventsUpTo(frames.Length - 1);
            m_aiController.Finish();
            m_ghostData = null;
        }
    }

    // Every frame that the clock has reached since the last step has its events replayed once, in order, so that a
    // step longer than a frame drops none of them.
    void ReplayEventsUpTo(int frame)
    {
        var frames = m_ghostData!.m_frames;
        for (var k = m_lastFrame + 1; k <= frame; k++)
            TriggerEvents(frames[k].frameEvent);
        m_lastFrame = Math.Max(m_lastFrame, frame);
    }

    void TriggerEvents(int mask)
    {
        var bits = unchecked((uint)mask);
        for (var k = 0; k < 32; k++)
        {
            if ((bits & (1u << k)) != 0)
                m_aiController!.TriggerEvent(k);
        }
    }
}
