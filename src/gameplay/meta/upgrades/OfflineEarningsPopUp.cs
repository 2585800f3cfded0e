using System.Globalization;

namespace ZVGameplay;

/// <summary>
/// The popup that greets the player back after a time away: the coins earned meanwhile, paid once through the
/// collect, double and triple buttons or a plain continue button.
/// </summary>
public sealed class OfflineEarningsPopUp : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/OfflineEarningsPopUp";

    const string EARNINGS_CONTEXT = "offline_earnings";
    const string ANALYTICS_CONTEXT = "reward_offline_earnings";

    static bool s_isShowing;

    [Authored]
    public Text? m_amountUI;

    public string m_earnedAmountFormat = "#,##0";
    public string m_symbol = "$";

    [Authored(Optional = true)]
    public VideoEarningsButtons? m_earningsButtons;

    int m_amount;

    // Each popup pays its amount once, and its video's extra once: the buttons stay pressable through "Outro".
    bool m_paid;
    bool m_extraPaid;

    public static bool IsShowing() => s_isShowing;

    /// <summary>The coins this popup pays.</summary>
    public int Amount => m_amount;

    protected override void OnCreate()
    {
        base.OnCreate();
        s_isShowing = true;
    }

    /// <summary>Whole minutes away, at the earnings per minute rounded to whole coins.</summary>
    public void Configure(int time, float earningsPerMinute, GameSettings.VideoRewardButtonSettings? videoRewardButtonSettings)
    {
        int perMinute = (int)MathF.Round(earningsPerMinute, MidpointRounding.ToEven);
        m_amount = perMinute * (time / 60);
        if (m_amountUI != null)
            m_amountUI.Value = m_symbol + m_amount.ToString(m_earnedAmountFormat, CultureInfo.CurrentCulture);
        s_isShowing = true;
        if (videoRewardButtonSettings != null && m_earningsButtons != null)
            m_earningsButtons.Config(m_amount, videoRewardButtonSettings, OnButtonSelection, OnVideoSuccess, false, null, -1f);
    }

    /// <summary>For a plain continue button: the amount as it stands.</summary>
    public void OnContinueButtonPressed()
    {
        if (!PayOut())
            return;
        m_extraPaid = true;
        SendCoreAnalyticEvent(VideoEarningsButtons.ButtonTypePressed.COLLECT, m_amount);
        Umbrella.Analytics.AddEvent(new PlayerInteractionSchema(ANALYTICS_CONTEXT, PlayerInteractionSchema.InteractionAction.COLLECT, m_amount));
    }

    void OnButtonSelection(VideoEarningsButtons.ButtonTypePressed kind) => PayOut();

    /// <summary>
    /// The rest of a multiplied amount. A double or triple video ends after the popup has closed; the coins still
    /// come, since nothing here needs the popup on screen.
    /// </summary>
    void OnVideoSuccess(VideoEarningsButtons.ButtonTypePressed kind, int multiplier)
    {
        if (m_extraPaid)
            return;
        m_extraPaid = true;
        SimpleBank.Instance.AddMoney((long)m_amount * (multiplier - 1), EARNINGS_CONTEXT);
        SendCoreAnalyticEvent(kind, m_amount);
        Umbrella.Analytics.AddEvent(new PlayerInteractionSchema(ANALYTICS_CONTEXT, kind.ToString(), multiplier * m_amount));
    }

    bool PayOut()
    {
        if (m_paid)
            return false;
        m_paid = true;
        UpgradeManager.Instance.ResetOfflineTime();
        SimpleBank.Instance.AddMoney(m_amount, EARNINGS_CONTEXT);
        Close();
        s_isShowing = false;
        return true;
    }

    static void SendCoreAnalyticEvent(VideoEarningsButtons.ButtonTypePressed kind, int amount)
    {
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // A popup closed without a payout (the back button) must not block offline earnings for the rest of the run.
        s_isShowing = false;
    }
}
