using System.Diagnostics;
using ZVGameplay;

namespace Vorlic.Playtest;

/// <summary>
/// One playtest, frame by frame, whichever host runs the frames: before each frame the scripted player acts through
/// the pointer; after it the session records the frame's cost under the state that was current, each round once it
/// is over, and whether anything stuck.
/// </summary>
public sealed class Session : IDisposable
{
    /// <summary>Game seconds with no change of station, screen or popup after which a round counts as stuck.</summary>
    public const float STUCK_SECONDS = 120f;

    /// <summary>Game seconds after which a round that never ends counts as stuck, though its stations change.</summary>
    public const float ROUND_SECONDS = 1800f;

    readonly ForgePlayer m_player;
    readonly Mischief? m_mischief;
    readonly RoughHand? m_rough;
    readonly int m_rounds;
    readonly Dictionary<string, (Histogram Frame, Histogram Update, Histogram Bytes)> m_samples = new();
    readonly (Histogram Frame, Histogram Update, Histogram Bytes) m_behindFade = (new Histogram(), new Histogram(), new Histogram());
    readonly List<string> m_stations = new();
    readonly List<string> m_nextStations = new();
    int m_errors;
    int m_level = -1;
    int m_playerPower;
    int m_opponentPower;
    string m_progress = "";
    float m_sinceProgress;
    float m_gameTime;
    float m_sinceLook;
    float m_roundTime;
    int m_frames;
    string m_state = "BOOT";
    bool m_started;
    bool m_judged;
    bool m_leftDuel;
    readonly bool m_window;
    readonly Coins m_coins;
    int m_coinFaultsShown;

    /// <param name="window">The run draws in the real window: the graphics card's textures and meshes are counted.</param>
    /// <param name="rough">The hand moves as a person's in a hurry does (see <see cref="RoughHand"/>).</param>
    public Session(Hand hand, Skill skill, int seed, int rounds, bool window = false, bool rough = false)
    {
        m_rounds = rounds;
        m_window = window;
        m_player = new ForgePlayer(hand, skill, seed, m_popups);
        m_coins = new Coins(m_popups);
        if (skill == Skill.Monkey)
            m_mischief = new Mischief(hand, seed * 31 + 7);
        if (rough)
            m_rough = new RoughHand(hand, seed * 17 + 3);
        Log.ErrorLogged += OnError;
        GameplayEvents.ForgeStateChangedEvent += OnForgeState;
        ZVCore.Events.CoreEvents.PopupShown += OnPopupShown;
        SimpleBank.MoneyValueChanged += m_coins.OnBalance;
    }

    // Every popup is shown by the popup service on top of the others, so the list in the order they were shown
    // is the order they lie in on the screen.
    readonly List<ZVCore.UI.PopUpBase> m_popups = new();

    void OnPopupShown(ZVCore.UI.PopUpBase popup)
    {
        m_popups.Add(popup);
        if (popup is PopupNewItemUnlocked item)
            m_newItem = item;
    }

    public Report Report { get; } = new();

    /// <summary>True once every round is played or one stuck.</summary>
    public bool Done => Report.Stuck || Report.Rounds.Count >= m_rounds;

    /// <summary>What is on screen now, as the report and the pictures name it.</summary>
    public string State => m_state;

    void OnError(LogLevel level, string message, Exception? e)
    {
        m_errors++;
        Console.Error.WriteLine($"playtest: {level} {message} {e?.GetType().Name} {e?.Message}");
        if (e?.StackTrace != null)
            Console.Error.WriteLine(e.StackTrace);
    }

    void OnForgeState(ForgeController.GameState s)
    {
        // A round is over once its duel has been left for any other state: the next level, or the same one again
        // after a loss, whether through a rematch or an accepted defeat. That state belongs to the next round.
        if (m_judged && s != ForgeController.GameState.JUDGING)
            m_leftDuel = true;
        if (s is not (ForgeController.GameState.NONE or ForgeController.GameState.INTRO or ForgeController.GameState.JUDGING))
            (m_leftDuel ? m_nextStations : m_stations).Add(s.ToString());
        if (s == ForgeController.GameState.JUDGING)
        {
            m_judged = true;
            m_playerPower = GameData.s_playerPower;
            m_opponentPower = GameData.s_opponentPower;
        }
    }

    /// <summary>The player's part of a frame, before the game runs it.</summary>
    public void BeforeFrame(EngineCore engine)
    {
        if (!m_started)
        {
            // The round begins once the forge and the saved level are there.
            if (!ForgeController.Exist || GameProgressManager.CurrentLevel < 0)
                return;
            m_started = true;
            m_level = GameProgressManager.CurrentLevel;
            m_coins.Start(SimpleBank.Instance.Money);
        }

        m_popups.RemoveAll(static p => !p.IsAlive);
        // The scene is searched a few times a second, not every frame, so that looking costs the run little.
        if (m_frames++ % 4 == 0)
        {
            m_state = StateNow();
            m_coins.Look();
        }
        m_rough?.Lift();
        if (m_mischief == null || !m_mischief.Step(engine, m_player.MayFidget))
            m_player.Step();
        m_rough?.Lay(m_state, m_player.MayFidget, Time.UnscaledDeltaTime);
    }

