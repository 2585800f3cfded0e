using System.Diagnostics;
using Vorlic.TestKit;
using ZVGameplay;

namespace Vorlic.Playtest;

/// <summary>
/// One playtest from a cold boot: the game runs headless on a stepped clock, the scripted player acts through the
/// pointer, and the session records each round, the frame costs of each state, and whether anything stuck.
/// </summary>
public sealed class Session : IDisposable
{
    const int STUCK_FRAMES = 60 * 90;

    readonly HeadlessBoot m_boot;
    readonly ForgePlayer m_player;
    readonly Skill m_skill;
    readonly RandomSource m_random;
    readonly Hand m_hand;
    readonly Dictionary<string, List<(double Frame, double Bytes)>> m_samples = new();
    int m_errors;

    public Session(int seed, Skill skill)
    {
        m_boot = new HeadlessBoot(seed);
        m_skill = skill;
        m_random = new RandomSource(seed * 31 + 7);
        // The stand-ins install the platform anew; the pointer in force is the one to move.
        m_hand = new Hand(Platform.Pointer as ScriptedPointer ?? m_boot.Host.Pointer);
        m_player = new ForgePlayer(m_hand, skill, seed);
        Log.ErrorLogged += OnError;
    }

    public Report Report { get; } = new();

    void OnError(LogLevel level, string message, Exception? e)
    {
        m_errors++;
        Report.StuckAt += $" [{message} {e?.Message}]";
        Console.Error.WriteLine($"playtest: {level} {message} {e?.GetType().Name} {e?.Message}");
    }

    public Report Play(int rounds)
    {
        if (!m_boot.RunToMainScene())
        {
            Report.Stuck = true;
            Report.StuckAt = "the boot";
            return Finish();
        }

        var finished = 0;
        var stations = new List<string>();
        var lastState = "";
        var sinceChange = 0;
        var level = GameProgressManager.CurrentLevel;
        var playerPower = 0;
        var opponentPower = 0;
        GameplayEvents.ForgeStateDelegate onState = s =>
        {
            if (s is not (ForgeController.GameState.NONE or ForgeController.GameState.INTRO or ForgeController.GameState.JUDGING))
                stations.Add(s.ToString());
            if (s == ForgeController.GameState.JUDGING)
            {
                playerPower = GameData.s_playerPower;
                opponentPower = GameData.s_opponentPower;
            }
        };
        GameplayEvents.ForgeStateChangedEvent += onState;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        while (finished < rounds)
        {
            var state = ForgeController.Exist ? ForgeController.Instance.GetState().ToString() : "BOOT";
            m_player.Step();
            if (m_skill == Skill.Monkey)
                Mischief();
            var t0 = watch.Elapsed.TotalMilliseconds;
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            m_boot.Step();
            Sample(state, watch.Elapsed.TotalMilliseconds - t0, GC.GetAllocatedBytesForCurrentThread() - b0);
            Report.PeakMemoryMiB = Math.Max(Report.PeakMemoryMiB, GC.GetTotalMemory(false) / 1048576.0);

            var now = ForgeController.Exist ? ForgeController.Instance.GetState() + ":" + ForgeController.Instance.CurrentStateIndex : "BOOT";
            sinceChange = now == lastState ? sinceChange + 1 : 0;
            lastState = now;
            if (sinceChange > STUCK_FRAMES)
            {
                Console.Error.WriteLine($"playtest: stuck at {now}");
                Report.Stuck = true;
                Report.StuckAt = now + " screens " + string.Join(",", Component.FindAll<ZVUserInterface.Screen>().Select(x => x.Name)) + " popups " + string.Join(",", Component.FindAll<ZVCore.UI.PopUpBase>().Select(x => x.Name))
                    + " winner " + ((ForgeController.Instance.Stations[^1] as JudgingArea)?.Winner.ToString() ?? "-");
                Console.Error.WriteLine("playtest: " + Report.StuckAt);
                break;
            }

            // A round is over when the next level's start screen shows with a higher level, or a lower one after a loss.
            if (GameProgressManager.CurrentLevel != level || (stations.Count > 0 && Component.FindFirst<StartScreen>() != null && ForgeController.Instance.CurrentStateIndex < 0))
            {
                var won = GameProgressManager.CurrentLevel > level;
                Report.Rounds.Add(new Report.Round
                {
                    Level = level,
                    Stations = stations.ToList(),
                    PlayerPower = playerPower,
                    OpponentPower = opponentPower,
                    Won = won,
                    Special = GameData.s_specialOpponentGame,
                    Balance = SimpleBank.Instance.Money,
                    LiveObjects = CountObjects(),
                    HeapKiB = GC.GetTotalMemory(false) / 1024,
                });
                stations.Clear();
                level = GameProgressManager.CurrentLevel;
                finished++;
            }
        }

        GameplayEvents.ForgeStateChangedEvent -= onState;
        _ = bytesBefore;
        return Finish();
    }

    // The monkey also clicks, drags, double-clicks and puts the game away and back at random.
    void Mischief()
    {
        var roll = m_random.Value;
        if (roll < 0.002f)
        {
            m_boot.Engine.SetPaused(true);
            m_boot.Step(2);
            m_boot.Engine.SetPaused(false);
        }
        else if (roll < 0.006f && !m_hand.IsDown)
        {
            m_hand.MoveTo(new Vector2(m_random.Range(0f, Platform.ScreenSize.X), m_random.Range(0f, Platform.ScreenSize.Y)));
            m_hand.Press();
            m_boot.Step();
            m_hand.Release();
            if (roll < 0.004f)
            {
                m_boot.Step();
                m_hand.Press();
                m_boot.Step();
                m_hand.Release();
            }
        }
    }

    static int CountObjects()
    {
        var count = 0;
        foreach (var scene in EngineCore.Current.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
                count += root.GetComponentsInChildren<Transform>(includeInactive: true).Count;
        }

        return count;
    }

    void Sample(string state, double ms, long bytes)
    {
        if (!m_samples.TryGetValue(state, out var list))
            m_samples[state] = list = new List<(double, double)>();
        list.Add((ms, bytes));
    }

    Report Finish()
    {
        Report.Errors = m_errors;
        foreach (var (state, samples) in m_samples)
        {
            var frames = samples.Select(s => s.Frame).OrderBy(x => x).ToList();
            var bytes = samples.Select(s => s.Bytes).OrderBy(x => x).ToList();
            Report.States[state] = new Report.StateTimes
            {
                FrameMsP50 = frames[frames.Count / 2],
                FrameMsP99 = frames[Math.Min(frames.Count - 1, frames.Count * 99 / 100)],
                UpdateMsP99 = frames[Math.Min(frames.Count - 1, frames.Count * 99 / 100)],
                BytesPerFrameP50 = bytes[bytes.Count / 2],
            };
        }

        return Report;
    }

    public void Dispose()
    {
        Log.ErrorLogged -= OnError;
        m_boot.Dispose();
    }
}
