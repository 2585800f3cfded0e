namespace Mobi.Nivora.Sdk;

/// <summary>The ad a notice is about.</summary>
public sealed class NivoraAd
{
    public NivoraAd(string networkName)
    {
        NetworkName = networkName;
    }

    public string NetworkName { get; }
}

/// <summary>Why a load or show failed.</summary>
public sealed class NivoraAdError
{
    public NivoraAdError(string description)
    {
        Description = description;
    }

    public string Description { get; }
}

/// <summary>What the SDK knows of the ad it would show next.</summary>
public sealed class NivoraAdToDisplayInfo
{
    public NivoraAdToDisplayInfo(string networkName, double? publisherRevenue, string networkType)
    {
        NetworkName = networkName;
        PublisherRevenue = publisherRevenue;
        NetworkType = networkType;
    }

    public string NetworkName { get; }

    public double? PublisherRevenue { get; }

    public string NetworkType { get; }
}

/// <summary>Where a banner sits.</summary>
public enum BannerAlignment
{
    Top = 0,
    Bottom = 1,
}
