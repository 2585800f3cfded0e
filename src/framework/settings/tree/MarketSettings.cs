/*
 * Carries one product id, null until assigned, and pairs it with its same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The store's no-ads product.</summary>
public sealed class MarketSettings : ServerObjectBase
{
    public string? noAdsClientID;

    protected override void AddMappings()
    {
        AddMapping("noAdsClientID", nameof(noAdsClientID), false);
    }
}
