public sealed partial class GameScreen : ZVUserInterface.Screen
{
    /// <summary>The kinds of first-time hint that the game screen shows.</summary>
    public enum FTUETypes
    {
        NONE = 0,
        INFINITY = 1,
        UP_DOWN = 2,
        TAP = 3,
        LEFT_RIGHT = 4,
        ALL = 5,
    }
}
