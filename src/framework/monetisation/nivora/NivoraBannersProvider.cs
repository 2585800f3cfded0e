using Mobi.Nivora.Sdk;

namespace ZVAds.Ads;

/// <summary>Makes and destroys the SDK's banner view at the bottom of the screen and relays its notices.</summary>
public sealed class NivoraBannersProvider : BannerListener
{
    public const string BANNER_AD_UNIT = "defaultBanner";
    public const BannerAlignment BANNER_ALIGNMENT = BannerAlignment.Bottom;

    readonly AdsProviderNivora m_adsProvider;
    NivoraBannerAdView? m_ad;

    public NivoraBannersProvider(AdsProviderNivora owner)
    {
        m_adsProvider = owner;
        LoadAd();
    }

    public void LoadAd()
    {
        if (m_ad != null)
            return;
        var settings = NivoraBannerSettings.Builder().SuspendPreloadWhenInvisible(false).Build();
        m_ad = Nivora.CreateBanner(BANNER_AD_UNIT, BANNER_ALIGNMENT, this, settings);
    }

    public void ShowAds() => LoadAd();

    public void StopAds()
    {
        if (m_ad == null)
            return;
        m_ad.Destroy();
        m_ad = null;
    }

    public void OnAdLoadSuccess(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(AdsProviderNivora.RaiseBannerLoaded);

    public void OnAdLoadFailed(NivoraAdError error) => NivoraActionsDispatcher.RunOnMainThread(() =>
    {
        // A view that failed to load is dropped, or the retry would find it and make no new one.
        StopAds();
        AdsProviderNivora.RaiseBannerLoadFailed(error.Description);
    });

    public void OnAdShowSuccess(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(AdsProviderNivora.RaiseBannerPresented);

    public void OnAdShowFailed(NivoraAdError error)
    {
    }

    public void OnAdHidden(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(AdsProviderNivora.RaiseBannerDismissed);

    public void OnAdClicked(NivoraAd ad) => NivoraActionsDispatcher.RunOnMainThread(AdsProviderNivora.RaiseBannerClicked);
}
