/*
 * Defines the overridable calls that a provider answers and the static events through which it
 * reports back. Control comes in through the virtual methods, whose base bodies are empty, return
 * a fixed answer or set a flag; results go out when a subclass calls one of the protected raisers.
 * A raiser invokes the delegate held in the matching static field, and the public event edits that
 * same field. The fields belong to the class and not to an instance, so a listener hears whichever
 * provider raises and is not told which one it was. Only the three providing flags are kept per
 * instance.
 */
using ZVCore.Events;

namespace ZVAds.Ads;

/// <summary>
/// The contract of an ad network as the ad systems see it. Every provider reports through the same class-wide
/// events, to which each ad system listens once.
/// </summary>
public abstract class AdsProviderBase
{
    /// <summary>
    /// The backing fields are written out, rather than left to the compiler, so that they can be
    /// passed by reference to the hub and read directly by the raisers. A field is null while it
    /// has no listener. Being static, it keeps its listeners reachable until they are removed, even
    /// after a provider is gone.
    /// </summary>
    static Action? s_interstitialAdReady;
    static Action<string>? s_interstitialAdLoadFailed;
    static Action? s_interstitialAdShowSucceeded;
    static Action<string>? s_interstitialAdShowFailed;
    static Action? s_interstitialAdClicked;
    static Action? s_interstitialAdStarted;
    /// <summary>
    /// The string here is the ad unit, unlike the failure events, whose string is an error text.
    /// </summary>
    static Action<string>? s_interstitialAdFinished;
    static Action? s_bannerAdLoaded;
    static Action<string>? s_bannerAdLoadFailed;
    static Action? s_bannerAdClicked;
    static Action? s_bannerAdScreenPresented;
    static Action? s_bannerAdScreenDismissed;
    static Action? s_bannerAdLeftApplication;
    static Action? s_rewardedVideoAdLoaded;
    static Action? s_rewardedVideoAdStarted;
    static Action? s_rewardedVideoAdRewarded;
    static Action<int, string>? s_rewardedVideoAdShowFailed;
    static Action? s_rewardedVideoAdClicked;
    static Action? s_rewardedVideoAdSkipped;

    /// <summary>
    /// The three flags start false and are set by the matching Deal method. Nothing in this class
    /// clears them, so a subclass that stops serving a format has to reset the flag itself.
    /// </summary>
    protected bool m_providingInt;
    protected bool m_providingBanner;
    protected bool m_providingRV;

    /// <summary>
    /// Removal follows delegate equality: the same method on the same target must be passed as was
    /// added. A lambda written out anew at removal would not match, and the listener would stay.
    /// </summary>
    public static event Action OnInterstitialAdReadyEvent { add => EventHub.Add(ref s_interstitialAdReady, value); remove => EventHub.Remove(ref s_interstitialAdReady, value); }

    public static event Action<string> OnInterstitialAdLoadFailedEvent { add => EventHub.Add(ref s_interstitialAdLoadFailed, value); remove => EventHub.Remove(ref s_interstitialAdLoadFailed, value); }

    public static event Action OnInterstitialAdShowSucceededEvent { add => EventHub.Add(ref s_interstitialAdShowSucceeded, value); remove => EventHub.Remove(ref s_interstitialAdShowSucceeded, value); }

    public static event Action<string> OnInterstitialAdShowFailedEvent { add => EventHub.Add(ref s_interstitialAdShowFailed, value); remove => EventHub.Remove(ref s_interstitialAdShowFailed, value); }

    public static event Action OnInterstitialAdClickedEvent { add => EventHub.Add(ref s_interstitialAdClicked, value); remove => EventHub.Remove(ref s_interstitialAdClicked, value); }

    public static event Action OnInterstitialAdStartedEvent { add => EventHub.Add(ref s_interstitialAdStarted, value); remove => EventHub.Remove(ref s_interstitialAdStarted, value); }

    public static event Action<string> OnInterstitialAdFinishedEvent { add => EventHub.Add(ref s_interstitialAdFinished, value); remove => EventHub.Remove(ref s_interstitialAdFinished, value); }

    public static event Action OnBannerAdLoadedEvent { add => EventHub.Add(ref s_bannerAdLoaded, value); remove => EventHub.Remove(ref s_bannerAdLoaded, value); }

