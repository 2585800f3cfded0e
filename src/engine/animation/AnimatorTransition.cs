namespace Vorlic.Engine.Animation;

/// <summary>
/// A way from a state (or from any state) to another: taken when all its conditions hold and, with an exit time,
/// once the source has played to that normalised time. The cross-fade lasts <see cref="Duration"/>, in seconds when
/// <see cref="FixedDuration"/> is set, else in lengths of the source state.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination)
    {
        Destination = destination;
    }

    public string Destination { get; }

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    public float Duration { get; set; }

    public bool FixedDuration { get; set; } = true;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float Offset { get; set; }

    /// <summary>For any-state transitions: whether one may lead into the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public List<AnimatorCondition> Conditions { get; } = new();

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.If, float threshold = 0f)
    {
        Conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition AtExit(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = seconds;
        FixedDuration = true;
        return this;
    }
}
