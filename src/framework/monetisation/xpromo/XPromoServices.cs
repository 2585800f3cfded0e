using ZVAnalytics.Analytics;
using ZVCore;
using ZVGameSettings.GameSettings;

namespace ZVXPromo.XPromoAds;

/// <summary>The house-ad save bucket through the core access; every read falls back to its default while there is none.</summary>
static class XPromoStore
{
    public static int GetInt(string key, int fallback, string? subKey = null) => Umbrella.Core?.GetInt(key, fallback, subKey) ?? fallback;

    public static void SetInt(string key, int value, string? subKey = null) => Umbrella.Core?.SetInt(key, value, subKey);

    public static long GetLong(string key, long fallback, string? subKey = null) => Umbrella.Core?.GetLong(key, fallback, subKey) ?? fallback;

    public static void SetLong(string key, long value, string? subKey = null) => Umbrella.Core?.SetLong(key, value, subKey);
}

/// <summary>The services that house ads reach: their settings section, analytics, banners, the cache and the root canvas.</summary>
public static class XPromoServices
{
    public static XPromoSettings? Settings =>
        Umbrella.Instance.HasGameSettings ? Umbrella.GameSettings.GetGameSettings()?.xPromoSettings : null;

    public static void AddEvent(ClosedSchema schema) => Umbrella.Analytics?.AddEvent(schema);

    public static void SetBannerAdsEnabled(bool enabled) => Umbrella.Ads?.SetBannerAdsEnabled(enabled);

    public static string? CachedPath(string? url) => string.IsNullOrEmpty(url) ? null : Umbrella.Core?.GetCachedResource(url);

    public static SceneObject? CanvasObject => Umbrella.Core?.GetCanvasObject();
}
