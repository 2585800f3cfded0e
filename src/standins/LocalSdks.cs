using Mobi.Nivora.Sdk;
using Vorlic.Standins.Ads;
using Vorlic.Standins.Sdk;
using Vorlic.Standins.Store;
using ZVAnalytics.Analytics;

namespace Vorlic.Standins;

/// <summary>
/// Puts the local stand-ins of the phone SDKs in place: the ad-mediation SDK behind its bridge, in the mode the
/// configuration names ("adsMode"), and the analytics, attribution, app-platform, social and crash SDKs, which only
/// write to the log, with the engine's analytics switches; and the local purchase store, in the mode the configuration names ("storeMode").
/// </summary>
public static class LocalSdks
{
    public static LocalMediationSdk Install()
    {
        var sdk = LocalMediationSdk.Install(LocalMediationSdk.ModeFromConfiguration(Platform.Config("adsMode")));
        Nivora.Install(new AndroidNivoraDelegate());
        LocalPurchaseStore.Install(LocalPurchaseStore.ModeFromConfiguration(Platform.Config("storeMode")));
        AnalyticsSdks.Install(new LoggingSdks.Attribution(), new LoggingSdks.GameAnalytics(), new LoggingSdks.AppPlatform(), new LoggingSdks.Social(), new LoggingSdks.CrashReporter());
        EngineAnalytics.Install(new LoggingSdks.EngineAnalytics());
        return sdk;
    }
}
