namespace Vorlic.Engine.Animation;

/// <summary>A track of a <see cref="Timeline"/>: what it drives between its start and end, in seconds.</summary>
public abstract class TimelineTrack
{
    protected TimelineTrack(string path, float start, float end)
    {
        Path = path;
        Start = start;
        End = end;
    }

    /// <summary>The driven object, by a path of child names below the player's object ("" for the object itself).</summary>
    public string Path { get; }

    public float Start { get; }

    public float End { get; }

    /// <summary>Drives the target at a time of the timeline; the binding is the player's own cache for this track.</summary>
    internal abstract void Evaluate(Transform target, float time, bool playing, ref ClipBinding? binding);
}

/// <summary>Keeps an object active between the track's start and end, and inactive outside.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public ActivationTrack(string path, float start, float end)
        : base(path, start, end)
    {
    }

    internal override void Evaluate(Transform target, float time, bool playing, ref ClipBinding? binding) =>
        target.Owner.SetActive(playing && time >= Start && time < End);
}

/// <summary>Poses an object tree by a clip from the track's start on, the clip's time counted from there.</summary>
public sealed class ClipTrack : TimelineTrack
{
    public ClipTrack(string path, AnimationClip clip, float start, float? end = null)
        : base(path, start, end ?? start + clip.Length)
    {
        Clip = clip;
    }

    public AnimationClip Clip { get; }

    internal override void Evaluate(Transform target, float time, bool playing, ref ClipBinding? binding)
    {
        if (!playing || time < Start)
            return;
        var local = MathF.Min(time, End) - Start;
        binding ??= new ClipBinding(Clip, target);
        binding.Apply(Clip.IsLooping ? MathX.Repeat(local, MathF.Max(Clip.Length, 1e-6f)) : local, 1f);
    }
}
