namespace Vorlic.Engine.Animation;

/// <summary>An authored sequence: tracks of activation and animation over a duration.</summary>
public sealed class Timeline
{
    public Timeline(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public List<TimelineTrack> Tracks { get; } = new();

    /// <summary>The end of the last track.</summary>
    public float Duration
    {
        get
        {
            var d = 0f;
            foreach (var t in Tracks)
                d = MathF.Max(d, t.End);
            return d;
        }
    }

    public Timeline Activate(string path, float start, float end)
    {
        Tracks.Add(new ActivationTrack(path, start, end));
        return this;
    }

    public Timeline Animate(string path, AnimationClip clip, float start, float? end = null)
    {
        Tracks.Add(new ClipTrack(path, clip, start, end));
        return this;
    }
}
