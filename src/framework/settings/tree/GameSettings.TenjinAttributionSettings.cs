/*
 * Holds a second set of attribution values, with the same five keys that
 * AppsFlyerAttributionSettings also maps. It has no switch for sending and no hour limit of its
 * own.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>Conversion values of an attribution service the game does not use; parsed and kept.</summary>
    public sealed class TenjinAttributionSettings : ServerObjectBase
    {
        /// <summary>
        /// Stored separately from the other service's window, so setting one leaves the other
        /// unchanged.
        /// </summary>
        public int attributionWindow;
        public string? conversionMethod;
        public float[]? conversionTable;
        public float averageRVAdRevenue;
        public float averageIntAdRevenue;

        protected override void AddMappings()
        {
            AddMapping("attributionWindow", nameof(attributionWindow), false);
            AddMapping("conversionMethod", nameof(conversionMethod), false);
            AddMapping("conversionTable", nameof(conversionTable), false);
            AddMapping("averageRVAdRevenue", nameof(averageRVAdRevenue), false);
            AddMapping("averageIntAdRevenue", nameof(averageIntAdRevenue), false);
        }
    }
}
