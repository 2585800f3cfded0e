/*
 * Covers the desktop platform layer piece by piece: configuration, device facts, the file store,
 * the data folder, the display probe, the log file and the driver's flush. Tests that touch the
 * disk work in a temporary folder of their own. The log tests use a manual clock, which fixes the
 * time stamps, and dispose the sink before they read its file.
 */
using Vorlic.Desktop.Platform;

namespace Vorlic.Desktop.Tests;

public class PlatformTests
{
    /// <summary>
    /// Plain http passes only for a loopback host, by name or by IPv4 or IPv6 address. Refused are
    /// http to another host, another scheme, an address without a scheme, a value that is no
    /// string, a root that is no object, and JSON cut short.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("{\"backendLive\": \"https://api.example.org/v1\"}", true)]
    [InlineData("{\"backendUat\": \"http://127.0.0.1:5080\"}", true)]
    [InlineData("{\"contentBase\": \"http://localhost:5080/content\"}", true)]
    [InlineData("{\"eventsAddress\": \"http://[::1]:9000\"}", true)]
    [InlineData("{\"backendLive\": \"http://api.example.org\"}", false)]
    [InlineData("{\"backendLive\": \"ftp://api.example.org\"}", false)]
    [InlineData("{\"backendLive\": \"api.example.org\"}", false)]
    [InlineData("{\"backendLive\": [1]}", false)]
    [InlineData("[]", false)]
    [InlineData("{\"backendLive\": ", false)]
    public void Configuration_accepts_https_anywhere_and_http_to_this_machine_only(string json, bool accepted)
    {
        if (accepted)
        {
            var values = DesktopConfiguration.Parse(json, "config.json");
            // Even "{}" must yield an entry for each address key, so that callers can index the
            // result without checking first.
            Assert.All(DesktopConfiguration.AddressKeys, k => Assert.True(values.ContainsKey(k)));
        }
        else
        {
            var e = Assert.Throws<ConfigurationException>(() => DesktopConfiguration.Parse(json, "config.json"));
            // The message opens with the name passed to Parse, which tells the player which file
            // to mend.
            Assert.StartsWith("config.json", e.Message);
        }
    }

    [Fact]
    public void Nested_settings_become_dotted_names()
    {
        // Each level of nesting adds a part to the name, and values of other types become text:
        // delayFrames under standins is read as "standins.delayFrames" with the value "3".
        var values = DesktopConfiguration.Parse("{\"standins\": {\"ads\": \"fail\", \"delayFrames\": 3}, \"sdk\": {\"key\": \"abc\"}, \"debug\": true}", "c");
        Assert.Equal("fail", values["standins.ads"]);
        Assert.Equal("3", values["standins.delayFrames"]);
        Assert.Equal("abc", values["sdk.key"]);
        Assert.Equal("true", values["debug"]);
        Assert.Equal("", values["backendLive"]);
    }

    [Fact]
    public void Reachability_is_local_without_a_remote_back_end_and_none_offline()
    {
        // A loopback back end counts as local, just like none at all; the offline flag in the last
        // case overrides both.
        Assert.Equal(Reachability.ViaLocalAreaNetwork, new DesktopDevice(false, new[] { "", "" }, "1").Reachability);
        Assert.Equal(Reachability.ViaLocalAreaNetwork, new DesktopDevice(false, new[] { "http://127.0.0.1:5080" }, "1").Reachability);
        Assert.Equal(Reachability.NotReachable, new DesktopDevice(true, new[] { "" }, "1").Reachability);
    }

    /// <summary>
    /// Text that does not parse as an identifier is treated like none, and a good one comes back in
    /// lower case.
    /// </summary>
    [Theory]
    [InlineData(null, "00000000-0000-0000-0000-000000000000")]
    [InlineData("not an id", "00000000-0000-0000-0000-000000000000")]
    [InlineData("38400000-8CF0-11BD-B23E-10B96E40000D", "38400000-8cf0-11bd-b23e-10b96e40000d")]
    public void The_advertising_identifier_is_all_zeros_unless_configured(string? configured, string expected) =>
        Assert.Equal(expected, new DesktopDevice(false, new[] { "" }, "1", configured).AdvertisingId);

    [Fact]
    public void Files_stay_inside_the_game_folders()
    {
        using var folder = new TempFolder();
        var files = new DiskFileStore(folder["data"], folder["cache"]);
        // A relative path is taken from the data folder, and a full path is accepted when it lies
        // inside the data or the cache folder.
        Assert.True(files.WriteBytes("saves/a.bin", new byte[] { 1, 2 }));
        Assert.Equal(new byte[] { 1, 2 }, files.ReadBytes(folder["data/saves/a.bin"]));
        Assert.True(files.WriteBytes(folder["cache/v.mp4"], new byte[] { 3 }));
        Assert.Single(files.List(folder["cache"]));

        Assert.False(files.WriteBytes("../outside.txt", new byte[] { 1 }));
        Assert.False(files.WriteBytes("/etc/vorlic.txt", new byte[] { 1 }));
        // This folder is a sibling whose name begins with that of the data folder, so a bare
        // comparison of prefixes would let it through; the match must end at a path separator.
        Assert.False(files.WriteBytes(folder["data-other/x"], new byte[] { 1 }));
        Assert.Null(files.ReadBytes("../../etc/passwd"));
        Assert.False(File.Exists(folder["outside.txt"]));
    }

