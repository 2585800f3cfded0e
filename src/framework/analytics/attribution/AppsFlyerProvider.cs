/*
 * Runs install attribution through a gate, a setup and a consent check. Initialise asks
 * ShouldInitialise first, and a refusal there leaves the SDK uninitialised and no event
 * subscribed. Otherwise it hands over the customer id, hooks the listener's callbacks, initialises
 * the SDK and lets CheckGDPRState start it or mark a refusal. Later consent events run the same
 * check again, and player events refresh the customer id. Two flags, the refusal and the SDK's own
 * start callback, together decide when the SDK is stopped.
 */
using ZVAnalytics.Analytics;
using ZVCore;
using ZVCore.Utils;
using ZVGDPR.GDPR;
using ZVServer.Events;
using ZVServer.Requests;

namespace ZVAttribution.Attribution;

/// <summary>
/// Install attribution: decides once whether this install may use it at all, gives the SDK its key and a customer
/// id, starts it unless the player refused consent, and stops it when a refusal comes later.
/// </summary>
public sealed class AppsFlyerProvider : ProviderBase
{
    /// <summary>
    /// Age limit used when the settings or their attribution section are missing: 2500 hours times
    /// 3,600,000 is 9,000,000,000 ms, about 104 days after install. The sum needs a long.
    /// </summary>
    public const int DISABLE_AFTER_HOURS_DEFAULT = 2500;
    public const int WAIT_ATT_AUTHORIZATION_TIME_IN_SECONDS = 75;
    const string Migrated = "migrated_to_appsflyer";
    const long MillisPerHour = 3600000L;

    // Nothing in this build makes a conversion-value manager; the slot stays empty.
    readonly AppsFlyerConversionValueManager? m_appsFlyerConversionValueManager = null;
    /// <summary>
    /// Set by CheckGDPRState on a refusal; CheckUserDeclined acts on it once the start callback has
    /// come too.
    /// </summary>
    bool m_userDeclined;
    /// <summary>
    /// Set by the first StartAppsFlyer call, so repeated consent events do not start the SDK or
    /// send the start event again.
    /// </summary>
    bool m_appsFlyerStarted;
    /// <summary>
    /// Set when the SDK reports that it has started, which is later than m_appsFlyerStarted, set as
    /// soon as the start is requested.
    /// </summary>
    bool m_appsFlyerStartCallbackCalled;
    string m_appID = "";

    public bool Started => m_appsFlyerStarted;

    /// <summary>The SDK's developer key; configuration, since no key belongs in the code.</summary>
    static string DeveloperKey => Platform.Config("appsFlyerDevKey");

    public override void Initialise()
    {
        if (!ShouldInitialise())
            return;
        SetCustomerUserID();
        // The handlers are attached before the listener and the SDK are initialised, so that an
        // early callback finds them in place.
        AppsFlyerConversionDataListener.OnAppsFlyerStartedEvent += OnAppsFlyerStarted;
        AppsFlyerConversionDataListener.OnConversionDataSuccessEvent += OnConversionDataSuccess;
        AppsFlyerConversionDataListener.OnConversionDataFailEvent += OnConversionDataFail;
        AppsFlyerConversionDataListener.OnAppOpenAttributionSuccessEvent += OnAppOpenAttributionSuccess;
        AppsFlyerConversionDataListener.OnAppOpenAttributionFailEvent += OnAppOpenAttributionFail;
        // Must come before the next step, which passes on the listener's Instance as non-null.
        AppsFlyerConversionDataListener.Initialise();
        AnalyticsSdks.Attribution?.Initialise(DeveloperKey, m_appID, AppsFlyerConversionDataListener.Instance!);
        // The first check is made by hand, because the event subscribed next only reports later
        // consent changes.
        CheckGDPRState(false);
        GDPREvents.GDPRCanTrackEvent += CheckGDPRState;
        ServerEvents.NewPlayer += OnPlayer;
        ServerEvents.GotPlayer += OnPlayer;
    }

    void OnPlayer(Player player) => SetCustomerUserID();

