namespace Mobi.Nivora.Sdk;

/// <summary>Told once whether the SDK started.</summary>
public interface InitializationListener
{
    void OnNivoraInitializationStatus(bool isInitialized, string message);
}

/// <summary>The six notices that every ad object of the SDK gives.</summary>
public interface BasePublisherListener
{
    void OnAdLoadSuccess(NivoraAd ad);

    void OnAdLoadFailed(NivoraAdError error);

    void OnAdShowSuccess(NivoraAd ad);

    void OnAdShowFailed(NivoraAdError error);

    void OnAdHidden(NivoraAd ad);

    void OnAdClicked(NivoraAd ad);
}

/// <summary>Notices of an interstitial.</summary>
public interface InterstitialListener : BasePublisherListener
{
}

/// <summary>Notices of a banner view.</summary>
public interface BannerListener : BasePublisherListener
{
}

/// <summary>Notices of a rewarded video, with its reward and playback.</summary>
public interface RewardedInterstitialListener : BasePublisherListener
{
    void OnUserRewarded(NivoraAd ad);

    void OnRewardedVideoStarted(NivoraAd ad);

    void OnRewardedVideoCompleted(NivoraAd ad);
}

/// <summary>Impression-level data of every ad the SDK loads and shows.</summary>
public interface NivoraILRDListener
{
    void OnNivoraILRDImpressionLoad(ImpressionData data);

    void OnNivoraILRDImpressionShow(ImpressionData data);
}

/// <summary>Told when the ad that would be shown next changes.</summary>
public interface AdToDisplayILRDChangedListener
{
    void OnAdToDisplayILRDChanged(ImpressionData? data);
}
