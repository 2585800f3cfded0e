/*
 * Keeps the analytics, consent and rating accessors on the shared Instance. Initialise each before
 * reading its property: the ! only silences the compiler, so an early read returns null.
 */
using ZVAnalytics.Analytics;
using ZVGDPR.GDPR;
using ZVRating;

namespace ZVCore;

/// <summary>The analytics, consent and rating part of the locator.</summary>
public sealed partial class Umbrella
{
    AnalyticsAccess? m_analyticsAccess;
    GDPRAccess? m_gdprAccess;
    RatingAccess? m_ratingAccess;

    public static AnalyticsAccess Analytics => Instance.m_analyticsAccess!;

    public static GDPRAccess GDPR => Instance.m_gdprAccess!;

    public static RatingAccess Rating => Instance.m_ratingAccess!;

    /// <summary>
    /// The first accessor made is kept, so a later call with another manager changes nothing. A
    /// null manager throws only while no accessor exists.
    /// </summary>
    public static void InitialiseAnalyticsUmbrella(AnalyticsManager? analyticsManager) =>
        Instance.m_analyticsAccess ??= new AnalyticsAccess(analyticsManager);

    public static void InitialiseGDPRUmbrella(GDPRManager? gdprManager) =>
        Instance.m_gdprAccess ??= new GDPRAccess(gdprManager);

    public static void InitialiseRatingUmbrella(RatingsManager? ratingsManager) =>
        Instance.m_ratingAccess ??= new RatingAccess(ratingsManager);
}
