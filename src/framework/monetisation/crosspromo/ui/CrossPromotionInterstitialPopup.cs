using Vorlic.Engine.UI;
using ZVAds.Ads;
using ZVCore.UI;
using ZVCrossPromotion.CrossPromotion;

namespace ZVCrossPromotion.UI;

/// <summary>A full-screen cross-promotion ad whose close button works after the location's delay.</summary>
public sealed class CrossPromotionInterstitialPopup : PopUpBase
{
    [Authored]
    public Text? m_closeButtonTimerText;

    [Authored]
    public SceneObject? m_closeButtonIconObject;

    [Authored]
    public SceneObject? m_closeButtonTimerObject;

    CrossPromotion? m_crossPromotion;
#pragma warning disable CS0169 // Kept in the popup's layout; nothing sets or reads them.
    Action? m_closedInterstitialCallback;
    bool m_prevStateOfBannerAds;
    bool m_prevStateOfSFX;
    bool m_prevStateOfMusic;
#pragma warning restore CS0169
    string m_analyticsLocation = "";
    float m_closeButtonTimer;
    float m_closeDelay;
    double? m_firstDrawnAt;
    string? m_locationName;
    CrossPromotionLocation? m_location;

    public string AnalyticsLocation => m_analyticsLocation;

    public CrossPromotionInterstitialPopup Init(CrossPromotionLocation? crossPromotionLocation, string analitycsLocation)
    {
        m_analyticsLocation = analitycsLocation;
        m_location = crossPromotionLocation;
        m_crossPromotion = GetComponent<CrossPromotion>();
        m_crossPromotion?.Initialize(crossPromotionLocation, null);
        ConfigureCloseButton();
        m_locationName = crossPromotionLocation?.Name;
        return this;
    }

    // However long the server asks, the player can always leave within this many seconds.
    public const float MAX_CLOSE_DELAY = 30f;

    void ConfigureCloseButton()
    {
        m_closeDelay = MathF.Min(m_location?.GetDelayBeforeClose() ?? 0f, MAX_CLOSE_DELAY);
        m_closeButtonTimer = m_closeDelay;
        ShowCountdown();
    }

    void ShowCountdown()
    {
        var counting = m_closeButtonTimer > 0;
        m_closeButtonIconObject?.SetActive(!counting);
        m_closeButtonTimerObject?.SetActive(counting);
        if (counting && m_closeButtonTimerText != null)
            m_closeButtonTimerText.Value = MathF.Ceiling(m_closeButtonTimer).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnStart()
    {
        if (m_crossPromotion == null || m_location == null || !m_location.CanShow())
        {
            Close();
            return;
        }

        m_crossPromotion.PlayAd(null, Close, false);
    }

    protected override void OnUpdate()
    {
        if (m_closeButtonTimerObject is not { ActiveSelf: true })
            return;

        // Counted on the real clock from the first frame that draws the popup: a frame's own step is capped, and the
        // slow frames of a boot would otherwise stretch the wait.
        var now = Time.RealTimeSinceStartup;
        m_firstDrawnAt ??= now;
        m_closeButtonTimer = m_closeDelay - (float)(now - m_firstDrawnAt.Value);
        ShowCountdown();
    }

    public void PressedAdd()
    {
        m_crossPromotion?.PressedAdd();
        Close();
    }

    public void PressedX()
    {
        // The close sound is the popup's own: the negative button sound.
        Close();
    }

    /// <summary>True once the close button works.</summary>
    public bool CanClose => m_closeButtonTimer <= 0;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var name = m_locationName ?? "";
        AdEvents.SendCrossPromotionAdShownEvent(name);
        AdEvents.SendAdShownEvent(name);
    }
}
