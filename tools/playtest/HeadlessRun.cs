using System.Diagnostics;
using Vorlic.Desktop.Platform;
using Vorlic.TestKit;

namespace Vorlic.Playtest;

/// <summary>Plays a session with no window, on the stepped clock of a headless boot, as fast as the machine goes.</summary>
public static class HeadlessRun
{
    /// <summary>
    /// Plays on the store and files of the data folder, as the window does (so that a later run, in the window too,
    /// goes on from where this one stopped; the back end's cache file is among the files); a configuration sets the
    /// stand-ins' modes and keys. A configuration that names a back end is played against it with the real HTTP
    /// client, each frame waiting up to its own length for an answer that is out; with none named no socket is opened
    /// and the run is the same for the same seed and data.
    /// </summary>
    /// <exception cref="DataFolderException">The data folder cannot be used; its message is one line.</exception>
    public static Report Play(int seed, Skill skill, int rounds, string? dataDir, IReadOnlyDictionary<string, string>? configuration, Action<Report>? abandon = null, bool verbose = false, bool rough = false)
    {
        configuration ??= new Dictionary<string, string>();
        using var folder = dataDir == null ? null : DataFolder.Open(dataDir);
        var store = folder == null ? null : new JsonKeyValueStore(folder.Path);
        using var http = NamesBackEnd(configuration) ? new WatchedHttpClient(new DesktopHttpClient()) : null;
        var services = new PlatformServices
        {
            Configuration = configuration,
            Store = store != null ? store : new MemoryKeyValueStore(),
            Files = folder != null ? new DiskFileStore(folder.Path, folder.CachePath) : new MemoryFileStore(),
            Http = http != null ? http : new OfflineHttpClient(),
            RunWorkersInline = true,
        };
        var frameLength = TimeSpan.FromSeconds(HeadlessHost.FrameStep);
        using var boot = new HeadlessBoot(seed, services);
        // Memory as the game keeps it: the desktop program compacts the heap after each unloaded scene.
        boot.Engine.Scenes.CompactAfterUnload = true;
        // Nothing is drawn: the frames skip building what only drawing would use.
        boot.Engine.Draws = false;
        using var session = new Session(new Hand(boot.Host.Pointer), skill, seed, rounds, rough: rough);
        var watch = Stopwatch.StartNew();
        if (!(http != null ? http.RunUntil(boot, () => boot.InMainScene, 3000) : boot.RunToMainScene()))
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
            http?.AwaitAnswer(frameLength);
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

    static bool NamesBackEnd(IReadOnlyDictionary<string, string> configuration) =>
        DesktopConfiguration.AddressKeys.Any(key => !string.IsNullOrEmpty(configuration.GetValueOrDefault(key)));
}
