namespace Vorlic.Standins.Ads;

/// <summary>The three formats of the local mediation SDK, with the names its impression data gives them.</summary>
public enum LocalAdFormat
{
    Interstitial,
    Rewarded,
    Banner,
}

/// <summary>Names and timings of the formats.</summary>
public static class LocalAdFormats
{
    public static string FormatName(LocalAdFormat format) => format switch
    {
        LocalAdFormat.Interstitial => "Interstitial",
        LocalAdFormat.Rewarded => "Rewarded video",
        _ => "Banner",
    };

    public static string FormatId(LocalAdFormat format) => format switch
    {
        LocalAdFormat.Interstitial => "INTER",
        LocalAdFormat.Rewarded => "REWARDED",
        _ => "BANNER",
    };
}
