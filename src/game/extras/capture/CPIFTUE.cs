/// <summary>The hint of a capture scene: shown while nobody touches the screen, gone once the scene is complete.</summary>
public sealed class CPIFTUE : Component
{
    public const string ANIM_CPI_FTUE_IN = "CPI_FTUE_In";
    public const string ANIM_CPI_FTUE_OUT = "CPI_FTUE_Out";

    /// <summary>
    /// Stays null when the object has no UIAnimator; the animation calls are then skipped, but
    /// completion still hides the object.
    /// </summary>
    UIAnimator? m_uiAnimator;

    protected override void OnCreate()
    {
        m_uiAnimator = GetComponent<UIAnimator>();
        m_uiAnimator?.PlayAnimation(ANIM_CPI_FTUE_IN);
        CPICompletedEvent.CPILevelComplete += OnLevelComplete;
        TouchArea.Input += OnInput;
    }

    protected override void OnDestroy()
    {
        // Both events are static and would keep calling this component after its destruction if it
        // stayed subscribed.
        CPICompletedEvent.CPILevelComplete -= OnLevelComplete;
        TouchArea.Input -= OnInput;
    }

    void OnInput(TouchArea.PressType press)
    {
        if (press == TouchArea.PressType.DOWN)
            m_uiAnimator?.PlayAnimation(ANIM_CPI_FTUE_OUT);
        else if (press == TouchArea.PressType.UP)
            m_uiAnimator?.PlayAnimation(ANIM_CPI_FTUE_IN);
    }

    /// <summary>
    /// Deactivates the object without destroying it, so the subscriptions last until OnDestroy.
    /// </summary>
    void OnLevelComplete() => Owner.SetActive(false);
}
