/*
 * Shows one rated award at a time: Configure activates the object, picks the word for the level,
 * writes the power and plays the clip, whose end deactivates the object again.
 */
using System.Globalization;

/// <summary>The handle station's rated award on the game screen: the rating's word and the power it brought.</summary>
public sealed class PowerFeedback : Component
{
    public const string ANIM_HANDLEFEEDBACK_IN = "HandleFeedback-In";

    [Authored]
    public SceneObject? m_perfectText;

    [Authored]
    public SceneObject? m_goodText;

    [Authored]
    public SceneObject? m_okText;

    [Authored]
    public SceneObject? m_badText;

    [Authored]
    public Text? m_power;

    public void Configure(GenericFeedback.FeedbackLevel level, int power)
    {
        Owner.SetActive(true);
        // Each word is set on or off by its own comparison, so a word left from an earlier award
        // is cleared.
        m_perfectText?.SetActive(level == GenericFeedback.FeedbackLevel.PERFECT);
        m_goodText?.SetActive(level == GenericFeedback.FeedbackLevel.GOOD);
        m_okText?.SetActive(level == GenericFeedback.FeedbackLevel.OK);
        m_badText?.SetActive(level == GenericFeedback.FeedbackLevel.BAD);
        if (m_power != null)
            m_power.Value = "+" + power.ToString(CultureInfo.InvariantCulture);
        // Hiding the whole owner leaves the words as they are; the next Configure call resets
        // them.
        GetComponent<UIAnimator>().PlayThen(ANIM_HANDLEFEEDBACK_IN, () => Owner.SetActive(false));
    }
}
