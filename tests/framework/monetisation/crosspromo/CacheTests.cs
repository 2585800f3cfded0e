/*
 * Checks the cache of cross-promotion videos: what is fetched, how files are named, and how the
 * list of records survives on disk. Tests that touch files or the web first create a
 * CrossPromoBoot, which supplies both in memory. The usual path is to put bytes under an address,
 * call CacheVideo, step a few frames so the download is handled, and then look at the records, the
 * path or the file. Loading the list again, often into a second cache, shows what was really
 * written to disk.
 */
using System.Formats.Nrbf;
using System.Text;
using ZVCore.Utils;
using ZVCrossPromotion.CrossPromotion;

namespace Vorlic.Framework.Tests.Monetisation.CrossPromo;

public sealed class CacheTests
{
    const string VIDEO = "https://cdn.test/v/brew.mp4";

    /// <summary>
    /// Read at each use because the file store belongs to the current boot.
    /// </summary>
    static string DataFolder => Platform.Files.DataFolder;

    static string ListFile => DataFolder + CrossPromotionCache.LIST_PATH;

    [Fact]
    public void The_list_file_reads_back_what_was_written_and_nothing_else()
    {
        // The second record tries non-ASCII letters, a negative time stamp and a format with a
        // query, all of which must survive the round trip.
        var records = new List<CPCacheData> { new(VIDEO, 1_800_000_000, "mp4"), new("https://cdn.test/ü/ä.webm?x=1", -5, "webm?x=1") };
        var bytes = CacheListFile.Write(records);
        Assert.True(NrbfDecoder.StartsWithPayloadHeader(bytes));
        Assert.Equal(records, CacheListFile.Read(bytes));
        // A valid file without records gives an empty list, while null is kept for bytes that
        // cannot be read, as in the three checks below.
        Assert.Empty(CacheListFile.Read(CacheListFile.Write([]))!);

        Assert.Null(CacheListFile.Read(bytes[..(bytes.Length / 2)]));
        Assert.Null(CacheListFile.Read(Encoding.UTF8.GetBytes("{\"URL\": \"x\"}")));
        Assert.Null(CacheListFile.Read([]));
    }

    /// <summary>
    /// The format is what follows the last dot of the address. Slashes, backslashes and control
    /// characters become underscores, so "h.example/v/abc" gives "example_v_abc". Nothing after the
    /// dot gives "bin", and the 19 characters of the last case are cut to 16.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.test/v/brew.mp4", "mp4")]
    [InlineData("https://cdn.test/v/brew.mp4?x=1", "mp4?x=1")]
    [InlineData("https://h.example/v/abc", "example_v_abc")]
    [InlineData("https://h.example/v/abc\\..\\x", "_x")]
    [InlineData("https://cdn.test/v/brew.\u0001bin", "_bin")]
    [InlineData("https://cdn.test/v/brew.", "bin")]
    [InlineData("https://cdn.test/v/a.0123456789abcdefXYZ", "0123456789abcdef")]
    public void The_extension_never_leaves_the_file_name(string url, string expected) => Assert.Equal(expected, CrossPromotionCache.FormatOf(url));

    [Fact]
    public void A_video_is_fetched_once_kept_in_the_data_folder_and_listed()
    {
        using var boot = new CrossPromoBoot();
        boot.Web.Files[VIDEO] = Encoding.ASCII.GetBytes("frames:50");
        var cache = new CrossPromotionCache();
        cache.CacheVideo(VIDEO);
        // The second call comes before any step and must not cause another download.
        cache.CacheVideo(VIDEO);
        boot.Step(3);
        Assert.Equal(1, boot.Web.Count(VIDEO));

        var path = cache.GetCachedVideo(VIDEO);
        Assert.Equal(DataFolder + "/crossPromoCachedVideo" + Encryption.CalculateMD5Hash(VIDEO) + ".mp4", path);
        Assert.Equal("frames:50", Encoding.ASCII.GetString(Platform.Files.ReadBytes(path!)!));

        var again = new CrossPromotionCache();
        again.LoadListFromDisk();
        Assert.Equal([VIDEO], again.Records.Select(r => r.URL));
        // Time has to move on, or the refreshed stamp would equal the old one.
        boot.Boot.Host.Clock.Advance(100);
        var before = again.Records[0].timeStamp;
        again.CacheVideo(VIDEO);
        boot.Step(3);
        Assert.Equal(1, boot.Web.Count(VIDEO));
        // Reloading replaces the records in memory, so the newer stamp below must have come from
        // the file.
        again.LoadListFromDisk();
        Assert.True(again.Records[0].timeStamp > before, "a use refreshes the time stamp on disk");
    }

