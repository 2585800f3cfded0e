using Vorlic.Content.Core;
using ZVMarket.Interface;
using ZVMarket.UI;

namespace Vorlic.Content.Market;

/// <summary>Puts the store's configuration on the boot object: both offer popups, and subscriptions switched on for this build.</summary>
public sealed class MarketBootContribution : IBootSceneContribution
{
    public void Contribute(SceneObject bootObject)
    {
        var market = bootObject.AddComponent<MarketInterface>();
        market.m_prefabSpecialOffer = Resources.LoadTemplate(SpecialOfferPopup.PREFAB_NAME);
        market.m_prefabSubscriptionFullScreen = Resources.LoadTemplate(MarketContent.SUBSCRIPTION_POPUP);
        market.m_subscriptionsClientSwitchEnabled = true;
    }
}
