using ZVAnalytics.Analytics;

namespace ZVGameplay;

/// <summary>Starts the outside analytics SDKs from the first scene and tells the social SDK of each return to the app.</summary>
public sealed class Analytics : Component
{
    public const int TargetFrameRate = 60;

    protected override void OnStart()
    {
        AnalyticsSdks.GameAnalytics?.Initialise();
        AnalyticsSdks.AppPlatform?.CheckAndFixDependencies(status =>
        {
            if (status == 0)
                AnalyticsSdks.AppPlatform?.GetDefaultApp();
            else
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
        });
        AnalyticsSdks.Social?.Initialise(() =>
        {
            if (AnalyticsSdks.Social is { IsInitialised: true } social)
                social.ActivateApp();
        });
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && AnalyticsSdks.Social is { IsInitialised: true } social)
            social.ActivateApp();
    }
}
