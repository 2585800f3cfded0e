using ZVCore;
using ZVGameSettings.GameSettings;

public static partial class Zorvan
{
    /// <summary>The current remote settings; the shipped defaults until the back end has answered.</summary>
    public static GameSettings GetGameSettings() => Umbrella.GameSettings.GetGameSettings()!;
}
