/*
 * Keeps the ad list of one interface place, the position reached in it, and the counters behind
 * its display rules. The index, ad counter and boot counter are stored under the location's name
 * and outlast a run, while the session count and the boot answer live only in the object. Init
 * must follow the filling of the list, because it checks the stored index against the number of
 * ads. Playback then calls UpdateAd to take the ad at the index and BumpIndex to move on. CanShow
 * only reads, but CanShow_AdsBetween and CanShow_BootsBetween also write their counters.
 */
using ZVCore;
using ZVCore.Utils;
using ZVServer.Requests;

namespace ZVCrossPromotion.CrossPromotion;

/// <summary>
/// One named place of the interface with its ads, the server's settings for it and the rules that decide whether and
/// which ad may play. Every stored value is kept under the location's name.
/// </summary>
public sealed class CrossPromotionLocation
{
    public const string EXTRAPARAM_BOOTSBETWEEN = "bootsBetween";
    public const string EXTRAPARAM_BOOTSBEFOREFIRST = "bootsBeforeFirst";
    public const string EXTRAPARAM_ADSBETWEEN = "adsBetween";
    public const string EXTRAPARAM_ADSBEFOREFIRST = "adsBeforeFirst";
    public const string EXTRAPARAM_MINIMUNADSBEFOREPERSESSION = "minimumAdsBeforePerSession";
    /// <summary>
    /// This value, the cool-down and the close delay are in milliseconds, whereas the parameters
    /// above are counts.
    /// </summary>
    public const string EXTRAPARAM_TIMEBEFORE = "timeBefore";
    public const string EXTRAPARAM_COOLDOWN = "coolDown";
    public const string EXTRAPARAM_DELAYBEFORECLOSE = "delayBeforeClose";
    public const string EXTRAPARAM_LOOPLIST = "loopList";

    const string BUCKET_INDEX = "CrossPromotionLocIndex";
    const string BUCKET_HASH = "CrossPromotionLocHash";
    const string BUCKET_DAY = "CrossPromotionLocDay";
    const string BANNER_COUNTER = "banner_counter";
    const string BANNER_FIRST = "banner_first";
    const string BOOT_COUNTER = "interstitial_boot_counter";
    const string BOOT_FIRST = "interstitial_boot_first";

    // The ad list object has no serialisable fields, so its record text is always an empty object.
    static readonly string s_listHash = Encryption.CalculateMD5Hash("{}");

    readonly List<CrossPromotionAd> m_ads;
    /// <summary>
    /// Stays as it is when the list is cleared or the index moves, until UpdateAd picks again.
    /// </summary>
    CrossPromotionAd? m_currentAd;
    readonly CrossPromotionLocationInfo m_locationInfo;
    /// <summary>
    /// May equal the number of ads, which means that a list without looping has been played to its
    /// end.
    /// </summary>
    int m_index;
    readonly string m_name;
    readonly CrossPromotionCache m_cache;

    // Kept per location for the run: shared, the boot rule of one place would decide for every other.
    bool s_hasCounterIncreased;
    bool s_canShowCrossPromotionBootsBetween;
    int s_adsThisSession;

    public CrossPromotionLocation(string name, CrossPromotionLocationInfo info, List<CrossPromotionAd> ads, CrossPromotionCache cache)
    {
        m_name = name;
        m_locationInfo = info;
        // The list is kept, not copied, so AddAd and ClearAds change the very list passed in.
        m_ads = ads;
        m_cache = cache;
    }

    public int AdsCount => m_ads.Count;

    public bool ShowAds => m_locationInfo.showAds;

    public string Name => m_name;

    public int Index => m_index;

    public bool Muted => m_locationInfo.mute;

    public CrossPromotionLocationInfo Info => m_locationInfo;

