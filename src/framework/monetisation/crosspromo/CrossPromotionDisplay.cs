/*
 * Chooses and builds the cross-promotion widgets a game shows, and answers beforehand whether one
 * may appear. Initialise has to come first: without a manager the location lookup gives null, and
 * the checks then refuse. The interstitial and banner checks are not plain questions, since they
 * move or reset the location's stored counters, so each should be asked once per real chance to
 * show. The Show methods apply none of those rules themselves and rely on the caller having asked.
 * Location names start from the defaults and can be replaced by the delegate.
 */
using ZVAds.Ads;
using ZVCore;
using ZVCore.UI;
using ZVCore.Utils;
using ZVCrossPromotion.UI;

namespace ZVCrossPromotion.CrossPromotion;

/// <summary>
/// The entry point for showing cross-promotion ads: the ambient widget in a menu, the full-screen interstitial popup
/// (also at boot) and the banner.
/// </summary>
public sealed class CrossPromotionDisplay
{
    /// <summary>
    /// Holds epoch seconds, not milliseconds; IsCrossPromotionCoolingDown subtracts it from the
    /// present time in the same unit.
    /// </summary>
    const string SHOWN_TIMESTAMP = "interstitial_shown_timestamp";

    /// <summary>The widget templates and the location names of a game; an empty name keeps the default.</summary>
    public interface IDelegate
    {
        Template? GetPrefabCrossPromotionAmbient();

        Template? GetPrefabCrossPromotionInterstitial();

        Template? GetPrefabCrossPromotionBanner();

        string? GetCrossPromotionInterstitialLocation();

        string? GetCrossPromotionBootInterstitialLocation();

        string? GetCrossPromotionBannerLocation();
    }

    IDelegate? m_delegate;
    CrossPromotionManager? m_crossPromotionManager;
    string m_crossPromotionInterstitialLocation = CrossPromotionTypes.INTERSTITIAL;
    string m_crossPromotionBootInterstitialLocation = CrossPromotionTypes.BOOT_INTERS;
    string m_crossPromotionBannerLocation = CrossPromotionTypes.BANNER;
    /// <summary>
    /// Set by the first boot attempt that reaches the boot rule and not cleared afterwards, not
    /// even by Initialise.
    /// </summary>
    bool m_bootCrossPromoInterstititalRequested;
    CrossPromotionBanner? m_crossPromotionBanner;

    static bool HasInternet => Platform.Device.Reachability != Reachability.NotReachable;

    public void Initialise(IDelegate? del, CrossPromotionManager? crossPromotionManager)
    {
        m_delegate = del;
        m_crossPromotionManager = crossPromotionManager;
        // The defaults are put back first, so names from an earlier delegate do not survive a
        // second call.
        m_crossPromotionInterstitialLocation = CrossPromotionTypes.INTERSTITIAL;
        m_crossPromotionBootInterstitialLocation = CrossPromotionTypes.BOOT_INTERS;
        m_crossPromotionBannerLocation = CrossPromotionTypes.BANNER;
        if (del == null)
            return;
        if (del.GetCrossPromotionInterstitialLocation() is { Length: > 0 } interstitial)
            m_crossPromotionInterstitialLocation = interstitial;
        if (del.GetCrossPromotionBootInterstitialLocation() is { Length: > 0 } boot)
            m_crossPromotionBootInterstitialLocation = boot;
        if (del.GetCrossPromotionBannerLocation() is { Length: > 0 } banner)
            m_crossPromotionBannerLocation = banner;
    }

    /// <summary>
    /// Null without a manager, and also for a name for which the manager has not yet received an
    /// ad.
    /// </summary>
    CrossPromotionLocation? Location(string name) => m_crossPromotionManager?.GetLocationSettings(name);

    public bool TryShowCrossPromotionAmbient(Transform containerTransform)
    {
        if (m_delegate == null || m_crossPromotionManager == null || !m_crossPromotionManager.CanShowCrossPromotionAtLocation(CrossPromotionTypes.AMBIENT) ||
            m_delegate.GetPrefabCrossPromotionAmbient() is not { } template)
            return false;
        var copy = template.Instantiate(containerTransform);
        copy.GetComponent<CrossPromotionAmbient>()?.Init(Location(CrossPromotionTypes.AMBIENT), "demo_loc", null);
        return true;
    }

    /// <summary>
    /// Lets a widget already placed in a scene fetch its location; CrossPromotionAmbient passes
    /// itself in when enabled. No delegate is needed, as nothing is instantiated.
    /// </summary>
    public bool TryShowCrossPromotionAmbient(CrossPromotionAmbient ambientBehaviour)
    {
        if (m_crossPromotionManager == null || !m_crossPromotionManager.CanShowCrossPromotionAtLocation(CrossPromotionTypes.AMBIENT))
            return false;
        ambientBehaviour.Init(Location(CrossPromotionTypes.AMBIENT), "demo_loc", null);
        return true;
    }

