/*
 * Pairs a tool name with its unlock level, as one element of the toolUnlockLevels array in
 * ToolSettings.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class ToolSettings
{
    /// <summary>The level at which one tool unlocks.</summary>
    public sealed class ToolUnlockLevels : ServerObjectBase
    {
        /// <summary>
        /// Null until assigned, so check it before matching by name.
        /// </summary>
        public string? toolName;
        public int toolUnlockLevel;

        protected override void AddMappings()
        {
            AddMapping("toolName", nameof(toolName), false);
            AddMapping("toolUnlockLevel", nameof(toolUnlockLevel), false);
        }
    }
}
