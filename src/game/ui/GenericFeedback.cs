/// <summary>The rating text of a move: one of "perfect", "great" or "bad" pops in.</summary>
public sealed partial class GenericFeedback : Component
{
    public const string ANIM_HANDLEFEEDBACK_IN = "HandleFeedback-In";
    public const string ANIM_HANDLEFEEDBACK_OUTRO = "HandleFeedback-Outro";

    [Authored(Optional = true)] public UIAnimator? m_animator;
    [Authored] public SceneObject? m_perfectText;
    [Authored] public SceneObject? m_greatText;
    [Authored] public SceneObject? m_badText;

    /// <summary>Shows the rating; OK shows the perfect text, as every rating above bad that is not good does.</summary>
    public void Configure(int power, FeedbackLevel level)
    {
        m_greatText?.SetActive(level == FeedbackLevel.GOOD);
        m_badText?.SetActive(level == FeedbackLevel.BAD);
        m_perfectText?.SetActive(level != FeedbackLevel.GOOD && level != FeedbackLevel.BAD);
        Owner.SetActive(true);
        m_animator?.PlayAnimation(ANIM_HANDLEFEEDBACK_IN);
        StartRoutine(Hide());
    }

    System.Collections.IEnumerator Hide()
    {
        yield return Wait.Seconds(1.6f);
        m_perfectText?.SetActive(false);
        m_greatText?.SetActive(false);
        m_badText?.SetActive(false);
    }

    public void Configure(FeedbackLevel level)
    {
    }

    public void Configure(string text)
    {
    }
}
