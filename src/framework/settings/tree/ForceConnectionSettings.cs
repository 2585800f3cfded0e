/*
 * Holds three separate thresholds and a switch for the go-online prompt, and maps them to keys of
 * the same names.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>When the game asks the player to go online before playing.</summary>
public sealed class ForceConnectionSettings : ServerObjectBase
{
    /// <summary>
    /// The thresholds start at 0 with enabled false, so a reader must test enabled before comparing
    /// counts.
    /// </summary>
    public int showAfterXBoots;
    public int showAfterXSessions;
    public int showAfterXGames;
    public bool enabled;

    protected override void AddMappings()
    {
        AddMapping("showAfterXBoots", nameof(showAfterXBoots), false);
        AddMapping("showAfterXSessions", nameof(showAfterXSessions), false);
        AddMapping("showAfterXGames", nameof(showAfterXGames), false);
        AddMapping("enabled", nameof(enabled), false);
    }
}
