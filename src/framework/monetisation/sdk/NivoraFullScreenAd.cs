namespace Mobi.Nivora.Sdk;

/// <summary>One full-screen ad object of the SDK: it loads, shows once, and is loaded again for the next show.</summary>
public interface NivoraFullScreenAd
{
    void Show();

    void Load();

    void Destroy();

    bool IsAdLoaded { get; }

    NivoraAdToDisplayInfo? GetAdToDisplayInfo();

    ImpressionData? AdToDisplayILRD { get; }

    void SetAdToDisplayILRDChangedListener(AdToDisplayILRDChangedListener listener);
}

/// <summary>An interstitial of the SDK.</summary>
public interface NivoraInterstitialAd : NivoraFullScreenAd
{
}

/// <summary>A rewarded video of the SDK.</summary>
public interface NivoraRewardedAd : NivoraFullScreenAd
{
}

/// <summary>A banner view of the SDK, on screen until destroyed.</summary>
public interface NivoraBannerAdView
{
    void Destroy();
}
