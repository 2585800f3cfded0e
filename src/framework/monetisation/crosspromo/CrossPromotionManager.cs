/*
 * Turns each server response into locations that the display code looks up by name. Initialise
 * requests the configuration, and a new player triggers another request. Fresh and cached
 * responses take the same path: old ads are cleared, new ones are added in the handler's order,
 * and then every location named in the response is initialised. Location objects are kept across
 * responses, so widgets holding one see its new ads and its run counters carry on.
 */
using ZVCore;
using ZVServer.Events;
using ZVServer.Requests;
using ZVServer.Server;

namespace ZVCrossPromotion.CrossPromotion;

/// <summary>
/// Fetches the cross-promotion configuration, groups its ads by location name and owns one location per name with
/// the shared video cache.
/// </summary>
public sealed class CrossPromotionManager : CrossPromotionServer.IDelegate
{
    readonly Dictionary<string, CrossPromotionLocation> m_locationInfo = new(StringComparer.Ordinal);
    static long s_maxWaitTime;
    readonly CrossPromotionCache m_cache = new();
    CrossPromotionServer? m_server;

    /// <summary>Longest wait for a video or picture, in seconds; 0 until the settings give it.</summary>
    public static long MaxWaitTime => s_maxWaitTime;

    public CrossPromotionCache Cache => m_cache;

    public void Initialise()
    {
        ServerEvents.NewPlayer += HandleNewPlayer;
        m_server = new CrossPromotionServer(this);
        m_server.GetCrossPromotion(0);
        // Read only here. Whole seconds are kept, so 2500 ms becomes 2; while it is 0, a video
        // that is not ready after the first frame's wait is given up.
        if (Umbrella.GameSettings?.GetGameSettings()?.crossPromotionSettings is { } settings)
            s_maxWaitTime = settings.maxAdDownloadTime / 1000;
    }

    void HandleNewPlayer(Player player) => m_server?.GetCrossPromotion(0);

    public void GetCrossPromotionSuccess(ResponseObjectHandler? handler) => HandleCrossPromotionResponse(handler);

    public void GetCrossPromotionCache(ResponseObjectHandler handler) => HandleCrossPromotionResponse(handler);

    /// <summary>
    /// A failed request leaves the present locations and their ads in use.
    /// </summary>
    public void GetCrossPromotionFailed()
    {
    }

    /// <summary>
    /// Names must match exactly, including upper and lower case.
    /// </summary>
    public CrossPromotionLocation? GetLocationSettings(string? name) =>
        name != null && m_locationInfo.TryGetValue(name, out var location) ? location : null;

    public bool CanShowCrossPromotionAtLocation(string? name) => GetLocationSettings(name)?.CanShow() ?? false;

    public void HandleCrossPromotionResponse(ResponseObjectHandler? handler)
    {
        // Returning before the clearing keeps the earlier ads when there is no response object.
        if (handler == null)
            return;
        ClearLocationAds();
        var names = new List<string>();
        var order = handler.GetOrder();
        // Bounded by both numbers, so neither the order array nor the hits are read past their
        // end.
        var count = Math.Min(order.Length, handler.GetNumHits());
        for (var i = 0; i < count; i++)
        {
            // Hits that could not be built, and ads without a named location, are passed over.
            if (handler.GetHit(order[i]) is not CrossPromotionAd ad || ad.locationId == null ||
                handler.GetHelperObject(ad.locationId) is not CrossPromotionLocationInfo info || string.IsNullOrEmpty(info.name))
                continue;
            // Each name is listed once, so that Init runs once per location, after all its ads are
            // in.
            if (!names.Contains(info.name))
                names.Add(info.name);
            AddLocation(info.name, info, ad);
        }

        m_cache.LoadListFromDisk();
        // Locations missing from this response stay in the dictionary with an empty list, so
        // CanShow refuses them.
        foreach (var name in names)
            m_locationInfo[name].Init();
    }

    public void AddLocation(string name, CrossPromotionLocationInfo info, CrossPromotionAd ad)
    {
        // A known location keeps its index, its counters and the settings it was created with;
        // only the ad is new.
        if (m_locationInfo.TryGetValue(name, out var location))
            location.AddAd(ad);
        else
            m_locationInfo[name] = new CrossPromotionLocation(name, info, [ad], m_cache);
    }

    public void ClearLocationAds()
    {
        foreach (var location in m_locationInfo.Values)
            location.ClearAds();
    }
}
