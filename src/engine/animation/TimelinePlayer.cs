namespace Vorlic.Engine.Animation;

/// <summary>
/// Plays a <see cref="Timeline"/> on its object's tree in scaled time: play, pause, stop, a time that can be
/// set, and a wrap that holds the last frame, loops or stops at the end.
/// </summary>
public sealed class TimelinePlayer : Component, IAnimated, ICopyAware
{
    Transform?[] m_targets = Array.Empty<Transform?>();
    ClipBinding?[] m_bindings = Array.Empty<ClipBinding?>();
    Timeline? m_timeline;

    public enum Wrap
    {
        /// <summary>Stops at the end and lets go of what it drove.</summary>
        None,
        Hold,
        Loop,
    }

    public Timeline? Timeline
    {
        get => m_timeline;
        set
        {
            m_timeline = value;
            m_targets = Array.Empty<Transform?>();
        }
    }

    public Wrap WrapMode { get; set; } = Wrap.None;

    public bool PlayOnStart { get; set; }

    public float Time { get; set; }

    public bool IsPlaying { get; private set; }

    public float Duration => m_timeline?.Duration ?? 0f;

    /// <summary>Raised when playback reaches the end with no loop, or is stopped.</summary>
    public event Action<TimelinePlayer>? Stopped;

    bool IAnimated.IsDriven => IsActiveAndEnabled && IsPlaying;

    public void Play()
    {
        IsPlaying = true;
        AnimationModule.Current.Add(this);
        Evaluate();
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        var was = IsPlaying;
        IsPlaying = false;
        Time = 0f;
        Evaluate(playing: false);
        if (was)
            Stopped?.Invoke(this);
    }

    /// <summary>Poses everything at <see cref="Time"/> now.</summary>
    public void Evaluate() => Evaluate(playing: true);

    void IAnimated.Advance(float scaledDelta, float unscaledDelta)
    {
        Time += scaledDelta;
        var duration = Duration;
        if (Time >= duration)
        {
            switch (WrapMode)
            {
                case Wrap.Loop when duration > 0f:
                    Time = MathX.Repeat(Time, duration);
                    break;
                case Wrap.Hold:
                    Time = duration;
                    Evaluate();
                    IsPlaying = false;
                    Stopped?.Invoke(this);
                    return;
                default:
                    Stop();
                    return;
            }
        }

        Evaluate();
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnDisable() => EngineCore.CurrentOrNull?.GetModule<AnimationModule>()?.Remove(this);

    void Evaluate(bool playing)
    {
        if (m_timeline == null)
            return;
        if (m_targets.Length != m_timeline.Tracks.Count)
        {
            m_targets = new Transform?[m_timeline.Tracks.Count];
            m_bindings = new ClipBinding?[m_targets.Length];
            for (var i = 0; i < m_targets.Length; i++)
            {
                var path = m_timeline.Tracks[i].Path;
                m_targets[i] = path.Length == 0 ? Transform : Transform.Find(path);
            }
        }

        for (var i = 0; i < m_targets.Length; i++)
        {
            if (m_targets[i] is { IsAlive: true } target)
                m_timeline.Tracks[i].Evaluate(target, Time, playing, ref m_bindings[i]);
        }
    }

    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_targets = Array.Empty<Transform?>();
        m_bindings = Array.Empty<ClipBinding?>();
        IsPlaying = false;
        Stopped = null;
    }
}
