/*
 * Tracks one measure of a player's worth and reports it when it climbs to a higher step of a
 * configured table. Settings updates, shown impressions and app pauses all lead to
 * SendConversionValue, which turns the running value into a step and compares it with the highest
 * step saved so far. A rise sends the raw amount to the attribution SDK through SendRawValue and
 * the step itself to the game's analytics. Totals and the last step live in Umbrella.Core's saved
 * values.
 */
using Mobi.Nivora.Sdk;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVCore.Utils;
using ZVGameSettings.GameSettings;

namespace ZVAttribution.Attribution;

/// <summary>
/// Turns ad revenue, impressions, sessions or session time into rising conversion values for install attribution,
/// within the attribution window after the install. Nothing in this build creates it.
/// </summary>
public sealed class AppsFlyerConversionValueManager
{
    public const string REVENUE_EVENT = "af_skad_revenue";
    public const string REVENUE_PARAMETER = "af_revenue";
    public const string IMPRESSIONS_EVENT = "ad_impressions";
    public const string IMPRESSIONS_PARAMETER = "impressions_count";
    public const string SESSIONS_EVENT = "game_sessions";
    public const string SESSIONS_PARAMETER = "sessions_count";
    public const float SESSION_TIME_TO_REVENUE_COEFFICIENT = 0.01f;

    ConversionMethod m_conversionMethod;
    bool m_appsFlyerSettingsReceived;

    public AppsFlyerConversionValueManager()
    {
        // Settings that are already held are applied now; the subscription covers later changes.
        UpdateConversionSettings();
        GameSettingsEvents.GameSettingsUpdated += UpdateConversionSettings;
    }

    /// <summary>What the conversion value counts.</summary>
    public enum ConversionMethod
    {
        REVENUE = 0,
        IMPRESSION = 1,
        SESSION = 2,
        SESSION_TIME = 3,
    }

    static GameSettings.AppsFlyerAttributionSettings? Section => Umbrella.GameSettings?.GetGameSettings()?.appsFlyerAttributionSettings;

    public void UpdateConversionSettings()
    {
        // The flag and the method must be set before the send, which relies on both.
        m_appsFlyerSettingsReceived = Section != null;
        SetConversionMethod(Section?.conversionMethod);
        SendConversionValue();
    }

    /// <summary>
    /// An unknown or missing name keeps the current method, which starts as REVENUE, the enum's
    /// zero value.
    /// </summary>
    void SetConversionMethod(string? method) => m_conversionMethod = method switch
    {
        "revenue" => ConversionMethod.REVENUE,
        "impression" => ConversionMethod.IMPRESSION,
        "session" => ConversionMethod.SESSION,
        "session_time" => ConversionMethod.SESSION_TIME,
        _ => m_conversionMethod,
    };

    /// <summary>One shown impression of the mediation network, with its revenue when the network knew it.</summary>
    public void ImpressionShown(ImpressionData data)
    {
        if (data.PublisherRevenue is { } revenue)
        {
            // Two sums grow together: the total selects the step, while the second holds what has
            // not been reported yet. Both grow under any method, so a later switch to REVENUE
            // starts from the full total.
            Umbrella.Core.SetFloat("attr_total_revenue", Umbrella.Core.GetFloat("attr_total_revenue", 0f) + (float)revenue);
            Umbrella.Core.SetFloat("revenue_since_last_cv_update", Umbrella.Core.GetFloat("revenue_since_last_cv_update", 0f) + (float)revenue);
            if (m_conversionMethod == ConversionMethod.REVENUE)
                SendConversionValue();
        }

        // Other formats may add revenue above but do not count as impressions.
        if (data.AdFormatName is "Interstitial" or "Rewarded video")
        {
            Umbrella.Core.SetInt("attr_total_impressions", Umbrella.Core.GetInt("attr_total_impressions", 0) + 1);
            if (m_conversionMethod == ConversionMethod.IMPRESSION)
                SendConversionValue();
        }
    }

