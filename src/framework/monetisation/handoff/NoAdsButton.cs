/*
 * Keeps the owner's visibility in step with the settings and the store. ConfigButton decides it at
 * start, on each product or purchase event, and as the callback handed to a purchase made here.
 */
using ZVAds.Ads;
using ZVCore;
using ZVCore.Utils;
using ZVMarket.Events;

namespace ZVGameplay;

/// <summary>The store button of the no-ads product: shown while it can be bought, and buys it when pressed.</summary>
public sealed class NoAdsButton : BaseBehaviour
{
    public const string SFX_CONFIRM = "AUDIO_SFX_CONFIRM";

    protected override void OnCreate()
    {
        // The subscriptions last from creation to destruction, not just while the object is
        // active, so an event can show the button again after ConfigButton has hidden it.
        MarketEvents.ProductsFetched += HandleProductsFetched;
        MarketEvents.ProductPurchased += HandlePurchased;
    }

    protected override void OnStart() => ConfigButton();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MarketEvents.ProductsFetched -= HandleProductsFetched;
        MarketEvents.ProductPurchased -= HandlePurchased;
    }

    void HandleProductsFetched() => ConfigButton();

    void HandlePurchased() => ConfigButton();

    public void ConfigButton()
    {
        var gameplay = Umbrella.GameSettings?.GetGameSettings()?.gameplaySettings;
        // Every condition must hold; missing settings hide the button.
        var show = gameplay != null && Zorvan.ShowIAPS() && !NoAdsState.HasPurchasedNoAds() && gameplay.showNoAds;
        Owner.SetActive(show);
    }

    public void OnNoAdsPurchasePress()
    {
        if (Platform.Device.Reachability == Reachability.NotReachable)
        {
            Zorvan.ShowPopUpInfo();
            return;
        }

        NoAdsState.BuyNoAds(ConfigButton);
    }
}
