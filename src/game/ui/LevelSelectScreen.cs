/// <summary>A level-select screen with no behaviour of its own; the game does not open it.</summary>
public sealed class LevelSelectScreen : ZVUserInterface.Screen
{
}