    /// <summary>The session's part after the frame: its cost, the round's end and the watch for a stuck round.</summary>
    public void AfterFrame(double updateMs, double frameMs, long bytes)
    {
        if (!m_started)
            return;
        (Histogram Frame, Histogram Update, Histogram Bytes) samples;
        if (Sight.AllBlack())
            samples = m_behindFade;
        else if (!m_samples.TryGetValue(m_state, out samples))
            m_samples[m_state] = samples = (new Histogram(), new Histogram(), new Histogram());
        samples.Frame.Add(frameMs);
        samples.Update.Add(updateMs);
        samples.Bytes.Add(bytes);
        m_coins.AfterFrame();
        // Only a window draws: the liquid is looked at as the frame drew it.
        if (m_window && EngineCore.Current.GetModule<Vorlic.Engine.Graphics.RenderModule>() is { } render && FluidCheck.Look(render.LastFrame) is { } broken)
        {
            if (Report.FluidFaults++ == 0)
                Console.Error.WriteLine("playtest: fluid: " + broken);
        }

        if (m_leftDuel)
        {
            EndRound();
            return;
        }

        var step = Time.UnscaledDeltaTime;
        m_gameTime += step;
        m_sinceLook += step;
        if (m_sinceLook < 0.25f)
            return;
        var now = ProgressKey();
        m_sinceProgress = now == m_progress ? m_sinceProgress + m_sinceLook : 0f;
        m_roundTime += m_sinceLook;
        m_sinceLook = 0f;
        m_progress = now;
        if (m_sinceProgress > STUCK_SECONDS || m_roundTime > ROUND_SECONDS)
        {
            Report.Stuck = true;
            Console.Error.WriteLine($"playtest: stuck in round {Report.Rounds.Count + 1} ({m_sinceProgress:0} s without change, {m_roundTime:0} s in the round) at {now}");
            return;
        }

        // A level that moved on ends the round too, should its duel not have been seen. A won duel moves the level on
        // while its arena and result screen are still up: that round ends as a lost one does, once the duel is left,
        // so that every round's counts are read at the same point and its result's coins are its own.
        if (!m_judged && GameProgressManager.CurrentLevel != m_level)
            EndRound();
    }

    void EndRound()
    {
        var round = new Report.Round
        {
            Level = m_level,
            Stations = m_stations.ToList(),
            PlayerPower = m_playerPower,
            OpponentPower = m_opponentPower,
            Won = GameProgressManager.CurrentLevel > m_level,
            Special = GameData.s_specialOpponentGame,
            Balance = SimpleBank.Instance.Money,
            LiveObjects = CountObjects(),
            // The live heap after a full collection: what the round left, not the garbage that waits for the next one.
            HeapKiB = GC.GetTotalMemory(forceFullCollection: true) / 1024,
            Sounds = Vorlic.Engine.Audio.AudioModule.Current.SourceCount,
            PlayingSounds = Vorlic.Engine.Audio.AudioModule.Current.PlayingCount,
            ChildProcesses = Vorlic.Desktop.LiveResources.ChildProcesses(),
            GpuTextures = m_window ? Vorlic.Desktop.LiveResources.Textures : null,
            GpuMeshes = m_window ? Vorlic.Desktop.LiveResources.Meshes : null,
        };
        m_coins.EndRound(round, SimpleBank.Instance.Money);
        ShowCoinFaults();
        Report.Rounds.Add(round);
        Console.Error.WriteLine($"playtest: round {Report.Rounds.Count} level {round.Level} {(round.Won ? "won" : "lost")} {round.PlayerPower}:{round.OpponentPower} coins {round.Balance} (+{round.ResultPaid} of {round.ResultCoins}, prizes {round.Prizes}, spent {round.Spent}) stations {string.Join(",", round.Stations)} objects {round.LiveObjects} heap {round.HeapKiB} KiB sounds {round.Sounds}/{round.PlayingSounds} children {round.ChildProcesses}{(m_window ? $" textures {round.GpuTextures} meshes {round.GpuMeshes}" : "")} at {m_gameTime:0} s");
        m_stations.Clear();
        m_stations.AddRange(m_nextStations);
        m_nextStations.Clear();
        m_judged = false;
        m_leftDuel = false;
        m_roundTime = 0f;
        m_level = GameProgressManager.CurrentLevel;
    }

