/*
 * Holds the settings of the video-reward buttons and maps them to JSON keys. A new object has zero
 * delays, no ad locations and no earnings type, so readers must cope with null strings.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class GameSettings
{
    /// <summary>The collect, double and triple video-reward buttons: their currency, delays and when triple replaces double.</summary>
    public sealed class VideoRewardButtonSettings : ServerObjectBase
    {
        public string? adLocationDouble;
        public string? adLocationTriple;
        public string? earningsType;
        /// <summary>
        /// Starts at 0, which a plain "count &gt;= target" test meets at once: 0 &gt;= 0 is true
        /// before any offer is ignored.
        /// </summary>
        public int ignoreDoubleTargetShowTriple;
        public long collectButtonDelayTime;
        public long doubleTripleButtonDelayTime;
        /// <summary>
        /// Only states whether the count of ignored offers is to be reset; the count itself is not
        /// held in this class.
        /// </summary>
        public bool resetDoubleIgnoreCount;

        protected override void AddMappings()
        {
            AddMapping("adLocationDouble", nameof(adLocationDouble), false);
            AddMapping("adLocationTriple", nameof(adLocationTriple), false);
            AddMapping("earningsType", nameof(earningsType), false);
            AddMapping("ignoreDoubleTargetShowTriple", nameof(ignoreDoubleTargetShowTriple), false);
            AddMapping("collectButtonDelayTime", nameof(collectButtonDelayTime), false);
            AddMapping("doubleTripleButtonDelayTime", nameof(doubleTripleButtonDelayTime), false);
            AddMapping("resetDoubleIgnoreCount", nameof(resetDoubleIgnoreCount), false);
        }
    }
}