    public void Init()
    {
        m_index = Umbrella.Core.GetInt(BUCKET_INDEX, 0, m_name);
        TryWrapIndexInLimits();
        Umbrella.Core.SetInt(BUCKET_INDEX, m_index, m_name);

        // A changed list or a new day restarts the stored index; this run goes on from where it stands.
        var newDay = m_locationInfo.dailyReset && IsNewDay();
        if (Umbrella.Core.GetString(BUCKET_HASH, "", m_name) != s_listHash || newDay)
        {
            Umbrella.Core.SetString(BUCKET_HASH, s_listHash, m_name);
            Umbrella.Core.SetInt(BUCKET_INDEX, 0, m_name);
        }

        // A stored index past the end of a list that does not loop leaves nothing to prepare.
        if (!IsIndexInLimits() || m_index < 0)
            return;
        // An ad already chosen is kept when Init runs again after a new response, so what is
        // playing keeps its link and timer.
        m_currentAd ??= m_ads[m_index];
        m_cache.CacheVideo(m_currentAd.videoUrl);
    }

    bool IsNewDay()
    {
        // The day number follows the device's local zone, so a new day begins at local midnight.
        var today = TimeZoneInfo.ConvertTimeFromUtc(Platform.Clock.UtcNow, Platform.Clock.LocalZone).DayOfYear;
        var stored = Umbrella.Core.GetInt(BUCKET_DAY, -1, m_name);
        if (stored == today)
            return false;
        Umbrella.Core.SetInt(BUCKET_DAY, today, m_name);
        // The day is saved by the asking, so only the first call on a new day gives true. A
        // location with no stored day saves it and gives false, as there was no earlier day to
        // reset from.
        return stored != -1;
    }

    /// <summary>
    /// False also when a list without looping has run out, because the index then equals the count.
    /// </summary>
    public bool CanShow() => m_ads.Count > 0 && ShowAds && IsIndexInLimits();

    /// <summary>
    /// Asking has an effect: a true answer sets the counter back to 0, so a second call straight
    /// after is judged from the start.
    /// </summary>
    public bool CanShow_AdsBetween()
    {
        var counter = Umbrella.Core.GetInt(BANNER_COUNTER, 0, m_name);
        if (Umbrella.Core.GetBool(BANNER_FIRST, false, m_name))
        {
            // After the first showing both limits must be met: ads passed since the last showing,
            // and ads counted in this session.
            if (counter < GetIntParam(EXTRAPARAM_ADSBETWEEN) || s_adsThisSession < GetIntParam(EXTRAPARAM_MINIMUNADSBEFOREPERSESSION))
                return false;
        }
        else
        {
            // With adsBeforeFirst at 3, counters 0, 1 and 2 refuse and 3 allows. The flag then
            // switches later calls to the other limits for good, as it is stored.
            if (counter < GetIntParam(EXTRAPARAM_ADSBEFOREFIRST))
                return false;
            Umbrella.Core.SetBool(BANNER_FIRST, true, m_name);
        }

        Umbrella.Core.SetInt(BANNER_COUNTER, 0, m_name);
        return true;
    }

    public void IncreaseAdsBetweenCounter()
    {
        Umbrella.Core.SetInt(BANNER_COUNTER, Umbrella.Core.GetInt(BANNER_COUNTER, 0, m_name) + 1, m_name);
        s_adsThisSession++;
    }

    /// <summary>
    /// Raises the session count alone and leaves the stored counter untouched.
    /// </summary>
    public void IncreaseAdsThisSession() => s_adsThisSession++;

    public int GetAdsThisSession() => s_adsThisSession;

