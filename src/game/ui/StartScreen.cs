/// <summary>The screen before a round: the level, the coins, and the button that starts the round.</summary>
public sealed class StartScreen : ZVUserInterface.Screen
{
    public const string SPECIAL_OFFER_LOCATION = "home";

    [Authored(Optional = true)] public Text? m_lvlText;

    protected override void OnStart()
    {
        Zorvan.ShowRateUs();
        Zorvan.TryToShowSpecialOfferAtLocation(SPECIAL_OFFER_LOCATION);
    }

    /// <summary>Bound to the play button.</summary>
    public void StartGame() => GameManager.Instance.StartGame();

    public void ForceNextLevel() => GameManager.Instance.ForceNextLevel();
}
