/*
 * Implements NivoraDelegate on top of one NivoraFrameworkBridge. Each create method stores its
 * listener in a static field of the bridge, makes the bridge call and returns a wrapper holding
 * that bridge and the placement name. There is one listener field per ad format, so creating a
 * second ad of a format replaces the first one's listener.
 */
namespace Mobi.Nivora.Sdk;

/// <summary>The bridge's second platform half; nothing in this build installs it.</summary>
public sealed class IOSNivoraDelegate : NivoraDelegate
{
    const string PlaceholderUserId = "ios-user";

    readonly NivoraFrameworkBridge m_bridge = new();

    public string UserID
    {
        get => PlaceholderUserId;
        set => m_bridge.SetUserId(value);
    }

    public void Initialize(string apiKey, string accessKey, InitializationListener listener)
    {
        // Stored before the bridge call, so that a callback raised during the call would already
        // find its listener.
        NivoraFrameworkBridge.initializationListener = listener;
        m_bridge.Initialize(apiKey, accessKey);
    }

    /// <summary>
    /// The three flags are all bools, so a swapped order would still compile; keep it in step with
    /// the parameters of the bridge's SetPrivacy.
    /// </summary>
    public void SetPrivacy(NivoraPrivacy privacy) => m_bridge.SetPrivacy(privacy.GDPRConsent, privacy.UnderAgeOfConsent, privacy.CCPADoNotSell);

    public void SetILRDListener(NivoraILRDListener listener) => NivoraFrameworkBridge.ilrdListener = listener;

    public NivoraInterstitialAd? CreateInterstitial(string placementName, InterstitialListener listener)
    {
        NivoraFrameworkBridge.interstitialListener = listener;
        m_bridge.CreateInterstitial(placementName);
        return new NivoraInterstitialAdIOs(m_bridge, placementName);
    }

    public NivoraRewardedAd? CreateRewardedInterstitial(string placementName, RewardedInterstitialListener listener)
    {
        NivoraFrameworkBridge.rewardedListener = listener;
        m_bridge.CreateRewarded(placementName);
        return new NivoraRewardedAdIOs(m_bridge, placementName);
    }

    public NivoraBannerAdView? CreateBanner(string placementName, BannerAlignment alignment, BannerListener listener, NivoraBannerSettings settings)
    {
        NivoraFrameworkBridge.bannerListener = listener;
        // The alignment crosses as its enum number, so renumbering BannerAlignment changes what
        // the bridge is told.
        m_bridge.CreateBanner(placementName, (int)alignment);
        return new NivoraBannerAdIOs(m_bridge, placementName);
    }

    public void SetLogEnabled(bool enabled)
    {
    }

    public void EnableAppovinMaxBidder(string bannerKey, string interstitialKey, string rewardedKey)
    {
    }
}
