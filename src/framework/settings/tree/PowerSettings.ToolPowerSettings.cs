/*
 * Pairs a tool name with its share of power, as one element of the toolPowerSettings array in
 * PowerSettings.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class PowerSettings
{
    /// <summary>One tool's share of a weapon's power.</summary>
    public sealed class ToolPowerSettings : ServerObjectBase
    {
        public string? toolName;
        /// <summary>
        /// A float, so fractional shares fit; it is 0 until assigned.
        /// </summary>
        public float toolPowerPercentage;

        protected override void AddMappings()
        {
            AddMapping("toolName", nameof(toolName), false);
            AddMapping("toolPowerPercentage", nameof(toolPowerPercentage), false);
        }
    }
}
