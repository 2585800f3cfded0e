/*
 * Combines region, device tracking and the stored answer into CanTrack, and announces it through
 * UpdateConsent whenever one of the paths here refreshes an input. Initialise must run first: it
 * subscribes to the events, reads the region and the advertising id, then loads the texts. The
 * popup writes the player's answer to storage itself, and PopupClosed reads it back. Once both
 * game settings and a consent record have arrived, in either order, UpdateRecord compares the
 * local answers with the record and uploads the newer ones.
 */
using ZVAnalytics.Analytics;
using ZVCore;
using ZVCore.Events;
using ZVCore.Utils;
using ZVGameSettings.GameSettings;
using ZVGDPR.UI;
using ZVServer.Requests;

namespace ZVGDPR.GDPR;

/// <summary>
/// Decides whether the consent rule applies to this player, whether the device allows ad tracking and whether the
/// player agreed, and from these whether the player may be tracked. It asks when the question is due, keeps the
/// answers per consent version, and keeps the back end's consent record in step with them.
/// </summary>
public sealed class GDPRManager
{
    /// <summary>
    /// Used both as the storage suffix for the device's own answer and as the consent id sent to
    /// the back end, so changing the text would orphan stored answers.
    /// </summary>
    public const string DEVICE_CONSENT = "device_constent";
    public const string CONSENTED = "consented";
    public const string REFUSED = "refused";
    public const string ADMIN_REVOKED = "admin_revoked";
    /// <summary>
    /// Joined with a consent id or version in storage. PopUpGDPR writes under the same two key
    /// texts, so they must change together.
    /// </summary>
    const string Agreed = "agreed_";
    const string TimeAgreed = "time_agreed_";
    const float DelayedAnnouncementSeconds = 2f;

    IDelegate? m_delegate;
    GDPRData? m_data;
    GDPRServer? m_server;
    GDPRConsentRecord? m_record;
    /// <summary>
    /// Set when the popup opens and not cleared afterwards, so one manager shows it at most once.
    /// </summary>
    bool m_popupShown;
    bool m_trackingEnabled;
    bool m_consentGiven;
    bool m_euCountry;
    bool m_hasGameSettings;
    string m_anonymous_idfa = "";
    bool m_splashScreenFinished;

    /// <summary>Where the consent texts and the popup's template come from.</summary>
    public interface IDelegate
    {
        GDPRData? GetGDPRData();

        Template? GetGDPRPopUpPrefab();
    }

    public bool PopupShown => m_popupShown;

    /// <summary>
    /// Outside the rule the answer is yes whatever the other flags say. Inside it both are needed:
    /// tracking allowed on the device but no consent gives false.
    /// </summary>
    public bool CanTrack => !m_euCountry || (m_trackingEnabled && m_consentGiven);

    public void Initialise(IDelegate? del)
    {
        m_delegate = del;
        m_server = new GDPRServer();
        GameSettingsEvents.GameSettingsUpdated += HandleGameSettingsUpdated;
        DeviceSettings.IDFAReceived += HandleIDFAReceived;
        // The region comes first because the identifier request below already announces CanTrack,
        // which depends on it.
        CheckEUCountry();
        RequestAdvertisingIdentifier();
        if (m_delegate != null)
        {
            SetGDPRData(m_delegate.GetGDPRData());
            CoreEvents.OnSplashScreenCompleted += OnSplashScreenFinished;
        }
    }

    public bool DoesGDPRApply() => m_euCountry;

    public bool HasGivenConsent()
    {
        // Missing settings fail the pattern just like a disabled rule, so both answer false.
        if (Umbrella.GameSettings?.GetGameSettings()?.gdpr is not { enabled: true })
            return false;
        return m_data == null || Umbrella.Core.GetBool(Agreed, false, m_data.version);
    }

    /// <summary>
    /// The default of -1 tells a version never answered from a stored refusal. A new version has no
    /// entry yet, so the question becomes due again.
    /// </summary>
    public bool HasAnsweredGDPR() => m_data != null && Umbrella.Core.GetInt(Agreed, -1, m_data.version) != -1;

