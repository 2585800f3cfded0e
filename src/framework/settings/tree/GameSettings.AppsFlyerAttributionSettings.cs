/*
 * Holds the settings for one attribution service and maps them to JSON keys.
 * TenjinAttributionSettings repeats five of these fields under the same keys, but the two classes
 * share no base beyond ServerObjectBase, so a change to one has to be repeated in the other by
 * hand.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>How install attribution turns play into conversion values, and for how long.</summary>
    public sealed class AppsFlyerAttributionSettings : ServerObjectBase
    {
        public int systemDisableAfterHours;
        public int attributionWindow;
        public string? conversionMethod;
        /// <summary>
        /// Null until set. A table of {0.5, 1} is written as a list of two floats in the same
        /// order.
        /// </summary>
        public float[]? conversionTable;
        public float averageRVAdRevenue;
        public float averageIntAdRevenue;
        public bool sendDataToAppsFlyer;

        protected override void AddMappings()
        {
            AddMapping("systemDisableAfterHours", nameof(systemDisableAfterHours), false);
            AddMapping("attributionWindow", nameof(attributionWindow), false);
            AddMapping("conversionMethod", nameof(conversionMethod), false);
            AddMapping("conversionTable", nameof(conversionTable), false);
            AddMapping("averageRVAdRevenue", nameof(averageRVAdRevenue), false);
            AddMapping("averageIntAdRevenue", nameof(averageIntAdRevenue), false);
            AddMapping("sendDataToAppsFlyer", nameof(sendDataToAppsFlyer), false);
        }
    }
}
