namespace Vorlic.Engine.Animation;

/// <summary>
/// Tracks of property curves and events at times, over a length in seconds. Clips are assets shared by every
/// animator that plays them; binding them to objects happens in the animator.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> m_tracks = new();
    readonly List<AnimationEvent> m_events = new();
    float m_length = -1f;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        IsLooping = loop;
    }

    public string Name { get; }

    public bool IsLooping { get; set; }

    /// <summary>Seconds of one pass: set, or else the last key or event.</summary>
    public float Length
    {
        get
        {
            if (m_length >= 0f)
                return m_length;
            var d = 0f;
            foreach (var t in m_tracks)
                d = MathF.Max(d, t.Duration);
            foreach (var e in m_events)
                d = MathF.Max(d, e.Time);
            return d;
        }
        set => m_length = MathF.Max(0f, value);
    }

    public IReadOnlyList<AnimationTrack> Tracks => m_tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => m_events;

    public AnimationClip Track(string path, AnimatedProperty property, params AnimationCurve[] curves)
    {
        m_tracks.Add(new AnimationTrack(path, property, curves));
        return this;
    }

    public AnimationClip Event(float time, string functionName, object? argument = null)
    {
        var e = new AnimationEvent(time, functionName, argument);
        var i = m_events.Count;
        while (i > 0 && m_events[i - 1].Time > time)
            i--;
        m_events.Insert(i, e);
        return this;
    }

    /// <summary>Poses an object tree at a time of the clip, outside any animator (previews, timelines, tests).</summary>
    public void SampleOn(SceneObject root, float time)
    {
        var binding = new ClipBinding(this, root.Transform);
        binding.Apply(time, 1f);
    }
}