    /// <summary>
    /// What is on screen, the forge's station and the pointer, for a report of a hang or a verbose run; the screens
    /// and popups are those of the last watch for a stuck round, a quarter of a second of play ago at most.
    /// </summary>
    public string Describe()
    {
        var hand = m_player.Hand;
        return $"round {Report.Rounds.Count + 1} level {GameProgressManager.CurrentLevel} state {StateNow()} {(m_progress.Length > 0 ? m_progress : ProgressKey())} " +
            $"pointer {hand.Position.X:0},{hand.Position.Y:0} {(hand.IsDown ? "down" : "up")} round time {m_roundTime:0} s game time {m_gameTime:0} s";
    }

    // The unlock popup comes and goes through the popup service, which says when one shows: a search for it
    // would walk the whole scene each time it is not there.
    PopupNewItemUnlocked? m_newItem;

    string StateNow()
    {
        if (!ForgeController.Exist)
            return "BOOT";
        if (m_newItem is { IsAlive: true } item && item.Owner.ActiveInHierarchy)
            return "NEW_ITEM";
        if (Sight.Shown<LevelCompleteScreen>() != null)
            return "RESULT";
        if (Sight.Shown<SpecialOpponentScreen>() != null)
            return "SPECIAL_OFFER";
        var forge = ForgeController.Instance;
        var state = forge.GetState();
        if (Sight.Shown<StartScreen>() != null && forge.CurrentStateIndex <= 0)
            return "START";
        return Enum.IsDefined(state) && (int)state >= 0 ? s_stateNames[(int)state] : "NONE";
    }

    static readonly string[] s_stateNames = Enumerable.Range(0, Enum.GetValues<ForgeController.GameState>().Max(s => (int)s) + 1)
        .Select(i => ((ForgeController.GameState)i).ToString()).ToArray();

    // Progress is any change of station, screen or popup, or a round finished.
    string ProgressKey()
    {
        var forge = ForgeController.Exist ? ForgeController.Instance.GetState() + ":" + ForgeController.Instance.CurrentStateIndex : "BOOT";
        var screens = Sight.ShownNames();
        var popups = string.Join(",", m_popups.Where(p => p.IsAlive && p.Owner.ActiveInHierarchy).Select(p => p.Name));
        return $"{Report.Rounds.Count} {forge} screens [{screens}] popups [{popups}] ads {Vorlic.Standins.Ads.StandinAdCard.Showing.Count}";
    }

    static int CountObjects()
    {
        var count = 0;
        // The objects kept across loads (the services and their screens) are live scene objects too.
        foreach (var scene in EngineCore.Current.Scenes.Loaded.Append(EngineCore.Current.Scenes.Persistent))
        {
            foreach (var root in scene.Roots)
                count += root.GetComponentsInChildren<Transform>(includeInactive: true).Count;
        }

        return count;
    }

    void ShowCoinFaults()
    {
        foreach (var fault in m_coins.Faults.Skip(m_coinFaultsShown))
            Console.Error.WriteLine("playtest: coins: " + fault);
        m_coinFaultsShown = m_coins.Faults.Count;
    }

    /// <summary>Fills in the figures gathered over the run.</summary>
    public Report Finish()
    {
        Report.Errors = m_errors;
        m_coins.Finish();
        Report.DoublePays = m_coins.Faults.Count;
        ShowCoinFaults();
        Report.LeftBehind.Clear();
        Report.LeftBehind.AddRange(Growth.Check(Report.Rounds));
        using var process = Process.GetCurrentProcess();
        Report.PeakMemoryMiB = Math.Round(process.PeakWorkingSet64 / 1048576.0, 1);
        foreach (var (state, samples) in m_samples)
            Report.States[state] = Times(samples);
        Report.BehindFade = Times(m_behindFade);
        return Report;
    }

    static Report.StateTimes Times((Histogram Frame, Histogram Update, Histogram Bytes) samples) => new()
    {
        Frames = samples.Frame.Count,
        FrameMsP50 = samples.Frame.Percentile(50),
        FrameMsP99 = samples.Frame.Percentile(99),
        UpdateMsP99 = samples.Update.Percentile(99),
        BytesPerFrameP50 = samples.Bytes.Percentile(50),
    };

    public static double Percentile(IEnumerable<double> values, int percent)
    {
        var sorted = values.OrderBy(x => x).ToList();
        return sorted.Count == 0 ? 0 : Math.Round(sorted[Math.Min(sorted.Count - 1, sorted.Count * percent / 100)], 3);
    }

    public void Dispose()
    {
        Log.ErrorLogged -= OnError;
        GameplayEvents.ForgeStateChangedEvent -= OnForgeState;
        ZVCore.Events.CoreEvents.PopupShown -= OnPopupShown;
        SimpleBank.MoneyValueChanged -= m_coins.OnBalance;
    }
}