    public string GetAnonIDFA() => m_anonymous_idfa;

    public void SetConsentRecord(GDPRConsentRecord? record)
    {
        m_record = record;
        // Without game settings the record is only kept; HandleGameSettingsUpdated does the
        // comparison later.
        if (m_hasGameSettings)
            UpdateRecord();
    }

    public void DoOnApplicationPause(bool pause)
    {
        if (pause || m_delegate == null)
            return;
        // The player may have changed the device's ad setting while the app was in the background,
        // so it is read again on return.
        RequestAdvertisingIdentifier();
        CheckGdpr();
    }

    void CheckEUCountry()
    {
        var region = Umbrella.Core.DeviceGetRegion();
        if (string.IsNullOrEmpty(region))
        {
            // An unknown region is treated as inside the rule.
            m_euCountry = true;
            return;
        }

        var listed = Umbrella.GameSettings?.GetGameSettings()?.gdpr?.euCountries ?? Array.Empty<string>();
        m_euCountry = listed.Contains(region.ToUpperInvariant(), StringComparer.Ordinal);
    }

    void SetGDPRData(GDPRData? data)
    {
        m_data = data;
        if (data != null)
            m_consentGiven = Umbrella.Core.GetBool(Agreed, false, data.version);
        UpdateConsent();
    }

    void RequestAdvertisingIdentifier() => GotAdvertisingIdentifier(Platform.Device.AdvertisingId, false, "");

    void HandleIDFAReceived(bool trackingEnabled) => RequestAdvertisingIdentifier();

    void GotAdvertisingIdentifier(string? id, bool trackingEnabled, string? error)
    {
        id ??= "";
        // An id made only of zeros and dashes, or an empty one, means tracking is off. The flag
        // comes from the id, not from the argument.
        m_trackingEnabled = id.Any(c => c != '0' && c != '-');
        var now = TimeUtils.GetEpochTimeMills();
        // With no usable id the current time is hashed instead, so the anonymous id then differs
        // from one request to the next.
        if (!m_trackingEnabled)
            id = now.ToString(CultureInfo.InvariantCulture);
        m_anonymous_idfa = Encryption.CalculateMD5Hash(id);
        var stored = Umbrella.Core.GetInt(Agreed, -1, DEVICE_CONSENT);
        // Written only on the first reading or a change: stored 1 with tracking now off is a
        // change, stored 1 with it still on is not. The time thus marks the last change, which
        // UpdateConsentRecord relies on.
        if (stored == -1 || (stored == 1) != m_trackingEnabled)
        {
            Umbrella.Core.SetBool(Agreed, m_trackingEnabled, DEVICE_CONSENT);
            Umbrella.Core.SetLong(TimeAgreed, now, DEVICE_CONSENT);
            Umbrella.Core.SaveBucketData();
        }

        UpdateConsent();
    }

    void UpdateConsent()
    {
        var canTrack = CanTrack;
        GDPREvents.SendGDPRCanTrackEvent(canTrack);
        // The value is fixed here, so the later announcement repeats it even if consent changes
        // within the two seconds.
        CoroutineHelper.Instance.Run(AnnounceLater(canTrack));
        EngineAnalytics.Apply(canTrack);
    }

    static IEnumerator AnnounceLater(bool canTrack)
    {
        yield return Wait.Seconds(DelayedAnnouncementSeconds);
        GDPREvents.SendDelayedGDPRCanTrackEvent(canTrack);
    }

    public bool IsItTimeForGPDR()
    {
        if (m_popupShown || m_data == null)
            return false;
        var gdpr = Umbrella.GameSettings?.GetGameSettings()?.gdpr;
        if (gdpr is not { enabled: true } || !m_euCountry || !m_splashScreenFinished)
            return false;
        var stats = Umbrella.Core.GetUseStats();
        // Both counts must reach their thresholds: with bootsRequired 3, the second boot is still
        // too early.
        if (stats == null || stats.GetNumberOfBoots() < gdpr.bootsRequired || stats.GetNumberOfSessions() < gdpr.sessionsRequired)
            return false;
        return !HasAnsweredGDPR();
    }

