namespace ZVAds.Ads;

/// <summary>An event hub of an earlier mediation network, kept empty so that its name stays taken.</summary>
public sealed class MopubEvents
{
}
