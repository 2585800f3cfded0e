namespace ZVGameplay;

/// <summary>
/// Builds timed routines: waits that end in a callback, and eased tweens of transforms, values and colours.
/// A built routine does nothing until the caller starts it on a component of its choice.
/// </summary>
public static partial class CoroutineUtils
{
    /// <summary>Waits the seconds in scaled time, then calls back; never within the call that starts it.</summary>
    public static IEnumerator Delay(float delayInSeconds, Action finishedCallback)
    {
        yield return Wait.Seconds(delayInSeconds);
        finishedCallback();
    }

    /// <summary>Waits the seconds in real time, whatever the time scale, then calls back.</summary>
    public static IEnumerator DelayRealtime(float delayInSeconds, Action finishedCallback)
    {
        yield return Wait.RealSeconds(delayInSeconds);
        finishedCallback();
    }

    /// <summary>Calls back after that many frame waits; at once, when started, for 0 or fewer.</summary>
    public static IEnumerator WaitFrames(int frames, Action finishedCallback)
    {
        var counter = 0;
        while (counter < frames)
        {
            counter++;
            yield return null;
        }

        finishedCallback();
    }

    /// <summary>Calls back once the current frame has been drawn.</summary>
    public static IEnumerator WaitForEndOfFrame(Action finishedCallback)
    {
        yield return Wait.EndOfFrame;
        finishedCallback();
    }

    static float FrameTime(bool unscaledTime) => unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    /// <summary>
    /// The stepping of every duration tween but the rotations: the test comes before time is added, so the step
    /// that first passes the duration still applies, and the finish comes a frame later. The factor handed to
    /// <paramref name="apply"/> is the eased progress, limited to 0..1 with <paramref name="clamp"/>.
    /// </summary>
    static IEnumerator Steps(
        float duration,
        ZVEase.EaseFunction ease,
        bool clamp,
        bool unscaledTime,
        Component? target,
        Action<float> apply,
        Action? finish)
    {
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            elapsed += FrameTime(unscaledTime);

            // A zero duration has reached its end at once; dividing would give no number.
            var t = duration == 0f ? 1f : elapsed / duration;
            if (clamp)
                t = MathX.Clamp01(t);
            var e = ease(t);
            if (clamp)
                e = MathX.Clamp01(e);

            // A target destroyed under the tween ends it quietly.
            if (target != null && !target.IsAlive)
                yield break;
            apply(e);
            yield return null;
        }

        if (target != null && !target.IsAlive)
            yield break;
        finish?.Invoke();
    }
}
