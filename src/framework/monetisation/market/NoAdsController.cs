/// <summary>The no-ads visibility controller under its name outside the store's namespace.</summary>
public sealed class NoAdsController : ZVMarket.UI.NoAdsController
{
}
