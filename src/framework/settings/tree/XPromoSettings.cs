/*
 * Keeps the house-ad switches, the device limits and a privacy address, each paired in AddMappings
 * with a same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>House ads: whether they run, in which modes, and on which devices.</summary>
public sealed class XPromoSettings : ServerObjectBase
{
    public string? privacyURL = "";
    public int testingAdsResetTime;
    public int systemMemorySize;
    /// <summary>
    /// Text, not a number, and null until assigned. Split it into parts before comparing, because
    /// as plain text 10 sorts before 9.
    /// </summary>
    public string? systemVersion;
    /// <summary>
    /// This switch and the four below start false, so each stays off until assigned.
    /// </summary>
    public bool interstitialNoFillAllowed;
    public bool rewardNoFillAllowed;
    public bool onlyNoFillMode;
    public bool simulationMode;
    public bool enableXPromo;

    protected override void AddMappings()
    {
        AddMapping("privacyURL", nameof(privacyURL), false);
        AddMapping("testingAdsResetTime", nameof(testingAdsResetTime), false);
        AddMapping("systemMemorySize", nameof(systemMemorySize), false);
        AddMapping("systemVersion", nameof(systemVersion), false);
        AddMapping("interstitialNoFillAllowed", nameof(interstitialNoFillAllowed), false);
        AddMapping("rewardNoFillAllowed", nameof(rewardNoFillAllowed), false);
        AddMapping("onlyNoFillMode", nameof(onlyNoFillMode), false);
        AddMapping("simulationMode", nameof(simulationMode), false);
        AddMapping("enableXPromo", nameof(enableXPromo), false);
    }
}
