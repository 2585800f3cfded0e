/// <summary>The full-screen fade to black and back that hides the jumps of the game; its callback runs at full black.</summary>
public sealed class BlackFadeTransition : MonoSingleton<BlackFadeTransition>
{
    public const string ANIM_FADEIN = "FadeIn";
    public const string ANIM_FADEOUT = "FadeOut";
    public const string ANIM_IDLE = "Idle";

    public static event Action? OnFadeFinishedEvent;

    [Authored] public UIAnimator? m_animator;
    bool m_doingFade;

    /// <summary>True from the start of a fade until its fade-out has finished.</summary>
    public bool IsFading => m_doingFade;

    /// <summary>
    /// Runs one fade; dropped while another runs. When the overlay cannot play, the callback runs at once, so that
    /// a caller's step is never lost.
    /// </summary>
    public void DoFade(Action? afterFadeInCallback)
    {
        if (m_doingFade)
            return;
        m_doingFade = true;
        var animator = m_animator;
        if (animator == null || !animator.PlayAnimation(ANIM_FADEIN, () => AfterFadeIn(animator, afterFadeInCallback)))
        {
            // The overlay cannot play: the caller's step runs at once rather than never.
            m_doingFade = false;
            AtBlack(afterFadeInCallback);
        }
    }

    void AfterFadeIn(UIAnimator animator, Action? callback)
    {
        AtBlack(callback);
        if (!animator.PlayAnimation(ANIM_FADEOUT, Rest))
            Rest();
    }

    static void AtBlack(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        finally
        {
            var listeners = OnFadeFinishedEvent;
            OnFadeFinishedEvent = null;
            listeners?.Invoke();
        }
    }

    void Rest()
    {
        m_animator?.PlayAnimation(ANIM_IDLE);
        m_doingFade = false;
    }
}