    public void SendConversionValue()
    {
        var section = Section;
        var stats = Umbrella.Core.GetUseStats();
        // Nothing is sent without settings or usage stats, or once the time since install exceeds
        // the window; a time equal to the window still passes.
        if (!m_appsFlyerSettingsReceived || section == null || stats == null || stats.GetTimeSinceInstallTime() > section.attributionWindow)
            return;
        var sessionSeconds = stats.GetAccumulativeSessionTimeSeconds();
        float value = m_conversionMethod switch
        {
            ConversionMethod.REVENUE => Umbrella.Core.GetFloat("attr_total_revenue", 0f),
            ConversionMethod.IMPRESSION => Umbrella.Core.GetInt("attr_total_impressions", 0),
            ConversionMethod.SESSION => stats.GetNumberOfSessions(),
            _ => sessionSeconds,
        };
        var table = section.conversionTable ?? Array.Empty<float>();
        var cv = 0;
        // Picks the last index whose threshold lies strictly below the value, so the table is
        // expected to ascend. With thresholds 0, 0.5 and 2, a value of 0.7 gives step 1, while
        // exactly 0.5 gives step 0. An empty table also gives 0.
        for (var i = 0; i < table.Length; i++)
        {
            if (table[i] < value)
                cv = i;
        }

        // Steps only rise. The default of -1 lets the first evaluation through even at step 0;
        // after that an equal or lower step sends nothing.
        if (cv <= Umbrella.Core.GetInt("current_cv", -1))
            return;
        Umbrella.Core.SetInt("current_cv", cv);
        SendRawValue(stats.GetNumberOfSessions(), sessionSeconds);
        var schema = new AppsFlyerConversionSchema("conversion_value");
        schema.SetDescription(m_conversionMethod.ToString());
        schema.SetValue(cv);
        schema.SetCummulativeValue(value);
        Umbrella.Analytics.AddEvent(schema);
    }

    /// <summary>
    /// Revenue and session time are sent as the amount since the last report, impressions and
    /// sessions as running totals.
    /// </summary>
    void SendRawValue(int sessions, long sessionSeconds)
    {
        var sdk = AnalyticsSdks.Attribution;
        switch (m_conversionMethod)
        {
            case ConversionMethod.REVENUE:
                var revenue = Umbrella.Core.GetFloat("revenue_since_last_cv_update", 0f);
                sdk?.SendEvent(REVENUE_EVENT, new Dictionary<string, string> { [REVENUE_PARAMETER] = revenue.ToString("F8", CultureInfo.InvariantCulture) });
                // Starts the next report from zero, so that revenue is not counted twice.
                Umbrella.Core.SetFloat("revenue_since_last_cv_update", 0f);
                break;
            case ConversionMethod.IMPRESSION:
                sdk?.SendEvent(IMPRESSIONS_EVENT, new Dictionary<string, string> { [IMPRESSIONS_PARAMETER] = Umbrella.Core.GetInt("attr_total_impressions", 0).ToString(CultureInfo.InvariantCulture) });
                break;
            case ConversionMethod.SESSION:
                sdk?.SendEvent(SESSIONS_EVENT, new Dictionary<string, string> { [SESSIONS_PARAMETER] = sessions.ToString(CultureInfo.InvariantCulture) });
                break;
            default:
                // Time is reported as revenue: with 300 seconds at the last report and 500 now,
                // 200 × 0.01 is sent as "2.00000000".
                var since = sessionSeconds - Umbrella.Core.GetLong("session_time_since_last_cv_update", 0);
                Umbrella.Core.SetLong("session_time_since_last_cv_update", sessionSeconds);
                var asRevenue = since * SESSION_TIME_TO_REVENUE_COEFFICIENT;
                sdk?.SendEvent(REVENUE_EVENT, new Dictionary<string, string> { [REVENUE_PARAMETER] = asRevenue.ToString("F8", CultureInfo.InvariantCulture) });
                break;
        }
    }

    public void DoOnApplicationPause(bool pause)
    {
        // Session time is checked on both pause and resume, the session count on resume alone. The
        // other two methods are checked in ImpressionShown.
        if (m_conversionMethod == ConversionMethod.SESSION_TIME || (!pause && m_conversionMethod == ConversionMethod.SESSION))
            SendConversionValue();
    }
}
