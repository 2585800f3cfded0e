/// <summary>A game-over screen that leads back to the start; the game does not open it.</summary>
public sealed class GameOverScreen : ZVUserInterface.Screen
{
    public void ResetGame() => GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.START_SCREEN, false);
}
