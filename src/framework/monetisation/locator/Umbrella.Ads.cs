/*
 * Holds the one AdsAccess: the first InitialiseAdsUmbrella call creates it and later calls change
 * nothing.
 */
using ZVAds.Ads;

namespace ZVCore;

/// <summary>The advertising part of the locator.</summary>
public sealed partial class Umbrella
{
    AdsAccess? m_adsAccess;

    public static AdsAccess Ads => Instance.m_adsAccess!;

    public static void InitialiseAdsUmbrella(AdsManager? adsManager) => Instance.m_adsAccess ??= new AdsAccess(adsManager);
}
