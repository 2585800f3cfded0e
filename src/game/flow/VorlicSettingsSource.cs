/// <summary>
/// The game's settings section as the game reads it. The settings manager completes a received tree from the default
/// asset; what is still absent here reads as the section's code defaults, and absent arrays as empty.
/// </summary>
public static class VorlicSettingsSource
{
    public static VorlicSettings Current => ZVCore.Umbrella.GameSettings?.GetGameSettings()?.vorlicSettings ?? new VorlicSettings();

    public static MinigameSettings Minigames => Current.minigameSettings ?? new MinigameSettings();

    public static PowerSettings Power => Current.powerSettings ?? new PowerSettings();

    public static ToolSettings Tools => Current.toolSettings ?? new ToolSettings();

    public static EconomySettings Economy => Current.economySettings ?? new EconomySettings();

    public static IngotAlternativeSettings Ingots => Current.ingotAlternativeSettings ?? new IngotAlternativeSettings();
}
