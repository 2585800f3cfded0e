namespace ZVAds.Ads;

/// <summary>
/// The store's answer to whether the no-ads product is owned, and its purchase. The store service implements these
/// hooks; without it the product is not owned and cannot be bought.
/// </summary>
public static partial class NoAdsState
{
    static partial void HasPurchased(ref bool owned);

    static partial void Buy(Action finished, ref bool started);

    public static bool HasPurchasedNoAds()
    {
        var owned = false;
        HasPurchased(ref owned);
        return owned;
    }

    /// <summary>Buys the product; <paramref name="finished"/> runs whatever the outcome, at once when there is no store.</summary>
    public static void BuyNoAds(Action finished)
    {
        var started = false;
        Buy(finished, ref started);
        if (!started)
            finished();
    }
}
