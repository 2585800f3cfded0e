/*
 * Stands in for the ad SDK by keeping the listeners it is given and counting shows and banners.
 * The framework initialises it and creates ads through the delegate interface; a test then picks
 * up the stored listener and calls it to play out loads, closes or failures. The ad and banner
 * objects hold a reference back to the SDK, so their calls end up in its counters.
 */
using Mobi.Nivora.Sdk;

namespace Vorlic.Framework.Tests.Monetisation;

/// <summary>An ad SDK whose every notice the test sends by hand; it starts at once and its ads are always loaded.</summary>
sealed class ScriptedNivora : NivoraDelegate
{
    public string UserID { get; set; } = "";

    public InitializationListener? Starter { get; private set; }

    /// <summary>
    /// Null until a rewarded ad is created; each creation replaces the listener, so notices go to
    /// the latest one.
    /// </summary>
    public RewardedInterstitialListener? Rewarded { get; private set; }

    public BannerListener? Banner { get; private set; }

    public int BannersMade { get; private set; }

    /// <summary>
    /// Counts calls to Destroy, so destroying one view twice adds two. Compare it with BannersMade
    /// to find views left behind.
    /// </summary>
    public int BannersDestroyed { get; private set; }

    public int Shows { get; private set; }

    public void Initialize(string apiKey, string accessKey, InitializationListener listener)
    {
        Starter = listener;
        // The start is reported before Initialize returns, so Starter is stored first for code
        // that reads it in the callback.
        listener.OnNivoraInitializationStatus(true, "scripted");
    }

    public void SetPrivacy(NivoraPrivacy privacy)
    {
    }

    public void SetILRDListener(NivoraILRDListener listener)
    {
    }

    public InterstitialListener? Interstitial { get; private set; }

    public NivoraInterstitialAd? CreateInterstitial(string placementName, InterstitialListener listener)
    {
        Interstitial = listener;
        return new Ad(this);
    }

    public NivoraRewardedAd? CreateRewardedInterstitial(string placementName, RewardedInterstitialListener listener)
    {
        Rewarded = listener;
        return new Ad(this);
    }

    public NivoraBannerAdView? CreateBanner(string placementName, BannerAlignment alignment, BannerListener listener, NivoraBannerSettings settings)
    {
        Banner = listener;
        BannersMade++;
        return new View(this);
    }

    public void SetLogEnabled(bool enabled)
    {
    }

    public void EnableAppovinMaxBidder(string bannerKey, string interstitialKey, string rewardedKey)
    {
    }

    public static NivoraAd Notice => new("scripted");

    /// <summary>
    /// One class serves both full-screen kinds, so Shows is their sum.
    /// </summary>
    sealed class Ad : NivoraRewardedAd, NivoraInterstitialAd
    {
        readonly ScriptedNivora m_sdk;

        public Ad(ScriptedNivora sdk)
        {
            m_sdk = sdk;
        }

        public bool IsAdLoaded => true;

        public ImpressionData? AdToDisplayILRD => null;

        public void Show() => m_sdk.Shows++;

        /// <summary>
        /// Loading tells the listener nothing; the test has to send that notice.
        /// </summary>
        public void Load()
        {
        }

        public void Destroy()
        {
        }

        public NivoraAdToDisplayInfo? GetAdToDisplayInfo() => null;

        public void SetAdToDisplayILRDChangedListener(AdToDisplayILRDChangedListener listener)
        {
        }
    }

    sealed class View : NivoraBannerAdView
    {
        readonly ScriptedNivora m_sdk;

        public View(ScriptedNivora sdk)
        {
            m_sdk = sdk;
        }

        public void Destroy() => m_sdk.BannersDestroyed++;
    }
}
