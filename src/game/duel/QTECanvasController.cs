/// <summary>The player's timing meter over the duel: a bar whose fill follows the swing, rated where it stands.</summary>
public sealed class QTECanvasController : Component
{
    public const float GOOD_THRESHOLD = 0.26f;
    public const float PERFECT_THRESHOLD = 0.759f;

    [Authored]
    public SceneObject? m_bar;

    [Authored]
    public Image? m_image;

    public void Activate() => m_bar?.SetActive(true);

    public void DeActivate() => m_bar?.SetActive(false);

    public void UpdateAnimation(float t)
    {
        if (m_image != null)
            m_image.FillAmount = t;
    }

    /// <summary>The rating of the fill: the top zone is perfect, the middle good, the rest bad; never OK.</summary>
    public GenericFeedback.FeedbackLevel GetResult()
    {
        var fill = m_image?.FillAmount ?? 0f;
        if (fill >= PERFECT_THRESHOLD)
            return GenericFeedback.FeedbackLevel.PERFECT;
        return fill >= GOOD_THRESHOLD ? GenericFeedback.FeedbackLevel.GOOD : GenericFeedback.FeedbackLevel.BAD;
    }
}