    public static event Action<string> OnBannerAdLoadFailedEvent { add => EventHub.Add(ref s_bannerAdLoadFailed, value); remove => EventHub.Remove(ref s_bannerAdLoadFailed, value); }

    public static event Action OnBannerAdClickedEvent { add => EventHub.Add(ref s_bannerAdClicked, value); remove => EventHub.Remove(ref s_bannerAdClicked, value); }

    public static event Action OnBannerAdScreenPresentedEvent { add => EventHub.Add(ref s_bannerAdScreenPresented, value); remove => EventHub.Remove(ref s_bannerAdScreenPresented, value); }

    public static event Action OnBannerAdScreenDismissedEvent { add => EventHub.Add(ref s_bannerAdScreenDismissed, value); remove => EventHub.Remove(ref s_bannerAdScreenDismissed, value); }

    public static event Action OnBannerAdLeftApplicationEvent { add => EventHub.Add(ref s_bannerAdLeftApplication, value); remove => EventHub.Remove(ref s_bannerAdLeftApplication, value); }

    public static event Action OnRewardedVideoAdLoadedEvent { add => EventHub.Add(ref s_rewardedVideoAdLoaded, value); remove => EventHub.Remove(ref s_rewardedVideoAdLoaded, value); }

    public static event Action OnRewardedVideoAdStartedEvent { add => EventHub.Add(ref s_rewardedVideoAdStarted, value); remove => EventHub.Remove(ref s_rewardedVideoAdStarted, value); }

    public static event Action OnRewardedVideoAdRewardedEvent { add => EventHub.Add(ref s_rewardedVideoAdRewarded, value); remove => EventHub.Remove(ref s_rewardedVideoAdRewarded, value); }

    public static event Action<int, string> OnRewardedVideoAdShowFailedEvent { add => EventHub.Add(ref s_rewardedVideoAdShowFailed, value); remove => EventHub.Remove(ref s_rewardedVideoAdShowFailed, value); }

    public static event Action OnRewardedVideoAdClickedEvent { add => EventHub.Add(ref s_rewardedVideoAdClicked, value); remove => EventHub.Remove(ref s_rewardedVideoAdClicked, value); }

    public static event Action OnRewardedVideoAdSkippedEvent { add => EventHub.Add(ref s_rewardedVideoAdSkipped, value); remove => EventHub.Remove(ref s_rewardedVideoAdSkipped, value); }

    /// <param name="parentObject">The scene object of the ads manager.</param>
    public virtual void Init(SceneObject parentObject)
    {
    }

    public virtual void OnEnable()
    {
    }

    public virtual void OnDisable()
    {
    }

    /// <summary>
    /// The only member a subclass is forced to supply. AdsProviderChecker does not call it; it
    /// compares waterfall names with the provider class's own constant.
    /// </summary>
    public abstract string GetProviderName();

    /// <summary>
    /// The default is a fixed true that looks at neither m_providingInt nor any load state. A
    /// provider that loads its ads ahead has to override it to report the real state.
    /// </summary>
    public virtual bool IsInterstitialReady() => true;

    /// <summary>
    /// An override must call the base or set the flag itself; otherwise ProvidingInterstitial stays
    /// false. The same holds for the rewards and banner versions below.
    /// </summary>
    public virtual void DealInterstial() => m_providingInt = true;

    public virtual void DealRewards() => m_providingRV = true;

    public virtual void DealBanners() => m_providingBanner = true;

    /// <summary>
    /// The base neither shows anything, runs the callback nor raises an event. An override has to
    /// do all of that itself, and must allow for a null callback.
    /// </summary>
    public virtual void ShowInterstitial(string location, Action? adShowCalledCallback)
    {
    }

    /// <summary>
    /// False means that the location is not held back, so a provider without caps need not override
    /// this.
    /// </summary>
    public virtual bool IsInterstitialPlacementCapped(string location) => false;

    /// <summary>
    /// Answers true for whatever location is asked, without consulting m_providingRV.
    /// </summary>
    public virtual bool IsRewardedVideoAvailable(string location) => true;

    public virtual void ShowRewardedVideo(string location, Action? adShowCalledCallback)
    {
    }

