/// <summary>The layers that the game's code and content use, by name and number.</summary>
public static class GameLayers
{
    public const string FLOOR = "Floor";
    public const string INGOTS = "Ingots";
    public const string JUDGING_AREA = "JudgingArea";
    public const string SLICEABLE = "Sliceable";
    public const string UNLOCKABLE_SHOWCASE = "UnlockableShowcase";

    public const int Floor = 8;
    public const int Ingots = 9;
    public const int JudgingArea = 10;
    public const int Sliceable = 11;
    public const int UnlockableShowcase = 12;

    /// <summary>Names the game's layers and defines its tags; the boot calls it once.</summary>
    public static void Register()
    {
        GameTags.Register();
        Layers.Name(Floor, FLOOR);
        Layers.Name(Ingots, INGOTS);
        Layers.Name(JudgingArea, JUDGING_AREA);
        Layers.Name(Sliceable, SLICEABLE);
        Layers.Name(UnlockableShowcase, UNLOCKABLE_SHOWCASE);
    }
}