    public void CheckGdpr()
    {
        if (!IsItTimeForGPDR() || m_delegate?.GetGDPRPopUpPrefab() is not { } template || m_data == null)
            return;
        // PopupClosed runs on closing, not on agreeing, since the popup stays open after
        // agreement.
        var popup = PopUpGDPR.Show(template, PopupClosed);
        if (popup == null)
            return;
        popup.Configure(m_data);
        m_popupShown = true;
    }

    void OnSplashScreenFinished()
    {
        m_splashScreenFinished = true;
        HandleLoadScreenClosedEvent();
        // Unsubscribed after the first call, so the splash screen is handled once.
        CoreEvents.OnSplashScreenCompleted -= OnSplashScreenFinished;
    }

    /// <summary>The consent popup may show once the loading screen has gone, unless it waits for the tracking prompt.</summary>
    void HandleLoadScreenClosedEvent()
    {
        var idfa = Umbrella.GameSettings?.GetGameSettings()?.idfaSettings;
        if (!(idfa is { enabled: true, delayGDPRshow: true }))
            CheckGdpr();
    }

    void PopupClosed()
    {
        // Read from storage because the popup saves the answer there before it closes.
        m_consentGiven = m_data != null && Umbrella.Core.GetBool(Agreed, false, m_data.version);
        UpdateConsent();
    }

    void HandleGameSettingsUpdated()
    {
        m_server?.UpdateGDPRAgreed(DEVICE_CONSENT, m_trackingEnabled, Umbrella.Core.GetLong(TimeAgreed, 0, DEVICE_CONSENT));
        CheckEUCountry();
        m_hasGameSettings = true;
        if (m_record != null)
            UpdateRecord();
    }

    void UpdateRecord()
    {
        if (m_data == null)
            return;
        var answer = Umbrella.Core.GetBool(Agreed, false, m_data.version);
        var answerTime = Umbrella.Core.GetLong(TimeAgreed, 0, m_data.version);
        var deviceTime = Umbrella.Core.GetLong(TimeAgreed, 0, DEVICE_CONSENT);
        UpdateConsentRecord(m_record, answer, answerTime, m_data.version);
        UpdateConsentRecord(m_record, m_trackingEnabled, deviceTime, DEVICE_CONSENT);
        // Read again because an admin revocation found during the comparison may just have
        // overwritten the stored answer.
        m_consentGiven = Umbrella.Core.GetBool(Agreed, false, m_data.version);
        UpdateConsent();
    }

    void UpdateConsentRecord(GDPRConsentRecord? record, bool agreed, long timeStamp, string consentID)
    {
        // With no record to compare against, the local answer is uploaded unconditionally.
        if (record?.consents == null)
        {
            m_server?.UpdateGDPRAgreed(consentID, agreed, timeStamp);
            return;
        }

        var matched = false;
        var serverView = false;
        foreach (var element in record.consents)
        {
            if (element == null || element.consentID != consentID)
                continue;
            matched = true;
            switch (element.status)
            {
                case CONSENTED:
                    serverView = true;
                    break;
                case REFUSED:
                    serverView = false;
                    break;
                case ADMIN_REVOKED:
                    serverView = false;
                    // The back end's revocation overrules the device. Clearing agreed as well
                    // makes both views equal, so the check below uploads nothing for this element.
                    Umbrella.Core.SetBool(Agreed, false, consentID);
                    Umbrella.Core.SetLong(TimeAgreed, 0, consentID);
                    Umbrella.Core.SaveBucketData();
                    agreed = false;
                    break;
                default:
                    // A status of no known meaning keeps the view of the element before it, and is compared as such.
                    break;
            }

            // Only a differing and newer local answer is sent. Agreed at 200 against a refusal at
            // 100 is uploaded; against a refusal at 300 it is not.
            if (serverView != agreed && element.deviceTime < timeStamp)
                m_server?.UpdateGDPRAgreed(consentID, agreed, timeStamp);
        }

        if (!matched)
            m_server?.UpdateGDPRAgreed(consentID, agreed, timeStamp);
    }
}
