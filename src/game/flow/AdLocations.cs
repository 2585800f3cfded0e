/// <summary>The names of the advertising locations that the game passes to the interstitial and video calls.</summary>
public static class AdLocations
{
    /// <summary>Interstitial locations.</summary>
    public static class Intersitial
    {
        public const string MINIGAME = "minigame";
        public const string LEVEL_COMPLETE = "level_complete";
        public const string LEVEL_FAILED = "level_failed";
    }

    /// <summary>Rewarded-video locations.</summary>
    public static class Reward
    {
        public const string UNLOCK_NEW_TOOL = "toolUnlock";
        public const string NEW_INGOT = "newIngot";
        public const string REMATCH = "rematchOnLose";
        public const string SPECIAL_OPPONENT = "specialOpponent";
        public const string NEW_INGOT_FROM_METAL_SELECTION = "alternativeIngot";
    }
}
