/// <summary>The tags that the game's code looks for on scene objects.</summary>
public static class GameTags
{
    public const string Smelter = "Smelter";
    public const string HandleGood = "HandleGood";
    public const string HandleBad = "HandleBad";
    public const string DontTriggerAutoButtonSound = "DontTriggerAutoButtonSound";

    /// <summary>Elements with this tag give no haptic tick when pressed; the framework's haptics look for it.</summary>
    public const string DontTriggerHaptic = "DontTriggerHaptic";

    /// <summary>Defines the game's tags; the boot calls it once, with the layers' names.</summary>
    public static void Register() => Tags.Define(Smelter, HandleGood, HandleBad, DontTriggerAutoButtonSound, DontTriggerHaptic);
}
