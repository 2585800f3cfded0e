using ZVMarket.Market;

namespace ZVCore;

/// <summary>The store part of the locator.</summary>
public sealed partial class Umbrella
{
    MarketAccess? m_marketAccess;

    /// <summary>The store; null until the boot publishes it.</summary>
    public static MarketAccess Market => Instance.m_marketAccess!;

    public static void InitialiseMarketUmbrella(MarketManager? marketManager) => Instance.m_marketAccess ??= new MarketAccess(marketManager);
}
