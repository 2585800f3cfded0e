namespace Vorlic.Engine.Animation;

/// <summary>The playback of one layer of one animator: the state it is in, and the one it is fading to.</summary>
internal sealed class LayerPlayback
{
    public AnimatorState? Current;

    /// <summary>Seconds into the current state, not wrapped, so that loops can be counted.</summary>
    public float Time;

    /// <summary>Set once a clip that does not loop has fired its events up to its end.</summary>
    public bool EndFired;

    public AnimatorState? Next;
    public float NextTime;
    public bool NextEndFired;
    public float FadeDuration;
    public float FadeElapsed;
    public float Weight = 1f;

    /// <summary>Raised by every change of state, so that events stop firing for a state that was left.</summary>
    public int Version;

    public ClipBinding? CurrentBinding;
    public ClipBinding? NextBinding;
    public float PosedTime = float.NaN;
    public bool NeedsPose = true;

    public static float Normalized(AnimatorState? state, float time, bool endFired)
    {
        if (state == null)
            return 0f;
        var length = state.Length;
        if (length <= 0f)
            return endFired ? 1f : 0f;
        return time / length;
    }

    public void Enter(AnimatorState state, float time) => Become(state, time, endFired: false, CurrentBinding);

    public void BeginFade(AnimatorState state, float time, float seconds)
    {
        Next = state;
        NextTime = time;
        NextEndFired = false;
        FadeDuration = seconds;
        FadeElapsed = 0f;
        NeedsPose = true;
        Version++;
    }

    public void CompleteFade() => Become(Next!, NextTime, NextEndFired, NextBinding);

    // The layer plays this state now, with no fade pending.
    void Become(AnimatorState state, float time, bool endFired, ClipBinding? binding)
    {
        Current = state;
        Time = time;
        EndFired = endFired;
        CurrentBinding = binding;
        Next = null;
        NextBinding = null;
        FadeDuration = 0f;
        FadeElapsed = 0f;
        NeedsPose = true;
        Version++;
    }
}
