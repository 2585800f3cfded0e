using Vorlic.Content.Forge;
using ZVMarket.UI;

namespace Vorlic.Content.Market;

/// <summary>The store's popups by their resource paths, and the no-ads corner of the start screen.</summary>
public sealed class MarketContent : IContentArea
{
    public const string SUBSCRIPTION_POPUP = "Prefabs/Popups/SubscriptionFullScreenPopUp";

    public void Register()
    {
        // Resource paths ignore case, so "Prefabs/PopUps/..." finds these too.
        Resources.Register(SpecialOfferPopup.PREFAB_NAME, SpecialOfferTemplate.Build);
        Resources.Register(SUBSCRIPTION_POPUP, SubscriptionTemplate.Build);
        ForgeScreens.StartScreenParts.Add(NoAdsCorner.Place);
    }
}