    /// <summary>The boot rule, worked out once a run; later calls give the first answer.</summary>
    public bool CanShow_BootsBetween()
    {
        // Without this a second call in the same run would count as another boot.
        if (s_hasCounterIncreased)
            return s_canShowCrossPromotionBootsBetween;
        var counter = Umbrella.Core.GetInt(BOOT_COUNTER, 0, m_name);
        bool answer;
        var first = Umbrella.Core.GetBool(BOOT_FIRST, false, m_name);
        // With bootsBeforeFirst 2 and bootsBetween 1, runs 1 and 2 refuse while the counter goes
        // to 1 and 2, run 3 shows and resets it, run 4 refuses and run 5 shows.
        if (counter < GetIntParam(first ? EXTRAPARAM_BOOTSBETWEEN : EXTRAPARAM_BOOTSBEFOREFIRST))
        {
            counter++;
            answer = false;
        }
        else
        {
            if (!first)
                Umbrella.Core.SetBool(BOOT_FIRST, true, m_name);
            answer = true;
            counter = 0;
        }

        Umbrella.Core.SetInt(BOOT_COUNTER, counter, m_name);
        s_hasCounterIncreased = true;
        s_canShowCrossPromotionBootsBetween = answer;
        return answer;
    }

    public bool CanShow_TimeBefore() => Time.RealTimeSinceStartup * 1000 > GetIntParam(EXTRAPARAM_TIMEBEFORE);

    /// <summary>Seconds before the interstitial's close button works.</summary>
    public float GetDelayBeforeClose() => GetIntParam(EXTRAPARAM_DELAYBEFORECLOSE) / 1000f;

    /// <summary>
    /// A missing key gives 0, at which the counting rules hold nothing back.
    /// </summary>
    public int GetIntParam(string key) => m_locationInfo.GetParam(key, 0);

    public bool GetBoolParam(string key) => m_locationInfo.GetParam(key, false);

    /// <summary>
    /// Tests the upper end only; code that goes on to read the list also checks for a negative
    /// index.
    /// </summary>
    public bool IsIndexInLimits() => m_index < m_ads.Count;

    public void TryWrapIndexInLimits()
    {
        // An empty looping list goes to 0 too, which is still outside its limits.
        if (GetBoolParam(EXTRAPARAM_LOOPLIST) && m_index >= m_ads.Count)
            m_index = 0;
    }

    public void UpdateAd()
    {
        if (m_index >= 0 && IsIndexInLimits())
            m_currentAd = m_ads[m_index];
    }

    /// <summary>
    /// Stores the position at once, so the next run resumes there. With three ads, index 2 becomes
    /// 0 when looping and 3 otherwise, after which CanShow is false.
    /// </summary>
    public int BumpIndex()
    {
        m_index++;
        TryWrapIndexInLimits();
        Umbrella.Core.SetInt(BUCKET_INDEX, m_index, m_name);
        return m_index;
    }

    /// <summary>
    /// Looks one ad ahead without moving the index, wrapping by the same rule as BumpIndex.
    /// </summary>
    public void CacheNext()
    {
        var next = m_index + 1;
        if (next >= m_ads.Count && GetBoolParam(EXTRAPARAM_LOOPLIST))
            next = 0;
        if (next >= 0 && next < m_ads.Count)
            m_cache.CacheVideo(m_ads[next].videoUrl);
    }

    public CrossPromotionAd? GetAd() => m_currentAd;

    public bool IsEmptyAd() => m_currentAd?.status == "empty";

    public int GetLoopCount() => m_currentAd?.loopCount ?? 0;

    public long GetTimer() => m_currentAd?.timer ?? 0;

    public string? GetActionUrl() => m_currentAd?.actionUrl;

    /// <summary>
    /// Null makes the player fall back to the backup picture.
    /// </summary>
    public string? GetVideoPath() =>
        string.IsNullOrEmpty(m_currentAd?.videoUrl) ? null : m_cache.GetCachedVideo(m_currentAd.videoUrl);

    /// <summary>The backup picture's address: the content base address followed by the ad's path.</summary>
    public string? GetImage() =>
        string.IsNullOrEmpty(m_currentAd?.backupImageUrl) ? null : Platform.Config("contentBase") + m_currentAd.backupImageUrl;

    public void AddAd(CrossPromotionAd ad) => m_ads.Add(ad);

    public void ClearAds() => m_ads.Clear();
}
