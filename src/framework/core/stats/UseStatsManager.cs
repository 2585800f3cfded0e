/*
 * Keeps usage counters in the save data and derives times and day counts from them. Initialise
 * must run first, since it supplies the save manager and counts the boot; after that
 * DoOnApplicationPause closes and opens sessions, and RecordANewPlay counts plays. Until a manager
 * is set, stored counters read as 0 and writes are skipped. Timestamps are epoch milliseconds.
 */
using ZVCore.Events;
using ZVCore.SaveData;
using ZVCore.Utils;

namespace ZVCore.Stats;

/// <summary>
/// Counts how the app is used (boots, sessions, plays, interstitials, time in the foreground, install time and
/// versions) in the use-statistics bucket; other services compare their thresholds with these counts.
/// </summary>
public sealed class UseStatsManager
{
    public const string TRIGGER_TYPE_SESSION_COUNT = "session_count";
    public const string TRIGGER_TYPE_BOOT_COUNT = "boot_count";
    public const string TRIGGER_TYPE_TIME_SINCE_INSTALL = "time_since_install";
    public const string TRIGGER_TYPE_TIME_SINCE_SESSION_START = "time_since_session_start";
    public const string TRIGGER_TYPE_TIME_SINCE_LAST_OFFER = "time_since_last_offer";

    /// <summary>
    /// These strings are also registered in BucketUseStats, so a rename must be made in both
    /// places, and values saved under the old name would no longer be read.
    /// </summary>
    const string SESSION_COUNT = "stats_session_count";
    const string BOOT_COUNT = "stats_boot_count";
    const string INSTALL_TIME = "stats_install_time";
    const string SESSION_COUNT_THIS_VERSION = "stats_session_count_this_version";
    const string BOOT_COUNT_THIS_VERSION = "stats_boot_count_this_version";
    const string SESSION_FINISHED = "stats_session_finished_time_stamp";
    const string ACCUMULATIVE_TIME = "accumulative_session_time";
    const string TOTAL_PLAYS = "total_number_of_plays";
    const string INTERSTITIALS = "interstitials_watched";
    const string CURRENT_VERSION = "current_install_version";
    const string ORIGINAL_VERSION = "original_install_version";

    SaveDataManager? m_saveData;
    int m_gamesPlayedThisBoot;
    /// <summary>
    /// Starts at construction, so the time before the first pause counts as session time.
    /// </summary>
    long m_sessionStartTime = TimeUtils.GetEpochTimeMills();
    bool m_paused;

    /// <summary>Counts the boot; called once, right after the save data is loaded.</summary>
    public void Initialise(SaveDataManager? saveDataManager)
    {
        m_saveData = saveDataManager;
        // Zero means no install time is stored yet, so only the first boot writes it.
        if (GetInstallTime() == 0)
            m_saveData?.SetLong(INSTALL_TIME, null, TimeUtils.GetEpochTimeMills());
        Increment(BOOT_COUNT);
        Increment(BOOT_COUNT_THIS_VERSION);
        var version = Application.GetApplicationVersion();
        // The reset follows the increment, so a version's first boot leaves its boot count at 0.
        if (m_saveData?.GetString(CURRENT_VERSION, null, "") != version)
        {
            m_saveData?.SetInt(SESSION_COUNT_THIS_VERSION, null, 0);
            m_saveData?.SetInt(BOOT_COUNT_THIS_VERSION, null, 0);
            m_saveData?.SetString(CURRENT_VERSION, null, version);
        }

        // Written only while empty, so later updates leave the first version in place for
        // GetHasBeenUpdated.
        if (string.IsNullOrEmpty(m_saveData?.GetString(ORIGINAL_VERSION, null, "")))
            m_saveData?.SetString(ORIGINAL_VERSION, null, version);
    }

    public void DoOnApplicationPause(bool paused)
    {
        if (paused)
        {
            m_saveData?.SetLong(SESSION_FINISHED, null, TimeUtils.GetEpochTimeMills());
            // The total must be stored before m_paused is set, because the getter adds the running
            // session only while not paused. A second pause in a row stores the same total again
            // and counts nothing twice.
            m_saveData?.SetLong(ACCUMULATIVE_TIME, null, GetAccumulativeSessionTime());
            m_paused = true;
            return;
        }

        // Sessions are counted on resume, not in Initialise, and the new start time keeps the
        // pause out of the accumulated time.
        Increment(SESSION_COUNT);
        Increment(SESSION_COUNT_THIS_VERSION);
        m_sessionStartTime = TimeUtils.GetEpochTimeMills();
        m_paused = false;
    }