    [Fact]
    public void A_second_game_on_the_same_folder_is_turned_away()
    {
        using var folder = new TempFolder();
        // The folder is held for as long as the first instance lives. Leaving the block disposes
        // it, and only then can the folder be opened again below.
        using (var first = DataFolder.Open(folder.Path))
        {
            var e = Assert.Throws<DataFolderException>(() => DataFolder.Open(folder.Path));
            Assert.Contains("already running", e.Message);
        }

        using var later = DataFolder.Open(folder.Path);
        Assert.Equal(UnixFiles.PrivateFolder, File.GetUnixFileMode(folder.Path + "/cache"));
    }

    [Theory]
    [InlineData("cache")]
    [InlineData("logs")]
    public void A_folder_of_the_game_that_is_a_file_is_told_in_one_line(string name)
    {
        using var folder = new TempFolder();
        // A file already has the name that a subfolder needs, so making that folder fails whatever
        // the user's rights.
        File.WriteAllText(folder[name], "");
        var e = Assert.Throws<DataFolderException>(() => DataFolder.Open(folder.Path));
        Assert.StartsWith($"the data folder {folder.Path} cannot be made", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    /// <summary>
    /// When DISPLAY is missing, the Wayland name only changes the wording, since the window needs X
    /// either way. When it is set, the probe tries to open it and names the display that failed.
    /// </summary>
    [Theory]
    [InlineData(null, null, "no display to open the window on (DISPLAY is not set)")]
    [InlineData(null, "wayland-0", "the window needs an X display, and DISPLAY is not set")]
    [InlineData(":9999", null, "the display :9999 cannot be opened")]
    [InlineData("no-such-host:0", null, "the display no-such-host:0 cannot be opened")]
    public void A_display_that_cannot_be_opened_is_told_before_any_window(string? display, string? wayland, string expected) =>
        Assert.Equal(expected, DisplayProbe.Problem(display, wayland));

    [Fact]
    public void The_log_stays_within_its_bound()
    {
        using var folder = new TempFolder();
        using (var log = new FileLogSink(folder.Path, new ManualClock(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc)), maxBytes: 4096))
        {
            // A line takes about 73 bytes with its time and level, so 500 come to some 36,000,
            // many times the 4,096 allowed. The log has to roll over repeatedly, keeping one older
            // file, and the newest line must end up in the main one.
            for (var i = 0; i < 500; i++)
                log.Write(LogLevel.Info, $"line {i} of the log, long enough to fill it", null);
        }

        var main = new FileInfo(folder["logs/game.log"]);
        var old = new FileInfo(folder["logs/game.log.1"]);
        Assert.True(main.Length <= 4096 && old.Length <= 4096);
        Assert.Contains("line 499", File.ReadAllText(main.FullName));
    }

    [Fact]
    public void A_log_line_reads_time_level_and_message_and_costs_no_garbage()
    {
        using var folder = new TempFolder();
        using (var log = new FileLogSink(folder.Path, new ManualClock(new DateTime(2026, 1, 2, 3, 4, 5, 678, DateTimeKind.Utc))))
        {
            // The first line takes the one-time costs of writing, so that the measurement below
            // sees only an ordinary line.
            log.Write(LogLevel.Info, "first", null);
            // Lines logged while the game plays (a stand-in haptic on every buzz) make no garbage.
            var before = GC.GetAllocatedBytesForCurrentThread();
            log.Write(LogLevel.Warning, "Stand-in haptic", null);
            // The counter covers the current thread alone, so tests running beside this one do not
            // disturb it.
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            log.Write(LogLevel.Exception, "in a routine", new InvalidOperationException("boom"));
            // A long line that ends in a character outside ASCII shows that the text is neither
            // cut nor spoilt in encoding.
            log.Write(LogLevel.Error, new string('x', 3000) + " é", null);
        }

        var lines = File.ReadAllText(folder["logs/game.log"]).Split('\n');
        Assert.Equal("2026-01-02 03:04:05.678 INFO first", lines[0]);
        Assert.Equal("2026-01-02 03:04:05.678 WARNING Stand-in haptic", lines[1]);
        Assert.Equal("2026-01-02 03:04:05.678 EXCEPTION in a routine", lines[2]);
        Assert.StartsWith("System.InvalidOperationException: boom", lines[3]);
        // The file ends with a line break, so the last piece of the split is empty and the last
        // line is the one before it.
        Assert.EndsWith("x é", lines[^2]);
    }

    [Fact]
    public void The_drivers_flush_is_found_where_OpenGL_is_installed()
    {
        // The renderer hands its frames over in handfuls only if it finds the entry; a wrong library or entry name
        // would silently send every frame whole. The checks install OpenGL's library before they run.
        Assert.True(Rendering.DriverHandOver.Available);
    }
}