    [Fact]
    public void A_video_longer_than_its_bound_is_neither_kept_nor_listed()
    {
        using var boot = new CrossPromoBoot();
        // One byte over the limit is the smallest body that must be turned away. It is still
        // requested once, as the count below shows.
        boot.Web.Files[VIDEO] = new byte[CrossPromotionCache.MAX_VIDEO_BYTES + 1];
        var cache = new CrossPromotionCache();
        cache.CacheVideo(VIDEO);
        boot.Step(3);
        Assert.Equal(1, boot.Web.Count(VIDEO));
        Assert.Null(cache.GetCachedVideo(VIDEO));
        Assert.False(Platform.Files.Exists(DataFolder + "/crossPromoCachedVideo" + Encryption.CalculateMD5Hash(VIDEO) + ".mp4"));
        Assert.Empty(cache.Records);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://cdn.test/v.mp4")]
    [InlineData("/data/store.json")]
    [InlineData("javascript:alert(1)")]
    public void Only_web_addresses_are_fetched(string url)
    {
        using var boot = new CrossPromoBoot();
        new CrossPromotionCache().CacheVideo(url);
        boot.Step(3);
        // The address is refused before the web client is asked, and the log line is the only
        // trace.
        Assert.Empty(boot.Web.Asked);
        Assert.Contains(boot.Boot.LogLines.Lines, l => l.Message.Contains("not http or https", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_address_without_an_extension_still_names_a_file_of_the_data_folder()
    {
        using var boot = new CrossPromoBoot();
        const string URL = "https://h.example/v/abc";
        boot.Web.Files[URL] = [1, 2, 3];
        var cache = new CrossPromotionCache();
        cache.CacheVideo(URL);
        boot.Step(3);
        var path = cache.GetCachedVideo(URL);
        Assert.NotNull(path);
        // The only dot is in the host, so the format covers part of the path. Left as slashes, its
        // separators would put the file in a subfolder.
        Assert.Equal(DataFolder, Path.GetDirectoryName(path));
        cache.CacheVideo(URL);
        boot.Step(3);
        Assert.Equal(1, boot.Web.Count(URL));
    }

    [Fact]
    public void A_format_read_from_the_list_file_is_cleaned_too()
    {
        using var boot = new CrossPromoBoot();
        // This format never went through a download, so it reaches the cache only by way of the
        // list. No video file is needed, since GetVideoPath works from the record.
        Platform.Files.WriteBytes(ListFile, CacheListFile.Write([new CPCacheData(VIDEO, 0, "/../../../../tmp/evil")]));
        var cache = new CrossPromotionCache();
        cache.LoadListFromDisk();
        Assert.Equal(DataFolder, Path.GetDirectoryName(cache.GetVideoPath(VIDEO)));
    }

    [Fact]
    public void A_video_deleted_by_hand_is_forgotten_on_the_next_look()
    {
        using var boot = new CrossPromoBoot();
        boot.Web.Files[VIDEO] = [1];
        var cache = new CrossPromotionCache();
        cache.CacheVideo(VIDEO);
        boot.Step(3);
        Platform.Files.Delete(cache.GetVideoPath(VIDEO)!);
        Assert.Null(cache.GetCachedVideo(VIDEO));
        // The lookup must also save the shortened list; this reads the file and not the cache's
        // memory.
        Assert.Empty(CacheListFile.Read(Platform.Files.ReadBytes(ListFile)!)!);
    }

    [Fact]
    public void An_unreadable_list_file_keeps_the_list_in_memory()
    {
        using var boot = new CrossPromoBoot();
        boot.Web.Files[VIDEO] = [1];
        var cache = new CrossPromotionCache();
        cache.CacheVideo(VIDEO);
        boot.Step(3);
        // The good list is overwritten behind the cache's back. A failed load must leave the
        // record in memory and log the problem, not empty the list.
        Platform.Files.WriteBytes(ListFile, Encoding.UTF8.GetBytes("garbage"));
        cache.LoadListFromDisk();
        Assert.Single(cache.Records);
        Assert.Contains(boot.Boot.LogLines.Lines, l => l.Message.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Cleaning_out_removes_each_expired_record_once()
    {
        using var boot = new CrossPromoBoot();
        const string OLD_GONE = "https://cdn.test/old-gone.mp4";
        const string OLD_KEPT = "https://cdn.test/old-kept.mp4";
        const string FRESH = "https://cdn.test/fresh.mp4";
        foreach (var url in new[] { OLD_GONE, OLD_KEPT })
            boot.Web.Files[url] = [1];
        var cache = new CrossPromotionCache();
        cache.CacheVideo(OLD_GONE);
        cache.CacheVideo(OLD_KEPT);
        boot.Step(3);
        // Eight days make the first two records expire, while FRESH is stored afterwards and stays
        // young.
        boot.Boot.Host.Clock.Advance(8 * 86400);
        boot.Web.Files[FRESH] = [2];
        cache.CacheVideo(FRESH);
        boot.Step(3);
        // Both paths are taken before the cleaning, because they are worked out from records that
        // it removes.
        var gone = cache.GetVideoPath(OLD_GONE)!;
        var kept = cache.GetVideoPath(OLD_KEPT)!;
        // One expired record now has no file, and the cleaning must drop it all the same.
        Platform.Files.Delete(gone);

        cache.CleanOutDates();
        Assert.Equal([FRESH], cache.Records.Select(r => r.URL));
        Assert.False(Platform.Files.Exists(kept));
        Assert.NotNull(cache.GetCachedVideo(FRESH));
    }

    /// <summary>
    /// The setting is in milliseconds and the result in seconds. One day (86400000) is raised to
    /// three days, 259200 s, while ten days (864000000) is kept as 864000 s.
    /// </summary>
    [Theory]
    [InlineData(-1, 259200)]
    [InlineData(0, 259200)]
    [InlineData(86400000, 259200)]
    [InlineData(864000000, 864000)]
    public void The_expiry_is_at_least_three_days(long settingMs, long expected)
    {
        using var boot = new CrossPromoBoot();
        // -1 stands for settings without the cross-promotion section.
        var settings = ZVCore.Umbrella.GameSettings.GetGameSettings()!;
        if (settingMs < 0)
            settings.crossPromotionSettings = null;
        else
            settings.crossPromotionSettings!.videoCacheExpireTime = settingMs;
        var cache = new CrossPromotionCache();
        cache.CalculateExpireDate();
        Assert.Equal(expected, cache.ExpireTimeSeconds);
    }
}
