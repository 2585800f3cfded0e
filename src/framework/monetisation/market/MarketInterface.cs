using ZVMarket.Market;

namespace ZVMarket.Interface;

/// <summary>The store's configuration on the boot object: the two offer popups and the build's subscription switch.</summary>
public sealed class MarketInterface : Component, MarketManager.IDelegate
{
    [Authored]
    public Template? m_prefabSpecialOffer;
    [Authored]
    public Template? m_prefabSubscriptionFullScreen;
    public bool m_subscriptionsClientSwitchEnabled;

    public Template? GetSpecialOfferPrefab() => m_prefabSpecialOffer;

    public Template? GetSubscriptionFullScreenPrefab() => m_prefabSubscriptionFullScreen;

    public bool GetSubscriptionsClientSwitchEnabled() => m_subscriptionsClientSwitchEnabled;
}
