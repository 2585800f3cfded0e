namespace Vorlic.Engine.Animation;

/// <summary>A named state of an animator layer: the clip it plays, at what speed, and the ways out of it.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
    }

    public string Name { get; }

    public int NameHash { get; }

    /// <summary>The clip; a state without one lasts no time.</summary>
    public AnimationClip? Clip { get; }

    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; } = new();

    public float Length => Clip?.Length ?? 0f;

    public bool IsLooping => Clip?.IsLooping ?? false;

    public AnimatorTransition To(string destination)
    {
        var t = new AnimatorTransition(destination);
        Transitions.Add(t);
        return t;
    }
}
