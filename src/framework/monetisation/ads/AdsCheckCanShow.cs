/*
 * Paces interstitials by comparing time stamps with gaps from the game settings. The constructor
 * subscribes to AdEvents, whose handlers write the stamps; CanShowInterstitialAtLocation reads
 * them, first for the general rules and then for the location's record. The stamps are static, so
 * all instances share them, and the settings are read again on each check.
 */
using ZVCore;
using ZVCore.Utils;

namespace ZVAds.Ads;

/// <summary>
/// Decides whether an interstitial may show at a location now, by the time since start, the gaps after the last
/// rewarded video and interstitial, and the location's own switch and gap; a refusal names its cause.
/// </summary>
public sealed class AdsCheckCanShow
{
    public const string GAME_SETTINGS_MISSING = "GAME_SETTINGS_MISSING";
    public const string START_DELAY = "START_DELAY";
    public const string REWARD_AD_COOLDOWN = "REWARD_AD_COOLDOWN";
    public const string GLOBAL_COOLDOWN = "GLOBAL_COOLDOWN";
    public const string LOCATION_NOT_FOUND = "LOCATION_NOT_FOUND";
    public const string LOCATION_DISABLED = "LOCATION_DISABLED";
    public const string LOCATION_COOLDOWN = "LOCATION_COOLDOWN";

    // Time stamps of the last ends, in epoch milliseconds; kept for the run only, so every start begins afresh.
    static long m_timeSinceLastRewardAd;
    /// <summary>
    /// Zero until the first interstitial, so the difference to now is then the full epoch time and
    /// passes any ordinary gap.
    /// </summary>
    static long m_timeSinceLastInterstitial;
    static readonly Dictionary<string, long> m_timeSinceLastInterstitialAtLocation = new();

    public AdsCheckCanShow()
    {
        AdEvents.RewardAdShown += UpdateLastRewardAdTime;
        AdEvents.InterstitialAdShown += UpdateLastInterstialAdTime;
        // A cross-promotion ad moves the same stamps as an interstitial and so delays the next
        // one.
        AdEvents.CrossPromotionAdShown += UpdateLastInterstialAdTime;
    }

    public bool CanShowInterstitialAtLocation(string? location, out string? rejectionCause)
    {
        var adSettings = Umbrella.GameSettings?.GetGameSettings()?.adSettings;
        if (adSettings == null)
        {
            rejectionCause = GAME_SETTINGS_MISSING;
            return false;
        }

        // On success this leaves the cause null, which the returns of true below rely on.
        if (!CanShowAnyInterstitial(out rejectionCause))
            return false;
        var records = adSettings.interstitialLocationSettings;
        if (records != null)
        {
            foreach (var record in records)
            {
                // The first record with this location decides; a later duplicate is not read.
                if (record == null || record.location != location)
                    continue;
                if (!record.canShow)
                {
                    rejectionCause = LOCATION_DISABLED;
                    return false;
                }

                if (location == null || !m_timeSinceLastInterstitialAtLocation.TryGetValue(location, out var last))
                    return true;
                // The gap must be exceeded: with a cooldown of 30000, a request after exactly
                // 30000 ms is refused and one after 30001 ms passes.
                if (TimeUtils.GetEpochTimeMills() - last > record.cooldown)
                    return true;
                rejectionCause = LOCATION_COOLDOWN;
                return false;
            }
        }

        rejectionCause = LOCATION_NOT_FOUND;
        return false;
    }

    bool CanShowAnyInterstitial(out string? rejectionCause)
    {
        var adSettings = Umbrella.GameSettings?.GetGameSettings()?.adSettings;
        if (adSettings == null)
        {
            rejectionCause = GAME_SETTINGS_MISSING;
            return false;
        }

        var now = TimeUtils.GetEpochTimeMills();
        var sinceStart = (long)((float)Time.RealTimeSinceStartup * 1000f);
        var boots = Umbrella.Core.GetUseStats()?.GetNumberOfBoots() ?? 0;
        // Below two boots both delays must pass, and missing use stats count as zero boots. With
        // delays of 30000 and 120000, a check 60 seconds in fails on the first boot and passes on
        // the second.
        var startPassed = adSettings.interstitialStartDelay < sinceStart && (boots >= 2 || adSettings.firstTimeInterstitialStartDelay < sinceStart);
        var rewardPassed = now - m_timeSinceLastRewardAd > adSettings.rewardAdInterstitialCooldown;
        var globalPassed = now - m_timeSinceLastInterstitial > GetInterstitialGlobalCoolDown();
        rejectionCause = !startPassed ? START_DELAY : !rewardPassed ? REWARD_AD_COOLDOWN : !globalPassed ? GLOBAL_COOLDOWN : null;
        return startPassed && rewardPassed && globalPassed;
    }

    /// <summary>
    /// Consent that was answered and refused scales the gap: 60000 with a multiplier of 1.5 gives
    /// 90000. An unanswered question leaves it unscaled.
    /// </summary>
    long GetInterstitialGlobalCoolDown()
    {
        var settings = Umbrella.GameSettings?.GetGameSettings();
        if (settings == null)
            return 0;
        var gap = settings.adSettings?.interstitialGlobalCoolDown ?? 0;
        if (Umbrella.GDPR.HasAnsweredGDPR() && !Umbrella.GDPR.HasGivenConsent())
            return (long)(gap * (double)(settings.gdpr?.interstitialGlobalCoolDownNoConsentMultiplier ?? 1f));
        return gap;
    }

    public void UpdateLastInterstialAdTime(string? location)
    {
        // Without a location not even the global gap starts.
        if (location == null)
            return;
        var now = TimeUtils.GetEpochTimeMills();
        m_timeSinceLastInterstitial = now;
        m_timeSinceLastInterstitialAtLocation[location] = now;
    }

    /// <summary>
    /// The location is ignored: one gap after a rewarded video holds for all locations.
    /// </summary>
    public void UpdateLastRewardAdTime(string? location) => m_timeSinceLastRewardAd = TimeUtils.GetEpochTimeMills();
}
