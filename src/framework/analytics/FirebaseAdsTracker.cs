using ZVCore;

namespace ZVAnalytics.Analytics;

/// <summary>Counts finished ads across runs and tells the app platform's analytics at every fifth.</summary>
public static class FirebaseAdsTracker
{
    const string SaveKey = "custom_firebase_ad";
    const int Milestone = 5;

    public static int count;

    public static void FirebaseAdWatchedEvent()
    {
        count = Umbrella.Core.GetInt(SaveKey, 0) + 1;
        if (count % Milestone == 0)
            AnalyticsSdks.AppPlatform?.LogEvent("ads_watched_" + count.ToString(CultureInfo.InvariantCulture));
        Umbrella.Core.SetInt(SaveKey, count);
    }
}
