using System.Diagnostics;
using Vorlic.TestKit;

namespace Vorlic.Playtest;

/// <summary>Plays a session with no window, on the stepped clock of a headless boot, as fast as the machine goes.</summary>
public static class HeadlessRun
{
    /// <summary>
    /// Plays with no network, on the store of the data folder (so that a later run, in the window too, goes on from
    /// where this one stopped); a configuration sets the stand-ins' modes and keys.
    /// </summary>
    public static Report Play(int seed, Skill skill, int rounds, string? dataDir, IReadOnlyDictionary<string, string>? configuration, Action<Report>? abandon = null, bool verbose = false, bool rough = false)
    {
        var store = dataDir == null ? null : new Vorlic.Desktop.Platform.JsonKeyValueStore(dataDir);
        var services = new PlatformServices { Configuration = configuration ?? new Dictionary<string, string>(), Store = store != null ? store : new MemoryKeyValueStore(), RunWorkersInline = true };
        using var boot = new HeadlessBoot(seed, services);
        // Memory as the game keeps it: the desktop program compacts the heap after each unloaded scene.
        boot.Engine.Scenes.CompactAfterUnload = true;
        // Nothing is drawn: the frames skip building what only drawing would use.
        boot.Engine.Draws = false;
        using var session = new Session(new Hand(boot.Host.Pointer), skill, seed, rounds, rough: rough);
        var watch = Stopwatch.StartNew();
        if (!boot.RunToMainScene())
        {
            Console.Error.WriteLine("playtest: the boot never reached the main scene");
            session.Report.Stuck = true;
            return session.Finish();
        }

        var frames = 0;
        var stepping = 0.0;
        // A frame that never returns ends the run as a stuck round, with what was on screen when it began.
        using var watchdog = new Watchdog(session.Describe, text =>
        {
            Console.Error.WriteLine("playtest: hang: " + text);
            session.Report.Stuck = true;
            session.Report.StuckAt = text;
            abandon?.Invoke(session.Finish());
        });
        // A run stopped from outside ends after its frame and still writes the report of the rounds played.
        var stop = false;
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            Volatile.Write(ref stop, true);
        });
        while (!session.Done && !Volatile.Read(ref stop))
        {
            var look = frames % 15 == 0;
            if (verbose && frames % 600 == 0)
                Console.Error.WriteLine($"playtest: frame {frames} {session.Describe()}");
            watchdog.FrameStarting(look);
            session.BeforeFrame(boot.Engine);
            var t0 = watch.Elapsed.TotalMilliseconds;
            var b0 = GC.GetAllocatedBytesForCurrentThread();
            boot.Step();
            watchdog.FrameDone();
            var ms = watch.Elapsed.TotalMilliseconds - t0;
            stepping += ms;
            session.AfterFrame(ms, ms, GC.GetAllocatedBytesForCurrentThread() - b0);
            frames++;
        }

        boot.Quit();
        store?.Save();
        store?.Flush();
        var report = session.Finish();
        var played = frames * (double)HeadlessHost.FrameStep;
        Console.Error.WriteLine($"playtest: {played:0} s of play in {watch.Elapsed.TotalSeconds:0.0} s, {played / Math.Max(0.001, watch.Elapsed.TotalSeconds):0}x real time ({stepping / 1000:0.0} s in the game's frames)");
        return report;
    }
}
