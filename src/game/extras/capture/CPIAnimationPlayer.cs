using Vorlic.Engine.Animation;
using Vorlic.Engine.Media;

/// <summary>
/// Plays a capture scene's animations and timelines while a finger is held on the screen and eases them to a stop
/// when it is lifted, and plays and pauses its videos with them; the completion notice hands the scene over to its
/// end screen.
/// </summary>
public sealed class CPIAnimationPlayer : Component
{
    public SceneObject[] m_gameObjects = [];
    public float m_playStopTime;

    readonly List<Animator> m_animators = new();
    readonly List<TimelinePlayer> m_directors = new();
    readonly List<VideoPlayer> m_videos = new();
    bool m_enabled = true;
    bool m_playing;

    public bool IsPlaying => m_playing;

    public IReadOnlyList<Animator> Animators => m_animators;

    public IReadOnlyList<VideoPlayer> Videos => m_videos;

    protected override void OnCreate()
    {
        TouchArea.Input += OnInput;
        CPICompletedEvent.CPILevelComplete += OnLevelComplete;
        foreach (var obj in m_gameObjects)
        {
            m_animators.AddRange(obj.GetComponentsInChildren<Animator>(true));
            m_directors.AddRange(obj.GetComponentsInChildren<TimelinePlayer>(true));
            m_videos.AddRange(obj.GetComponentsInChildren<VideoPlayer>(true));
        }

        Stop(0f);
        Time.TimeScale = 1f;
    }

    protected override void OnDestroy()
    {
        TouchArea.Input -= OnInput;
        CPICompletedEvent.CPILevelComplete -= OnLevelComplete;
    }

    void OnInput(TouchArea.PressType press)
    {
        if (!m_enabled)
            return;
        if (press == TouchArea.PressType.DOWN)
            Play(m_playStopTime);
        else if (press == TouchArea.PressType.UP)
            Stop(m_playStopTime);
    }

    void OnLevelComplete() => m_enabled = false;

    void Play(float seconds)
    {
        foreach (var animator in m_animators)
            StartRoutine(Ramp(0f, 1f, seconds, v => animator.Speed = v));
        if (!m_playing)
        {
            foreach (var director in m_directors)
                director.Play();
        }
        else if (m_directors.Count > 0)
        {
            StartRoutine(Ramp(0f, 1f, seconds, v => Time.TimeScale = v));
        }

        foreach (var video in m_videos)
            video.Play();
        m_playing = true;
    }

    void Stop(float seconds)
    {
        foreach (var animator in m_animators)
            StartRoutine(Ramp(1f, 0f, seconds, v => animator.Speed = v));
        if (m_playing && m_directors.Count > 0)
            StartRoutine(Ramp(1f, 0f, seconds, v => Time.TimeScale = v));
        foreach (var video in m_videos)
            video.Pause();
    }

    /// <summary>A linear blend over real time; ramps are never cancelled, so a later one writes after an older one.</summary>
    static IEnumerator Ramp(float from, float to, float seconds, Action<float> set)
    {
        float timer = 0f;
        while (timer < seconds)
        {
            set(from + (to - from) * (timer / seconds));
            timer += Time.UnscaledDeltaTime;
            yield return null;
        }

        set(to);
    }
}
