/// <summary>
/// Plays a state and goes on when it ends; a play that the animator turns down (no such state, switched off)
/// goes on at once, so that no round waits for an animation that never comes.
/// </summary>
public static class AnimatorPlay
{
    public static void PlayThen(this UIAnimator? animator, string state, Action? then, float crossFade = 0f)
    {
        if (animator == null || !animator.PlayAnimation(state, then, 0f, false, crossFade, 0))
            then?.Invoke();
    }
}
