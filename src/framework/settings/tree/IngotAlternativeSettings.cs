/*
 * Holds three switches and a name list for offering locked metals, each paired in AddMappings with
 * a same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>How locked metals can be had: for a rewarded video, or free.</summary>
public sealed class IngotAlternativeSettings : ServerObjectBase
{
    public bool nextIngotAvailableForRV;
    public bool unclaimedIngotsAreAvailableForRV;
    public bool ingotsForFree;
    public string[]? RVIngots;

    protected override void AddMappings()
    {
        // The key is a literal while nameof follows the field, so renaming a field leaves its key
        // unchanged.
        AddMapping("nextIngotAvailableForRV", nameof(nextIngotAvailableForRV), false);
        AddMapping("unclaimedIngotsAreAvailableForRV", nameof(unclaimedIngotsAreAvailableForRV), false);
        AddMapping("ingotsForFree", nameof(ingotsForFree), false);
        AddMapping("RVIngots", nameof(RVIngots), false);
    }
}
