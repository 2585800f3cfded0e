using Vorlic.Desktop;

namespace Vorlic.Playtest;

/// <summary>
/// Plays a session in the real window with frames uncapped: first a lit full-screen plane, then the game from a cold
/// boot, with pictures when asked, then the plane again with the game hidden. The median of the plane's frames, before
/// and after, is the run's floor: the machine's speed drifts over a run of minutes, and a floor taken only at its start
/// judged the game's frames against that moment alone.
/// </summary>
public static class WindowRun
{
    const int FLOOR_WARMUP = 60;
    const int FLOOR_FRAMES = 300;

    public static Report? Play(int seed, Skill skill, int rounds, string dataDir, string? config, string? shotsDir, (int Width, int Height) size, bool rough = false)
    {
        var pointer = new ScriptedPointer();
        var shots = shotsDir == null ? null : new Shots(shotsDir);
        var floorTimes = new List<double>();
        var endFloorTimes = new List<double>();
        FloorPlane? floor = null;
        Session? session = null;
        var phase = 0;
        var frame = 0;
        var shotThisFrame = false;
        long bytesAtStart = 0;
        var driver = new RunDriver
        {
            Pointer = pointer,
            Uncapped = true,
            BeforeFrame = engine =>
            {
                frame++;
                switch (phase)
                {
                    case 0 when frame > FLOOR_WARMUP + FLOOR_FRAMES:
                        floor?.Remove();
                        phase = 1;
                        break;
                    case 1:
                        GameBoot.Boot(engine);
                        session = new Session(new Hand(pointer), skill, seed, rounds, window: true, rough);
                        phase = 2;
                        break;
                    case 2 when engine.Scenes.GetLoaded("MainScene") != null && engine.Scenes.GetLoaded(GameBoot.FirstScene) == null:
                        phase = 3;
                        break;
                    case 3 when session!.Done:
                        Hide(engine);
                        floor = new FloorPlane();
                        phase = 4;
                        frame = 0;
                        break;
                    case 3:
                        session.BeforeFrame(engine);
                        shots?.Look(session.State);
                        break;
                    case 4 when frame > FLOOR_WARMUP + FLOOR_FRAMES:
                        return false;
                }

                bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
                return true;
            },
            Drawn = () =>
            {
                shotThisFrame = shots?.Due != null && phase == 3;
                if (shotThisFrame)
                {
                    DesktopRunner.SaveScreen(shots!.Due!);
                    shots.Taken();
                }
            },
            AfterFrame = (update, whole) =>
            {
                var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtStart;
                if (phase is 0 or 4 && frame > FLOOR_WARMUP)
                    (phase == 0 ? floorTimes : endFloorTimes).Add(whole);
                else if (phase == 3 && !shotThisFrame)
                    session!.AfterFrame(update, whole, bytes);
            },
        };
        var options = new DesktopOptions { DataFolder = dataDir, ConfigFile = config, Size = size, Seed = seed, Offline = config == null };
        var status = DesktopRunner.Run(options, _ => floor = new FloorPlane(), HostParts.ForGame(), driver);
        if (session == null)
        {
            Console.Error.WriteLine($"playtest: the window run ended before the game started (status {status})");
            return null;
        }

        var report = session.Finish();
        report.FloorStartMs = Session.Percentile(floorTimes, 50);
        report.FloorEndMs = Session.Percentile(endFloorTimes, 50);
        report.FloorFrameMs = Session.Percentile(floorTimes.Concat(endFloorTimes), 50);
        if (shots != null)
            Console.Error.WriteLine($"playtest: {shots.Count} pictures in {shotsDir}");
        session.Dispose();
        if (status != 0)
            report.Errors++;
        return report;
    }

    // Everything the game has in its scenes goes dark for the last floor, so that the plane is all that is drawn.
    static void Hide(EngineCore engine)
    {
        foreach (var scene in engine.Scenes.Loaded.Append(engine.Scenes.Persistent).Distinct())
        {
            foreach (var root in scene.Roots.ToList())
                root.SetActive(false);
        }
    }
}
