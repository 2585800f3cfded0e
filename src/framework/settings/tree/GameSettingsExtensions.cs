namespace ZVGameSettings.GameSettings;

/// <summary>Null-safe readers of root sections, for services that read one section of the tree.</summary>
public static class GameSettingsExtensions
{
    public static ForceConnectionSettings? GetForceConnectionSettings(this GameSettings? settings) => settings?.forceConnectionSettings;

    public static AdPlacementProviderWaterfall? GetAdPlacementProviderWaterfallSettings(this GameSettings? settings) =>
        settings?.adPlacementProviderWaterfall;
}

/// <summary>Reads whether the rating prompt is on.</summary>
public static class RatingExtension
{
    public static bool GetRatingEnabled(this RatingsSettings? ratingsSettings) => ratingsSettings?.enabled ?? false;
}

/// <summary>Reads whether subscription offers are on; false when the section is missing.</summary>
public static class MarketExtension
{
    public static bool GetSubscriptionEnabled(this SubscriptionSettings? subscriptionSettings) =>
        subscriptionSettings?.subscriptionEnabledAndroid ?? false;
}
