/*
 * Creates the ads manager on its own scene object, initialises it and publishes it through
 * Umbrella.
 */
using ZVAds.Ads;
using ZVAds.Interface;
using ZVXPromo.XPromoAds;

namespace ZVCore;

/// <summary>The ads step of the boot, the end-of-boot notice and the ads' pause relay.</summary>
public sealed partial class Bootstrap
{
    [Authored(Optional = true)]
    public AdsInterface? m_adsInterface;

    AdsManager? m_adsManager;
    XPromoManager? m_xPromoManager;

    partial void BootAds()
    {
        var obj = new SceneObject("AdsManager");
        obj.Transform.SetParent(Owner.Transform.Parent);
        // Keeps the manager, and its frame-driven work, alive when scenes change.
        obj.KeepAcrossLoads();
        m_adsManager = obj.AddComponent<AdsManager>();
        m_xPromoManager = new XPromoManager(BackEnd);
        var adsInterface = Configuration(m_adsInterface);
        // One configuration object fills both of the first two parameters.
        m_adsManager.Initialise(adsInterface, adsInterface, m_xPromoManager);
        Umbrella.InitialiseAdsUmbrella(m_adsManager);
    }

    partial void BootCompleted() => m_adsManager?.CoreInitialisationCompleted();

    partial void PauseAds(bool paused)
    {
        // The reference can outlast the component, so a null check alone would not do.
        if (m_adsManager is { IsAlive: true })
            m_adsManager.DoOnApplicationPause(paused);
    }
}
