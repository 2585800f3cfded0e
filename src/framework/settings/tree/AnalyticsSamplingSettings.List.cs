/*
 * Holds one entry of the parent's samplingLists: a flag and two string arrays, each mapped to a
 * key of the same name.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

public sealed partial class AnalyticsSamplingSettings
{
    /// <summary>One sampling list: the providers and events it allows or refuses.</summary>
    public sealed class List : ServerObjectBase
    {
        public bool isWhiteList;
        /// <summary>
        /// Null and empty differ when written: null stays null, an empty array becomes an empty
        /// list.
        /// </summary>
        public string[]? providers;
        public string[]? events;

        protected override void AddMappings()
        {
            AddMapping("isWhiteList", nameof(isWhiteList), false);
            AddMapping("providers", nameof(providers), false);
            AddMapping("events", nameof(events), false);
        }
    }
}
