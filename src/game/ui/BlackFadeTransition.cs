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

    /// <summary>True while a fade's step runs behind full black: what changes then is never seen changing.</summary>
    public static bool AtFullBlack => s_atBlack || s_holdingBlack;

    /// <summary>Frames that full black holds after the fade's step, before it clears.</summary>
    public const int HOLD_FRAMES = 3;

    static bool s_atBlack;
    static bool s_holdingBlack;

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
        // The stations switch their cameras as they start, a frame or two after the step: black holds until then,
        // and any camera taken while it clears cuts rather than sweeps.
        s_holdingBlack = true;
        StartRoutine(ClearAfterHold(animator));
    }

    IEnumerator ClearAfterHold(UIAnimator animator)
    {
        for (var i = 0; i < HOLD_FRAMES; i++)
            yield return null;
        if (!animator.PlayAnimation(ANIM_FADEOUT, Rest))
            Rest();
    }

    static void AtBlack(Action? callback)
    {
        try
        {
            s_atBlack = true;
            callback?.Invoke();
        }
        finally
        {
            s_atBlack = false;
            var listeners = OnFadeFinishedEvent;
            OnFadeFinishedEvent = null;
            listeners?.Invoke();
        }
    }

    void Rest()
    {
        m_animator?.PlayAnimation(ANIM_IDLE);
        m_doingFade = false;
        s_holdingBlack = false;
    }
}
