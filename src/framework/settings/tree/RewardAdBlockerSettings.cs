/*
 * Keeps a switch and three time values for the popup, each paired with a same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The blocking popup shown while a rewarded video is retried.</summary>
public sealed class RewardAdBlockerSettings : ServerObjectBase
{
    public bool enabled;
    /// <summary>
    /// The names of these three values give no unit, so check where they are read before changing
    /// one.
    /// </summary>
    public long duration;
    public long overtimeToKill;
    public long retryInterval;

    protected override void AddMappings()
    {
        AddMapping("enabled", nameof(enabled), false);
        AddMapping("duration", nameof(duration), false);
        AddMapping("overtimeToKill", nameof(overtimeToKill), false);
        AddMapping("retryInterval", nameof(retryInterval), false);
    }
}
