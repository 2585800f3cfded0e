using ZVMarket.Events;

namespace ZVMarket.UI;

/// <summary>
/// Shows its object only after the no-ads purchase (<see cref="m_enableOnPurchase"/> true) or only before it, and
/// follows the purchase as the store reports it, also while its object is hidden.
/// </summary>
public class NoAdsController : Component
{
    public bool m_enableOnPurchase;

    protected override void OnStart()
    {
        CheckVisibility();
        MarketEvents.ProductsFetched += HandleMarketUpdated;
        MarketEvents.InventoryFetched += HandleMarketUpdated;
        MarketEvents.ProductPurchased += HandleMarketUpdated;
    }

    protected override void OnDestroy()
    {
        MarketEvents.ProductsFetched -= HandleMarketUpdated;
        MarketEvents.InventoryFetched -= HandleMarketUpdated;
        MarketEvents.ProductPurchased -= HandleMarketUpdated;
    }

    public void HandleMarketUpdated() => CheckVisibility();

    public void CheckVisibility()
    {
        if (ZVCore.Umbrella.Market is not { } market)
            return;
        Owner.SetActive(market.HasPurchasedNoAds() == m_enableOnPurchase);
    }
}