    public void RecordANewPlay()
    {
        // The count for this boot lives in memory only; both counts are raised before the event
        // goes out, so its listeners read the new values.
        m_gamesPlayedThisBoot++;
        Increment(TOTAL_PLAYS);
        CoreEvents.SendNewPlayRecordedEvent();
    }

    public int GetNumberOfBoots() => Int(BOOT_COUNT);

    /// <summary>
    /// The first boot of a version reads 0, the second reads 1.
    /// </summary>
    public int GetNumberOfBootsThisVersion() => Int(BOOT_COUNT_THIS_VERSION);

    public int GetNumberOfSessions() => Int(SESSION_COUNT);

    public int GetNumberOfSessionsThisVersion() => Int(SESSION_COUNT_THIS_VERSION);

    public int GetTotalNumberOfPlays() => Int(TOTAL_PLAYS);

    public int GetNumberOfPlaysThisBoot() => m_gamesPlayedThisBoot;

    public int GetInterstitialsWatched() => Int(INTERSTITIALS);

    public long GetInstallTime() => m_saveData?.GetLong(INSTALL_TIME, null, 0) ?? 0;

    public long GetTimeSinceInstallTime() => TimeUtils.GetEpochTimeMills() - GetInstallTime();

    public long GetSessionStartTime() => m_sessionStartTime;

    public long GetTimeSinceSessionStartTime() => TimeUtils.GetEpochTimeMills() - m_sessionStartTime;

    public long GetLastSessionFinishedTimeStamp() => m_saveData?.GetLong(SESSION_FINISHED, null, 0) ?? 0;

    public long GetAccumulativeSessionTime()
    {
        var stored = m_saveData?.GetLong(ACCUMULATIVE_TIME, null, 0) ?? 0;
        // With 60000 stored and a session started 10000 ms ago this gives 70000; once paused, the
        // stored 70000 is returned as it is.
        return m_paused ? stored : stored + TimeUtils.GetEpochTimeMills() - m_sessionStartTime;
    }

    /// <summary>
    /// Integer division drops the remainder, so 1999 ms gives 1 second.
    /// </summary>
    public long GetAccumulativeSessionTimeSeconds() => GetAccumulativeSessionTime() / 1000;

    /// <summary>
    /// Compares with the first version installed, not the previous one, so it stays true on later
    /// boots of an updated app.
    /// </summary>
    public bool GetHasBeenUpdated() => Application.GetApplicationVersion() != m_saveData?.GetString(ORIGINAL_VERSION, null, "");

    /// <summary>Whole days since the install; both times in the local zone, so the offset cancels out.</summary>
    public int NumberOfDaysSinceInstall() => (int)(TimeUtils.LocalNow() - LocalInstallTime()).TotalDays;

    /// <summary>
    /// Counts calendar dates crossed: installed at 23:50 and read at 00:10 the next day gives 1,
    /// where NumberOfDaysSinceInstall gives 0.
    /// </summary>
    public int NumberOfDaysSinceInstallIgnoringTime() => (int)(TimeUtils.LocalNow().Date - LocalInstallTime().Date).TotalDays;

    public DateTime DateTimeSinceInstall() => TimeUtils.GetDateTimeFromEpochTime(GetInstallTime());

    /// <summary>
    /// The install time is treated as UTC and moved to the zone of the platform clock, for the day
    /// counts above.
    /// </summary>
    DateTime LocalInstallTime() => TimeZoneInfo.ConvertTimeFromUtc(DateTimeSinceInstall(), Platform.Clock.LocalZone);

    int Int(string key) => m_saveData?.GetInt(key, null, 0) ?? 0;

    /// <summary>
    /// Reads and writes back, so a counter not yet stored goes from the default 0 to 1.
    /// </summary>
    void Increment(string key) => m_saveData?.SetInt(key, null, Int(key) + 1);
}