    /// <summary>
    /// Besides answering, this writes the stored flag, so it is not a pure query. An install on its
    /// first boot gets the flag and passes this test at later boots; one already at boot 5 without
    /// the flag is refused, and stays refused because the flag is not written.
    /// </summary>
    public bool ShouldInitialise()
    {
        var stats = Umbrella.Core.GetUseStats();
        var boots = stats?.GetNumberOfBoots() ?? 0;
        var migrated = Umbrella.Core.GetBool(Migrated, false);
        if (boots > 1 && !migrated)
            return false;
        Umbrella.Core.SetBool(Migrated, true);
        var section = Umbrella.GameSettings?.GetGameSettings()?.appsFlyerAttributionSettings;
        var limit = (section?.systemDisableAfterHours ?? DISABLE_AFTER_HOURS_DEFAULT) * MillisPerHour;
        // Strictly below the limit, so an install exactly at it is refused. Without use stats the
        // install time counts as 0, which makes the age the whole epoch time, far above the
        // default limit.
        return TimeUtils.GetEpochTimeMills() - (stats?.GetInstallTime() ?? 0) < limit;
    }

    /// <summary>
    /// The id is a JSON object with the vendor id, plus the player id once a player is
    /// authenticated. That is why OnPlayer calls this again when a player arrives.
    /// </summary>
    public void SetCustomerUserID()
    {
        var table = new Hashtable { ["vendorID"] = VendorID.get() };
        if (Umbrella.Server.GetHasAuthPlayer())
            table["playerID"] = Umbrella.Server.GetPlayerID();
        AnalyticsSdks.Attribution?.SetCustomerUserId(JsonSerializer.JsonEncode(table, true) ?? "");
    }

    /// <param name="canTrack">Not used; the consent answers are read directly.</param>
    public void CheckGDPRState(bool canTrack)
    {
        var gdpr = Umbrella.GDPR;
        // A refusal needs all three: GDPR applies, the question was answered, and consent was not
        // given. Any other combination goes on to the start.
        if (gdpr.DoesGDPRApply() && gdpr.HasAnsweredGDPR() && !gdpr.HasGivenConsent())
        {
            m_userDeclined = true;
            CheckUserDeclined();
            return;
        }

        StartAppsFlyer();
    }

    public void StartAppsFlyer()
    {
        if (m_appsFlyerStarted)
            return;
        AnalyticsSdks.Attribution?.Start();
        m_appsFlyerStarted = true;
        Umbrella.Analytics.AddEvent(new AppsFlyerStartCalledSchema());
    }

    public void CheckUserDeclined()
    {
        // Whichever condition comes last triggers the stop: a refusal before the start callback
        // waits for OnAppsFlyerStarted, and one after it stops the SDK at once.
        if (m_userDeclined && m_appsFlyerStartCallbackCalled)
            AnalyticsSdks.Attribution?.Stop(true);
    }

    public void SendStartCalledAnalytic() => Umbrella.Analytics.AddEvent(new AppsFlyerStartCalledSchema());

    public void SetAppID() => m_appID = "";

    public override void DoOnApplicationPause(bool pause) => m_appsFlyerConversionValueManager?.DoOnApplicationPause(pause);

    void OnAppsFlyerStarted(object? sender, EventArgs args)
    {
        m_appsFlyerStartCallbackCalled = true;
        CheckUserDeclined();
    }

    void OnConversionDataSuccess(string text)
    {
        AnalyticsSdks.Attribution?.LogLine("onConversionDataSuccess", text);
        _ = JsonSerializer.JsonDecode(text);
    }

    void OnConversionDataFail(string text) => AnalyticsSdks.Attribution?.LogLine("onConversionDataFail", text);

    void OnAppOpenAttributionSuccess(string text)
    {
        AnalyticsSdks.Attribution?.LogLine("onAppOpenAttribution", text);
        _ = JsonSerializer.JsonDecode(text);
    }

    void OnAppOpenAttributionFail(string text) => AnalyticsSdks.Attribution?.LogLine("onAppOpenAttributionFailure", text);
}
