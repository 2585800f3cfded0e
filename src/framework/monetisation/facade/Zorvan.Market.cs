using ZVCore;

/// <summary>The store members of the game's facade.</summary>
public static partial class Zorvan
{
    public static bool HasPurchasedNoAds() => Umbrella.Market.HasPurchasedNoAds();

    /// <summary>Shows the first valid special offer at the location, also over other popups; whether one is shown.</summary>
    public static bool TryToShowSpecialOfferAtLocation(string location) => Umbrella.Market.TryToShowSpecialOfferAtLocation(location, true);
}
