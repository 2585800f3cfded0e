/*
 * Groups the tool unlock levels, the station order and the metal unlock pace. AddMappings pairs
 * each field with a same-named key, and each ToolUnlockLevels element maps its own fields.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>When tools unlock, the order of their stations and how metals unlock.</summary>
public sealed partial class ToolSettings : ServerObjectBase
{
    public ToolSettings.ToolUnlockLevels[]? toolUnlockLevels;
    public string[]? toolSequenceOrder;
    public int newToolContinueDelay;
    /// <summary>
    /// Starts at 0, so code that divides by it must handle 0 first.
    /// </summary>
    public int unlockIngotEveryX;
    public bool alwaysShowDefects;

    protected override void AddMappings()
    {
        AddMapping("toolUnlockLevels", nameof(toolUnlockLevels), false);
        AddMapping("toolSequenceOrder", nameof(toolSequenceOrder), false);
        AddMapping("newToolContinueDelay", nameof(newToolContinueDelay), false);
        AddMapping("unlockIngotEveryX", nameof(unlockIngotEveryX), false);
        AddMapping("alwaysShowDefects", nameof(alwaysShowDefects), false);
    }
}
