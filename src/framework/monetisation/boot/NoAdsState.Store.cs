using ZVCore;

namespace ZVAds.Ads;

/// <summary>The store's answers to the ads: whether the no-ads product is owned, and buying it.</summary>
public static partial class NoAdsState
{
    static partial void HasPurchased(ref bool owned) => owned = Umbrella.Market?.HasPurchasedNoAds() ?? false;

    static partial void Buy(Action finished, ref bool started)
    {
        if (Umbrella.Market is { } market)
            started = market.BuyNoAds((_, _) => finished());
    }
}
