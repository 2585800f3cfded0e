/*
 * Holds the ad timing, banner and retry settings and ties each field to its JSON key in
 * AddMappings. The key strings are the wire names, so a field can be renamed freely while its key
 * has to stay.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>Interstitial cool-downs and start delays, banners, load retries, locations and the reward blocker; durations in ms.</summary>
public sealed class AdSettings : ServerObjectBase
{
    /// <summary>
    /// GameSettings.GetInterstitialGlobalCoolDown reads this value and returns 0 when the whole
    /// section is null, the same as for a new section.
    /// </summary>
    public long interstitialGlobalCoolDown;
    public long rewardAdInterstitialCooldown;
    public long firstTimeInterstitialStartDelay;
    public long interstitialStartDelay;
    public long bannerCountUpTime;
    /// <summary>
    /// Regular banners start on and rectangular ones off in a new object.
    /// </summary>
    public bool regularBannersEnabled = true;
    public bool rectangularBannersEnabled;
    /// <summary>
    /// A float, unlike the long durations above; 2000 is two seconds.
    /// </summary>
    public float loadAdRetryTime = 2000f;
    /// <summary>
    /// Null until set, and written as null then, so readers must check before looping.
    /// </summary>
    public InterstitialLocation[]? interstitialLocationSettings;
    public RewardAdBlockerSettings? rewardAdBlockerSettings;

    protected override void AddMappings()
    {
        AddMapping("interstitialGlobalCoolDown", nameof(interstitialGlobalCoolDown), false);
        AddMapping("rewardAdInterstitialCooldown", nameof(rewardAdInterstitialCooldown), false);
        AddMapping("firstTimeInterstitialStartDelay", nameof(firstTimeInterstitialStartDelay), false);
        AddMapping("interstitialStartDelay", nameof(interstitialStartDelay), false);
        AddMapping("bannerCountUpTime", nameof(bannerCountUpTime), false);
        AddMapping("regularBannersEnabled", nameof(regularBannersEnabled), false);
        AddMapping("rectangularBannersEnabled", nameof(rectangularBannersEnabled), false);
        AddMapping("loadAdRetryTime", nameof(loadAdRetryTime), false);
        AddMapping("interstitialLocationSettings", nameof(interstitialLocationSettings), false);
        AddMapping("rewardAdBlockerSettings", nameof(rewardAdBlockerSettings), false);
    }
}
