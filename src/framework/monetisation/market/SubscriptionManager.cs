/*
 * Holds the rules for opening the subscription popup by three routes: the end of the splash
 * screen, a count of games played, and a direct request. All three first pass CanShowPopupCommon,
 * which also guarantees the settings and prefab that the later steps use without a null check. How
 * often each automatic route has shown is kept in the core's stored values, while the games
 * baseline is a field of this object. Initialise must run before the splash ends, or the boot
 * route is missed.
 */
using ZVCore;
using ZVCore.Events;
using ZVCore.UI;
using ZVMarket.UI;

namespace ZVMarket.Market;

/// <summary>
/// Decides when the subscription offer is shown: once per start after the splash when the boot counters allow it,
/// after enough games in a start, or when the player asks.
/// </summary>
public sealed class SubscriptionManager
{
    public const string BOOT_POPUP_TIMES_SHOWN = "BOOT_POPUP_TIMES_SHOWN";
    public const string BOOT_POPUP_BOOT_COUNT_LAST_SHOWN = "BOOT_POPUP_BOOT_COUNT_LAST_SHOWN";
    public const string GAME_POPUP_TIMES_SHOWN = "GAME_POPUP_TIMES_SHOWN";

    MarketManager.IDelegate? m_delegate;
    /// <summary>
    /// The value of plays this boot at the last games attempt or player request; the next games
    /// popup is measured from it.
    /// </summary>
    int m_gamesPopupLastShowGamePlayed;

    public void Initialise(MarketManager.IDelegate? del)
    {
        m_delegate = del;
        CoreEvents.OnSplashScreenCompleted += OnSplashCompleted;
    }

    void OnSplashCompleted()
    {
        // The handler removes itself after one run, so a later splash event does not try the boot
        // popup again.
        TryShowBootPopUp();
        CoreEvents.OnSplashScreenCompleted -= OnSplashCompleted;
    }

    static ZVGameSettings.GameSettings.SubscriptionSettings? Settings => Umbrella.GameSettings?.GetGameSettings()?.subscriptionSettings;

    public bool GetSubscriptionsEnabled() =>
        m_delegate != null && m_delegate.GetSubscriptionsClientSwitchEnabled() && Settings is { subscriptionEnabledAndroid: true };

    /// <summary>
    /// A missing market does not block the popup; only an explicit false from ShowIAPS does.
    /// </summary>
    bool CanShowPopupCommon() => GetSubscriptionsEnabled() && m_delegate?.GetSubscriptionFullScreenPrefab() != null && Umbrella.Market?.ShowIAPS() != false;

    public bool TryShowBootPopUp()
    {
        if (!CanShowPopupCommon() || Umbrella.Core is not { } core)
            return false;
        var settings = Settings!;
        var stats = core.GetUseStats();
        var boots = stats?.GetNumberOfBoots() ?? 0;
        // The first showing needs enough boots both overall and on this version; later ones need a
        // gap since the last. With loopShowAfterXBoots 5 and a last showing at boot 3, the next
        // can come at boot 8.
        var show = core.GetInt(BOOT_POPUP_TIMES_SHOWN, 0) <= 0
            ? boots >= settings.firstShowAfterXBoots && (stats?.GetNumberOfBootsThisVersion() ?? 0) >= settings.firstShowAfterXBootsThisVersion
            : boots - core.GetInt(BOOT_POPUP_BOOT_COUNT_LAST_SHOWN, 0) >= settings.loopShowAfterXBoots;
        if (!show || Show(null) == null)
            return false;
        // Written only once a popup exists, so a failed attempt is tried again at the next start.
        core.SetInt(BOOT_POPUP_TIMES_SHOWN, core.GetInt(BOOT_POPUP_TIMES_SHOWN, 0) + 1);
        core.SetInt(BOOT_POPUP_BOOT_COUNT_LAST_SHOWN, boots);
        return true;
    }

    public bool TryShowGamesPlayedPopUp()
    {
        if (!CanShowPopupCommon() || Umbrella.Core is not { } core)
            return false;
        var settings = Settings!;
        var threshold = core.GetInt(GAME_POPUP_TIMES_SHOWN, 0) <= 0 ? settings.firstShowAfterXGames : settings.loopShowAfterXGames;
        var played = core.GetUseStats()?.GetNumberOfPlaysThisBoot() ?? 0;
        if (played - m_gamesPopupLastShowGamePlayed < threshold)
            return false;
        // The baseline moves before the popup is opened, so even a failed attempt waits for a full
        // threshold of further games. With a threshold of 4 and a baseline of 6, the next attempt
        // comes at 10 plays.
        m_gamesPopupLastShowGamePlayed = played;
        if (Show(null) == null)
            return false;
        core.SetInt(GAME_POPUP_TIMES_SHOWN, core.GetInt(GAME_POPUP_TIMES_SHOWN, 0) + 1);
        return true;
    }

    public bool ShowUserRequestedSubscriptionFullScreenPopUp()
    {
        if (!CanShowPopupCommon())
            return false;
        // Moving the baseline keeps the games popup from following soon after one the player
        // opened; the stored times-shown counts are left alone.
        m_gamesPopupLastShowGamePlayed = Umbrella.Core?.GetUseStats()?.GetNumberOfPlaysThisBoot() ?? 0;
        return Show(null) != null;
    }

    SubscriptionFullScreenPopUp? Show(Action? closed)
    {
        // Callers must have passed CanShowPopupCommon, which is what makes both null-forgiving
        // operators hold.
        var popup = PopUpBase.ShowPopup<SubscriptionFullScreenPopUp>(m_delegate!.GetSubscriptionFullScreenPrefab()!, closed);
        popup?.SetUp();
        return popup;
    }
}
