using System.Globalization;

/// <summary>The offer of a champion: a bigger prize for a video, or a plain rival instead.</summary>
public sealed class SpecialOpponentScreen : ZVUserInterface.Screen
{
    [Authored]
    public Text? m_multiplierText;

    /// <summary>Holds the accept and reject buttons.</summary>
    [Authored]
    public SceneObject? m_buttonGroup;

    // The first answer wins: accept and reject could otherwise both reach the intro while a video is pending.
    bool m_answered;

    public void AcceptPressed()
    {
        if (m_answered)
            return;
        Zorvan.ShowRewardAd(AdLocations.Reward.SPECIAL_OPPONENT, () =>
        {
            if (m_answered)
                return;
            m_answered = true;
            m_buttonGroup?.SetActive(false);
            GameplayEvents.SendSpecialOpponentAcceptedEvent();
        });
    }

    public void RejectedPressed()
    {
        if (m_answered)
            return;
        m_answered = true;
        GameplayEvents.SendSpecialOpponentRejectedEvent();
        m_buttonGroup?.SetActive(false);
    }

    protected override void OnStart()
    {
        base.OnStart();
        var multiplier = VorlicSettingsSource.Current.specialOpponentRewardMultiplier;
        if (m_multiplierText != null)
            m_multiplierText.Value = string.Format(CultureInfo.InvariantCulture, "x{0}", multiplier.ToString("0", CultureInfo.InvariantCulture));
    }
}