    /// <summary>
    /// Without a template this returns early: onFinish is not called and the cool-down does not
    /// start.
    /// </summary>
    public void ShowCrossPromotionInterstitial(Action? onFinish, string analitycsLocation)
    {
        if (m_delegate?.GetPrefabCrossPromotionInterstitial() is not { } template)
            return;
        PopUpBase.ShowPopup<CrossPromotionInterstitialPopup>(template, onFinish)?.Init(Location(m_crossPromotionInterstitialLocation), analitycsLocation);
        // The cool-down runs from the moment of showing, not from the closing of the popup.
        Umbrella.Core.SetLong(SHOWN_TIMESTAMP, TimeUtils.GetEpochTimeMills() / 1000);
    }

    public bool TryShowBootPromotionInterstitial(Action? onFinish)
    {
        if (m_delegate?.GetPrefabCrossPromotionInterstitial() == null)
            return false;
        // Refusals up to here leave the flag unset, so a boot attempt made offline can be repeated
        // later in the run.
        if (!HasInternet || m_bootCrossPromoInterstititalRequested)
            return false;
        // A player who bought the removal of ads is refused unless the settings explicitly allow
        // boot ads; missing settings count as not allowed.
        if (NoAdsState.HasPurchasedNoAds() && !(Umbrella.GameSettings?.GetGameSettings()?.crossPromotionSettings?.noAdsGivesBootAds ?? false))
            return false;
        var boot = Location(m_crossPromotionBootInterstitialLocation);
        // Set before the boot rule is asked, so a missing location or a refusal by the rule also
        // uses up the attempt.
        m_bootCrossPromoInterstititalRequested = true;
        if (boot == null || !boot.CanShow_BootsBetween())
            return false;
        // The popup plays the interstitial location's ads; the boot location only carries the boot rule.
        ShowCrossPromotionInterstitial(onFinish, "boot");
        return true;
    }

    public bool CanShowCrossPromotionInterstitial()
    {
        if (!HasInternet || Location(m_crossPromotionInterstitialLocation) is not { } location)
            return false;
        // The order matters: CanShow_AdsBetween resets the counter when it agrees, so it is asked
        // only once there is an ad to show.
        return location.CanShow() && location.CanShow_AdsBetween();
    }

    /// <summary>
    /// Moves the interstitial location's counter on, which is what eventually lets
    /// CanShow_AdsBetween agree.
    /// </summary>
    public void OtherInsterstitialShown() => Location(m_crossPromotionInterstitialLocation)?.IncreaseAdsBetweenCounter();

    /// <summary>True while the interstitial's cool-down runs; false without an interstitial location.</summary>
    public bool IsCrossPromotionCoolingDown()
    {
        if (Location(m_crossPromotionInterstitialLocation) is not { } location)
            return false;
        var shown = Umbrella.Core.GetLong(SHOWN_TIMESTAMP, 0);
        // With a coolDown of 90000 ms and a popup shown at second 1000, this is true up to second
        // 1090 and false from 1091. A popup never shown counts as shown at second 0, long past.
        return location.GetIntParam(CrossPromotionLocation.EXTRAPARAM_COOLDOWN) / 1000 >= TimeUtils.GetEpochTimeMills() / 1000 - shown;
    }

    public bool CanShowCrossPromotionBanner()
    {
        if (!HasInternet || NoAdsState.HasPurchasedNoAds() || Location(m_crossPromotionBannerLocation) is not { } location)
            return false;
        if (location.CanShow() && location.CanShow_AdsBetween())
            return true;
        // A refused request counts as an ad passed by. With adsBetween at 2 after a first banner,
        // and no session minimum, two requests are refused and the third is allowed.
        location.IncreaseAdsBetweenCounter();
        return false;
    }

    public void ShowCrossPromotionBanner(Action? callback, Action? failCallback)
    {
        // The old banner goes first, even when no new one can then be built.
        BannerDestroy();
        if (m_delegate == null || Umbrella.Core.GetCanvasObject() is not { } canvas || m_delegate.GetPrefabCrossPromotionBanner() is not { } template)
            return;
        var copy = template.Instantiate(canvas.Transform);
        m_crossPromotionBanner = copy.GetComponent<CrossPromotionBanner>();
        m_crossPromotionBanner?.Init(Location(m_crossPromotionBannerLocation), callback, failCallback);
    }

    public void BannerDestroy()
    {
        // The banner may already have been destroyed elsewhere, so only a live one has its owner
        // destroyed.
        if (m_crossPromotionBanner is { IsAlive: true } banner)
            banner.Owner.Destroy();
        m_crossPromotionBanner = null;
    }
}
