/// <summary>Starts, restarts and replays rounds: loads a level, shows the start screen and starts the round.</summary>
public sealed class GameManager : MonoSingleton<GameManager>
{
    public const string FRESH_INSTALL_KEY = "fresh_install";
    const int ROUND_SCREEN_DELAY_FRAMES = 3;

    [Authored(Optional = true)] public Vorlic.Engine.UI.Canvas? m_canvas;
    public int m_loopLevels = 1;
    [Authored(Optional = true)] public Camera? m_uiCamera;
    long m_levelStartTime;
    bool m_isFreshInstall = true;

    public Camera? UiCamera => m_uiCamera;

    /// <summary>Whether this level offers a special opponent; the opponents' manager answers it once it exists.</summary>
    public static Func<bool>? IsSpecialOpponentLevel { get; set; }

    public override void Init()
    {
        if (m_canvas != null)
            ZVUserInterface.ScreenManager.Instance.SetRootCanvas(m_canvas);
        m_isFreshInstall = Zorvan.GetBool(FRESH_INSTALL_KEY, true);
        Zorvan.SetInt(VLInterstitialHandler.MINIGAMES_COMPLETE_KEY, 0);
        Zorvan.EnableBannerAds(true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        LoadLevel(false);
        GameScreenManager.PushScreen(GameScreenManager.ScreenID.START_SCREEN, false);
        if (m_isFreshInstall)
        {
            StartGame();
            m_isFreshInstall = false;
            Zorvan.SetBool(FRESH_INSTALL_KEY, false);
        }
    }

    public void LoadLevel(bool rematch)
    {
        var forge = ForgeController.Instance;
        forge.Clean(rematch);
        // Behind the fade: the last round's weapon, chips and pieces go, and their memory with them.
        EngineCore.Current.Scenes.RequestCompaction();
        forge.GenerateLevel();
        if (rematch)
            return;
        GameplayEvents.SendLevelLoadedEvent();
        StartRoutine(PrepareRoundScreen());
    }

    // The round's screen is copied behind the fade, not in the frame of the press that starts the round; and a few
    // frames after the level's build and the collection that follows it, so that no frame does the three.
    System.Collections.IEnumerator PrepareRoundScreen()
    {
        for (var i = 0; i < ROUND_SCREEN_DELAY_FRAMES; i++)
            yield return null;
        var screens = ZVUserInterface.ScreenManager.Instance;
        if (screens.GetCurrentScreen() is StartScreen)
            screens.Prepare(GameScreenManager.GetScreenDir(GameScreenManager.ScreenID.GAME_SCREEN));
    }

    public void StartGame()
    {
        if (!Zorvan.CheckCanPlay())
            return;
        BeginRound(false);
    }

    void BeginRound(bool rematch)
    {
        GameProgressManager.Instance.StartStage();
        // A rematch starts past the intro, where the champion's offer is answered: it was answered the first time.
        var special = !rematch && (IsSpecialOpponentLevel?.Invoke() ?? false);
        GameScreenManager.ReplaceScreen(special ? GameScreenManager.ScreenID.SPECIAL_OPPONENT : GameScreenManager.ScreenID.GAME_SCREEN, false);
        ForgeController.Instance.ProgressToNextState();
        m_levelStartTime = TimeUtils.GetEpochTimeMills();
        ProjectAnalyticsHandler.SendLevelStarted();
    }

    public void RestartLevel()
    {
        Zorvan.RecordNewPlay();
        GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.START_SCREEN, false);
        LoadLevel(false);
    }

    /// <summary>The same level again at once; a refused connection check resumes it when its popup closes.</summary>
    public void Rematch()
    {
        Zorvan.RecordNewPlay();
        LoadLevel(true);
        var resume = BeginRoundOnce(true);
        if (Zorvan.CheckCanPlay(resume))
            resume();
    }

    Action BeginRoundOnce(bool rematch)
    {
        var done = false;
        return () =>
        {
            if (done)
                return;
            done = true;
            BeginRound(rematch);
        };
    }

    /// <summary>Skips to the result of a won round; configured as a win, so that its buttons appear.</summary>
    public void ForceNextLevel()
    {
        if (GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.LEVEL_COMPLETE, false) is LevelCompleteScreen screen)
            screen.Config(false);
    }

    public long GetStageTime() => TimeUtils.GetEpochTimeMills() - m_levelStartTime;
}
