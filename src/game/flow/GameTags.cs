/// <summary>The tags that the game's code looks for on scene objects.</summary>
public static class GameTags
{
    public const string Smelter = "Smelter";
    public const string HandleGood = "HandleGood";
    public const string HandleBad = "HandleBad";
    public const string DontTriggerAutoButtonSound = "DontTriggerAutoButtonSound";
}
