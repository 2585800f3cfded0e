/*
 * Bridges the attribution SDK to static events through one component that survives scene loads.
 * Initialise creates the component and hooks it to the SDK's RequestResponse; the other callbacks
 * arrive through the public on... methods. Subscribers attach to the class and not to the
 * component, so their handlers stay registered when the component is destroyed and a new one is
 * made.
 */
using ZVAds.Ads;
using ZVAnalytics.Analytics;

using ZVCore.Events;

namespace ZVAttribution.Attribution;

/// <summary>Receives the attribution SDK's callbacks and raises them as static events.</summary>
public sealed class AppsFlyerConversionDataListener : Component
{
    static AppsFlyerConversionDataListener? s_instance;
    static Action<object?, EventArgs>? s_started;
    static Action<string>? s_conversionDataSuccess;
    static Action<string>? s_conversionDataFail;
    static Action<string>? s_appOpenAttributionSuccess;
    static Action<string>? s_appOpenAttributionFail;

    /// <summary>
    /// A destroyed component counts as none, which lets Initialise build a replacement.
    /// </summary>
    public static AppsFlyerConversionDataListener? Instance => s_instance is { IsAlive: true } ? s_instance : null;

    public static event Action<object?, EventArgs> OnAppsFlyerStartedEvent { add => EventHub.Add(ref s_started, value); remove => EventHub.Remove(ref s_started, value); }

    public static event Action<string> OnConversionDataSuccessEvent { add => EventHub.Add(ref s_conversionDataSuccess, value); remove => EventHub.Remove(ref s_conversionDataSuccess, value); }

    public static event Action<string> OnConversionDataFailEvent { add => EventHub.Add(ref s_conversionDataFail, value); remove => EventHub.Remove(ref s_conversionDataFail, value); }

    public static event Action<string> OnAppOpenAttributionSuccessEvent { add => EventHub.Add(ref s_appOpenAttributionSuccess, value); remove => EventHub.Remove(ref s_appOpenAttributionSuccess, value); }

    public static event Action<string> OnAppOpenAttributionFailEvent { add => EventHub.Add(ref s_appOpenAttributionFail, value); remove => EventHub.Remove(ref s_appOpenAttributionFail, value); }

    public static void Initialise()
    {
        // Repeated calls do nothing while a component is alive, and without a running engine there
        // is nothing to host one.
        if (Instance != null || EngineCore.CurrentOrNull == null)
            return;
        var host = new SceneObject("AppsFlyerConversionDataListener");
        host.KeepAcrossLoads();
        s_instance = host.AddComponent<AppsFlyerConversionDataListener>();
        s_instance.StartListening();
    }

    /// <summary>
    /// Initialise calls this once per component; a second call would add the handler again and
    /// raise the started event twice per response. Without an SDK nothing is hooked.
    /// </summary>
    public void StartListening()
    {
        if (AnalyticsSdks.Attribution is { } sdk)
            sdk.RequestResponse += AppsFlyerStarted;
    }

    /// <summary>
    /// Like the methods below, it passes its text on unchanged and does nothing when nobody has
    /// subscribed.
    /// </summary>
    public void onConversionDataSuccess(string text) => Volatile.Read(ref s_conversionDataSuccess)?.Invoke(text);

    public void onConversionDataFail(string text) => Volatile.Read(ref s_conversionDataFail)?.Invoke(text);

    public void onAppOpenAttribution(string text) => Volatile.Read(ref s_appOpenAttributionSuccess)?.Invoke(text);

    public void onAppOpenAttributionFailure(string text) => Volatile.Read(ref s_appOpenAttributionFail)?.Invoke(text);

    public void AppsFlyerStarted(object? sender, EventArgs args) => Volatile.Read(ref s_started)?.Invoke(sender, args);

    protected override void OnDestroy()
    {
        if (AnalyticsSdks.Attribution is { } sdk)
            sdk.RequestResponse -= AppsFlyerStarted;
        // The check keeps an older component, destroyed late, from clearing the reference to its
        // successor.
        if (s_instance == this)
            s_instance = null;
    }
}
