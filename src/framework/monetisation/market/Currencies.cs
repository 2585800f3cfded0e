namespace ZVMarket.Market;

/// <summary>The store's one named currency.</summary>
public static class Currencies
{
    public const string CURRENCY_COINS = "coin";
}