    public virtual void OnApplicationPause(bool isPaused)
    {
    }

    /// <param name="time">Unscaled seconds of this frame.</param>
    public virtual void Update(float time)
    {
    }

    /// <summary>
    /// Returns nothing, so an override reports the outcome through the ready or load-failed raiser,
    /// possibly in a later frame.
    /// </summary>
    public virtual void LoadInterstitial()
    {
    }

    public virtual void LoadBanner()
    {
    }

    public virtual void SetBannerPosition(AdSystemBanners.BannerPosition pos)
    {
    }

    public virtual void SetBannerSize(AdSystemBanners.BannerSize size)
    {
    }

    public virtual void DestroyBanner()
    {
    }

    public virtual void SetConsent(bool consented)
    {
    }

    /// <summary>
    /// Tells whether the provider has taken on the format, not whether an ad is loaded;
    /// IsInterstitialReady answers the latter.
    /// </summary>
    public bool ProvidingInterstitial() => m_providingInt;

    public bool ProvidingRewardVideo() => m_providingRV;

    public bool ProvidingBanner() => m_providingBanner;

    /// <summary>
    /// The field is read once, so the null check and the call see the same delegate even if the
    /// last listener leaves in between; that listener may then still be called once. Listeners run
    /// synchronously on the calling thread in the order they were added, and an exception from one
    /// skips the rest and reaches the provider. The other raisers work the same way.
    /// </summary>
    protected static void OnInterstitialAdReady() => Volatile.Read(ref s_interstitialAdReady)?.Invoke();

    protected static void OnInterstitialAdLoadFailed(string error) => Volatile.Read(ref s_interstitialAdLoadFailed)?.Invoke(error);

    protected static void OnInterstitialAdShowSucceeded() => Volatile.Read(ref s_interstitialAdShowSucceeded)?.Invoke();

    protected static void OnInterstitialAdShowFailed(string error) => Volatile.Read(ref s_interstitialAdShowFailed)?.Invoke(error);

    protected static void OnInterstitialAdClicked() => Volatile.Read(ref s_interstitialAdClicked)?.Invoke();

    protected static void OnInterstitialAdStarted() => Volatile.Read(ref s_interstitialAdStarted)?.Invoke();

    protected static void OnInterstitialAdFinished(string adUnit) => Volatile.Read(ref s_interstitialAdFinished)?.Invoke(adUnit);

    protected static void OnBannerAdLoaded() => Volatile.Read(ref s_bannerAdLoaded)?.Invoke();

    protected static void OnBannerAdLoadFailed(string error) => Volatile.Read(ref s_bannerAdLoadFailed)?.Invoke(error);

    protected static void OnBannerAdClicked() => Volatile.Read(ref s_bannerAdClicked)?.Invoke();

    protected static void OnBannerAdScreenPresented() => Volatile.Read(ref s_bannerAdScreenPresented)?.Invoke();

    protected static void OnBannerAdScreenDismissed() => Volatile.Read(ref s_bannerAdScreenDismissed)?.Invoke();

    protected static void OnBannerAdLeftApplication() => Volatile.Read(ref s_bannerAdLeftApplication)?.Invoke();

    protected static void OnRewardedVideoAdLoaded() => Volatile.Read(ref s_rewardedVideoAdLoaded)?.Invoke();

    protected static void OnRewardedVideoAdStarted() => Volatile.Read(ref s_rewardedVideoAdStarted)?.Invoke();

    /// <summary>
    /// Raised on its own: nothing here ties it to the started or skipped events or stops it being
    /// raised twice, so a subclass must call it once per earned reward.
    /// </summary>
    protected static void OnRewardedVideoAdRewarded() => Volatile.Read(ref s_rewardedVideoAdRewarded)?.Invoke();

    protected static void OnRewardedVideoAdShowFailed(int errorCode, string error) => Volatile.Read(ref s_rewardedVideoAdShowFailed)?.Invoke(errorCode, error);

    protected static void OnRewardedVideoAdClicked() => Volatile.Read(ref s_rewardedVideoAdClicked)?.Invoke();

    protected static void OnRewardedVideoAdSkipped() => Volatile.Read(ref s_rewardedVideoAdSkipped)?.Invoke();
}
