/*
 * Collects the game's own tuning as a tree: a few numbers and a switch sit directly here, while
 * weapons, power, tools, stations, economy, metals and performance each have a settings object.
 * AddMappings pairs each field with a same-named key, so a new branch needs both a field and a
 * mapping.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The game's own tuning: weapons, power, tools, stations, economy, opponents and the level source.</summary>
public sealed class VorlicSettings : ServerObjectBase
{
    public float opponentWeaponVisualPercentageOffset;
    /// <summary>
    /// Starts at 2, not 0, which matters for an interval: an integer remainder by 0 throws.
    /// </summary>
    public int specialOpponentEveryX = 2;
    public float specialOpponentRewardMultiplier = 2f;
    public int showIntEveryXMinigames = 1;
    /// <summary>
    /// This object and the settings objects down to ingotAlternativeSettings are null until
    /// assigned, so readers must check them or bring a substitute.
    /// </summary>
    public GameSettings.VideoRewardButtonSettings? levelCompleteVideoRewardButton;
    public WeaponSettings? weaponSettings;
    public PowerSettings? powerSettings;
    public ToolSettings? toolSettings;
    public MinigameSettings? minigameSettings;
    public EconomySettings? economySettings;
    public IngotAlternativeSettings? ingotAlternativeSettings;
    /// <summary>
    /// Created up front, unlike the other settings objects, so its memory defaults of 3500 and 6500
    /// can be read before anything is assigned.
    /// </summary>
    public PerformanceSettings? performanceSettings = new();
    public int loopedLevelbuffer = 1;
    public bool useLevelsFromServer;

    protected override void AddMappings()
    {
        AddMapping("opponentWeaponVisualPercentageOffset", nameof(opponentWeaponVisualPercentageOffset), false);
        AddMapping("specialOpponentEveryX", nameof(specialOpponentEveryX), false);
        AddMapping("specialOpponentRewardMultiplier", nameof(specialOpponentRewardMultiplier), false);
        AddMapping("levelCompleteVideoRewardButton", nameof(levelCompleteVideoRewardButton), false);
        AddMapping("weaponSettings", nameof(weaponSettings), false);
        AddMapping("powerSettings", nameof(powerSettings), false);
        AddMapping("toolSettings", nameof(toolSettings), false);
        AddMapping("minigameSettings", nameof(minigameSettings), false);
        AddMapping("economySettings", nameof(economySettings), false);
        AddMapping("ingotAlternativeSettings", nameof(ingotAlternativeSettings), false);
        AddMapping("showIntEveryXMinigames", nameof(showIntEveryXMinigames), false);
        AddMapping("performanceSettings", nameof(performanceSettings), false);
        AddMapping("loopedLevelbuffer", nameof(loopedLevelbuffer), false);
        AddMapping("useLevelsFromServer", nameof(useLevelsFromServer), false);
    }
}
