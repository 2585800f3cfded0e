namespace ZVMarket.Market;

/// <summary>The places where the game asks for a special offer; any other name is matched the same way.</summary>
public static class SpecialOfferLocations
{
    public const string LOCATION_HOME = "home";
    public const string LOCATION_LEVEL_COMPLETE = "level_complete";
    public const string LOCATION_GAME_OVER = "game_over";
}
