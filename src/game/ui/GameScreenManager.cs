/// <summary>Names every game screen by an id and knows the template it is built from.</summary>
public static partial class GameScreenManager
{
    /// <summary>
    /// The numbers double as indexes into ScreenDir, so they must stay gapless from 0, and a new id
    /// needs its entry at the same position.
    /// </summary>
    public enum ScreenID
    {
        NONE = 0,
        START_SCREEN = 1,
        GAME_SCREEN = 2,
        LEVEL_COMPLETE = 3,
        GAME_OVER = 4,
        LEVEL_SELECT = 5,
        SPECIAL_OPPONENT = 6,
    }

    /// <summary>
    /// Ordered by ScreenID: LEVEL_COMPLETE is 3 and finds the fourth entry, the LevelCompleteScreen
    /// path. The first entry only fills the slot of NONE and is no path.
    /// </summary>
    public static readonly string[] ScreenDir =
    {
        "NONE",
        "Prefabs/Screens/StartScreen",
        "Prefabs/Screens/GameScreen",
        "Prefabs/Screens/LevelCompleteScreen",
        "Prefabs/Screens/GameOverScreen",
        "Prefabs/Screens/LevelSelectScreen",
        "Prefabs/Screens/SpecialOpponentScreen",
    };

    /// <summary>
    /// Plain array lookup; an id without an entry throws IndexOutOfRangeException.
    /// </summary>
    public static string GetScreenDir(ScreenID id) => ScreenDir[(int)id];

    public static ZVUserInterface.Screen PushScreen(ScreenID id, bool pushBehind) => ZVUserInterface.ScreenManager.Instance.PushScreen(GetScreenDir(id), pushBehind);

    public static ZVUserInterface.Screen ReplaceScreen(ScreenID id, bool pushBehind) => ZVUserInterface.ScreenManager.Instance.ReplaceScreen(GetScreenDir(id), pushBehind);

    public static void PopScreen() => ZVUserInterface.ScreenManager.Instance.PopScreen();
}
