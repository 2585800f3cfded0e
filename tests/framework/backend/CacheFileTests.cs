/*
 * Tests how the server cache survives on disk: what is written, how the two newest copies take
 * turns, and what a start does with damaged, older or outdated files. Most tests fill a cache
 * through Keep, write it, then boot again on the same store and files to play a restart.
 * RecordText unpacks a file to look at the record itself. No boot here has a back end, so whatever
 * a restart holds comes from disk or from the content shipped with the game.
 */
using System.Text;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Xunit;
using ZVCore;
using ZVServer.Requests;
using ZVServer.Server;

namespace Vorlic.Framework.Tests.Backend;

public sealed class CacheFileTests
{
    /// <summary>
    /// Each good write puts the new record here and leaves the one before it in PREVIOUS.
    /// </summary>
    const string CURRENT = "/data/orvix_cache.dat.gz1";
    const string PREVIOUS = "/data/orvix_cache.dat.gz2";

    /// <summary>A file store whose writes can be made to fail, as on a full disk.</summary>
    sealed class FlakyFiles : IFileStore
    {
        readonly MemoryFileStore m_inner = new();

        public bool Full { get; set; }

        public string DataFolder => m_inner.DataFolder;

        public string CacheFolder => m_inner.CacheFolder;

        public bool Exists(string path) => m_inner.Exists(path);

        public byte[]? ReadBytes(string path) => m_inner.ReadBytes(path);

        /// <summary>
        /// When full, it reports failure by returning false and leaves the stored bytes as they
        /// were. Reads and deletes go on working, so tests can still inspect the files.
        /// </summary>
        public bool WriteBytes(string path, byte[] bytes) => !Full && m_inner.WriteBytes(path, bytes);

        public bool Delete(string path) => m_inner.Delete(path);

        public IReadOnlyList<string> List(string folder) => m_inner.List(folder);

        public bool CreateFolder(string path) => m_inner.CreateFolder(path);
    }

    /// <summary>
    /// Giving the same store and files to a second boot plays a restart; leaving them out plays a
    /// fresh install.
    /// </summary>
    static BackEndBoot Offline(MemoryKeyValueStore? store = null, IFileStore? files = null) =>
        new(new Dictionary<string, string>(), new OfflineHttpClient(), store, files);

    /// <summary>
    /// Both calls are needed: SetObject puts the object in the cache, and SetWriteToDisk marks it
    /// to go into the file at the next write.
    /// </summary>
    static void Keep(ZVServer.Server.Server server, string id, string name)
    {
        var currency = new Currency { objectID = id, objectType = "currency", name = name, updatedOn = 5 };
        server.GetServerCache().SetObject(id, currency);
        currency.SetWriteToDisk();
    }

    /// <summary>Makes the last run's records say that it ran, and was installed, under an older version.</summary>
    static void InstalledBefore(MemoryKeyValueStore store, string version)
    {
        store.SetString("authGameEditionVersion", version);
        store.SetString(ZVServer.Server.Server.INSTALLED_ON_VERSION_KEY, version);
    }

    /// <summary>
    /// Undoes the frame the cache file is packed in and gives the JSON text, so tests can search it
    /// for names and keys.
    /// </summary>
    static string? RecordText(IFileStore files, string path) => CacheFrame.Unpack(files.ReadBytes(path));

    [Fact]
    public void A_failed_write_keeps_both_copies()
    {
        var files = new FlakyFiles();
        using var boot = Offline(files: files);
        // After the two writes "first" is in both copies and "second" just in the current one,
        // which shows that the files took turns.
        Keep(boot.Server, "c1", "first");
        boot.Server.WriteOutCache(false);
        Keep(boot.Server, "c2", "second");
        boot.Server.WriteOutCache(false);
        var current = files.ReadBytes(CURRENT);
        var previous = files.ReadBytes(PREVIOUS);
        Assert.Contains("second", RecordText(files, CURRENT));
        Assert.DoesNotContain("second", RecordText(files, PREVIOUS));

        // Installed after the good writes, so the lines counted below come from the two failures.
        var reporter = RecordingCrashReporter.Install();
        files.Full = true;
        // Fails twice on purpose: a write that moved the files before it knew it would succeed
        // might spare one good copy the first time and lose it the second.
        boot.Server.WriteOutCache(false);
        boot.Server.WriteOutCache(false);
        Assert.Equal(2, reporter.Lines.Count);
        Assert.All(reporter.Lines, line => Assert.Matches("^WriteOutSerializeCache failed, vendorID: .*, playerID: " + boot.Server.AuthDetails.authPlayerId + "$", line));
        Assert.Equal(["WriteOutSerializeCache", "WriteOutSerializeCache"], reporter.Exceptions);
        Assert.Equal(current, files.ReadBytes(CURRENT));
        Assert.Equal(previous, files.ReadBytes(PREVIOUS));
        Assert.True(Log.ErrorCount > 0);
        // The log's error count is static, so the errors this test expects are cleared before it
        // ends.
        Log.Reset();
    }

    [Fact]
    public void A_record_that_could_not_be_read_back_is_not_written_and_the_last_good_copies_stay()
    {
        var store = new MemoryKeyValueStore();
        var files = new MemoryFileStore();
        using (var boot = Offline(store, files))
        {
            Keep(boot.Server, "c1", "mine");
            Assert.True(boot.Server.GetServerCache().WriteOutSerializeCache(false));
            // JSON has no way to write infinity, so a record holding this weight could not be
            // parsed again.
            var rarity = new ItemRarity { objectID = "r1", objectType = "item_rarity", weight = float.PositiveInfinity };
            boot.Server.GetServerCache().SetObject("r1", rarity);
            rarity.SetWriteToDisk();
            Assert.False(boot.Server.GetServerCache().WriteOutSerializeCache(false));
            // The second refusal matters as much as the first: two bad writes in a row would
            // otherwise push the good record out of both files.
            Assert.False(boot.Server.GetServerCache().WriteOutSerializeCache(false));
            Assert.True(Log.ErrorCount > 0);
            Log.Reset();
        }

        using var restarted = Offline(store, files);
        // The restart proves it from the player's side: the object from the last good write is
        // still loaded.
        Assert.NotNull(restarted.Server.GetServerCache().GetObject("c1"));
    }

    [Fact]
    public void A_threaded_write_takes_the_record_at_once_and_writes_it_on_a_worker_reporting_a_failure_when_it_ends()
    {
        var files = new FlakyFiles();
        using var boot = Offline(files: files);
        Keep(boot.Server, "c1", "first");
        Assert.True(boot.Server.GetServerCache().WriteOutSerializeCache(true));
        // Added after the write was asked for but before any frame is stepped. Its absence from
        // the file shows that the record was taken during the call.
        Keep(boot.Server, "c2", "later");
        boot.Host.Step(3);
        Assert.Contains("first", RecordText(files, CURRENT));
        Assert.DoesNotContain("later", RecordText(files, CURRENT));

        files.Full = true;
        boot.Server.GetServerCache().WriteOutSerializeCache(true);
        // The call has returned and the disk is full, yet no error is logged; it must appear once
        // the host has stepped and the write has ended.
        Assert.Equal(0, Log.ErrorCount);
        boot.Host.Step(3);
        Assert.True(Log.ErrorCount > 0);
        Log.Reset();
    }

    /// <summary>
    /// The frame starts with a four-byte length, low byte first. The first four rows break the
    /// frame: half the bytes, a length below zero, the largest int, and four times the true length.
    /// The last two are sound frames around bad contents: a field of the wrong type, and a list
    /// where a table is expected.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "negative length", b => [0, 0, 0, 0x80, .. b[4..]] },
        { "absurd length", b => [0xff, 0xff, 0xff, 0x7f, .. b[4..]] },
        { "length beyond the stream", b => [.. BitConverter.GetBytes(BitConverter.ToInt32(b, 0) * 4), .. b[4..]] },
        { "garbled record", _ => CacheFrame.Pack("{\"cached_objects\": {\"c9\": {\"object_type\": \"currency\", \"gifted_at_registration\": \"x\"}}}") },
        { "no record at all", _ => CacheFrame.Pack("[1, 2, 3]") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_current_copy_falls_back_to_the_previous_one(string what, Func<byte[], byte[]> damage)
    {
        var store = new MemoryKeyValueStore();
        var files = new MemoryFileStore();
        using (var boot = Offline(store, files))
        {
            // c1 goes into both copies and c2 just into the current one, so finding c1 without c2
            // proves that the previous copy was read.
            Keep(boot.Server, "c1", "previous");
            boot.Server.WriteOutCache(false);
            Keep(boot.Server, "c2", "current");
            boot.Server.WriteOutCache(false);
        }

        files.WriteBytes(CURRENT, damage(files.ReadBytes(CURRENT)!));
        using var restarted = Offline(store, files);
        var cache = restarted.Server.GetServerCache();
        Assert.True(cache.GetObject("c1") != null, what);
        Assert.Null(cache.GetObject("c2"));
    }

    [Fact]
    public void With_both_copies_damaged_the_start_takes_what_the_game_ships_with()
    {
        var store = new MemoryKeyValueStore();
        var files = new MemoryFileStore();
        using (var boot = Offline(store, files))
        {
            Keep(boot.Server, "c1", "mine");
            // Written twice so that both files exist and hold c1 before they are damaged.
            boot.Server.WriteOutCache(false);
            boot.Server.WriteOutCache(false);
        }

        files.WriteBytes(CURRENT, [1, 2, 3]);
        files.WriteBytes(PREVIOUS, Encoding.UTF8.GetBytes("garbage"));
        using var restarted = Offline(store, files);
        var cache = restarted.Server.GetServerCache();
        Assert.Null(cache.GetObject("c1"));
        // This object was never put in the cache by the test, so it comes from the shipped
        // content.
        var product = Assert.IsType<Product>(cache.GetObject("product_no_ads")?.objectData);
        Assert.Equal("no_ads", product.clientID);
        Assert.Null(cache.GetObject("settings"));
    }

    /// <summary>
    /// The rows cover a packed older copy, a plain text one, and a plain one cut in half.
    /// </summary>
    [Theory]
    [InlineData("orvix_cache.dat.bz", true, true)]
    [InlineData("orvix_cache.dat", false, true)]
    [InlineData("orvix_cache.dat", false, false)]
    public void An_older_single_copy_is_read_when_no_newer_copy_exists_and_a_damaged_one_gives_way(string name, bool compressed, bool intact)
    {
        var store = new MemoryKeyValueStore();
        var files = new MemoryFileStore();
        using (var boot = Offline(store, files))
        {
            Keep(boot.Server, "c1", "older");
            boot.Server.WriteOutCache(false);
        }

        // Takes a real record and stores it again in the older form: the ".bz" name uses the
        // packed frame, the bare name plain UTF-8 text.
        var record = RecordText(files, CURRENT)!;
        var copy = compressed ? CacheFrame.Pack(record) : Encoding.UTF8.GetBytes(record);
        // Both newer files must go, since the older copy is read just when neither exists.
        files.Delete(CURRENT);
        files.Delete(PREVIOUS);
        files.WriteBytes("/data/" + name, intact ? copy : copy[..(copy.Length / 2)]);
        using var restarted = Offline(store, files);
        var cache = restarted.Server.GetServerCache();
        Assert.Equal(intact, cache.GetObject("c1") != null);
        Assert.NotNull(cache.GetObject("product_no_ads"));
        // A damaged older copy must also be deleted by the start, so that it is not tried again.
        if (!intact)
            Assert.False(files.Exists("/data/" + name));
    }

    [Fact]
    public void Only_requests_still_under_way_are_kept_and_they_are_queued_again_at_the_next_start()
    {
        var store = new MemoryKeyValueStore();
        var files = new MemoryFileStore();
        using (var boot = Offline(store, files))
        {
            boot.Server.AuthDetails.authPlayerId = "p1";
            new GDPRServer().UpdateGDPRAgreed("v2", true, 1234);
            var waiting = boot.Server.GetRequestQueue().Values.Single(i => i.request.endpoint == "gdpr");
            // Marked for retry from disk but already FINISHED, so its absence from the file shows
            // that the status decides.
            var delivered = new QueueItem { request = new Request { endpoint = "analytics_events", retryRequestFromDisk = true }, status = QueueStatus.FINISHED };
            boot.Server.GetRequestQueue()["delivered"] = delivered;
            boot.Server.WriteOutCache(false);
            // Writing the cache must leave the live queue item as it was.
            Assert.Equal(QueueStatus.NEW_REQUEST, waiting.status);
        }

        var text = RecordText(files, CURRENT)!;
        Assert.Contains("gdpr", text);
        Assert.DoesNotContain("analytics_events", text);

        // The restarted client takes its player id from the store, so the request comes back for
        // the same player who made it.
        store.SetString("authPlayerId", "p1");
        using var restarted = Offline(store, files);
        var restored = restarted.Server.GetRequestQueue().Values.Single(i => i.request.endpoint == "gdpr");
        Assert.Equal("gdpr", restored.request.endpoint);
        Assert.Equal("consent", restored.request.action);
        // The arguments have been through JSON, so the list returns as plain objects and each
        // entry as a JsonTable.
        var consent = (List<object?>)restored.request.requestData.args["consent_list"]!;
        Assert.Equal("consented", ((JsonTable)consent[0]!)["status"]);
    }

    [Fact]
    public void The_signing_key_never_reaches_the_cache_file()
    {
        var files = new MemoryFileStore();
        using var boot = Offline(files: files);
        var cache = boot.Server.GetServerCache();
        var resources = (JsonTable)JSON.JsonDecode("{\"hits\": {\"p\": {\"object_type\": \"player\", \"object_id\": \"p\"}}, \"order\": [\"p\"], \"creation_key\": \"SECRET-KEY\"}")!;
        var item = new QueueItem { cacheKey = "k", request = new Request { cacheToDisk = true } };
        var handler = cache.CreateObjectHandler(resources, item);
        // The key must be usable in memory; just the written copy goes without it.
        Assert.Equal("SECRET-KEY", handler.GetCreationKey());
        boot.Server.WriteOutCache(false);
        var text = RecordText(files, CURRENT)!;
        // The null entry shows that the handler itself did reach the file. Without this check, a
        // handler that was never written would pass the next line too.
        Assert.Contains("\"creation_key\":null", text);
        Assert.DoesNotContain("SECRET-KEY", text);
    }

    [Fact]
    public void Absent_sections_come_back_absent_from_the_file()
    {
        var store = new MemoryKeyValueStore();
        var files = new MemoryFileStore();
        using (var boot = Offline(store, files))
        {
            var settings = new ZVGameSettings.GameSettings.GameSettings { objectID = "settings", objectType = "game", gameID = "vorlic" };
            boot.Server.GetServerCache().SetObject("settings", settings);
            settings.SetWriteToDisk();
            boot.Server.WriteOutCache(false);
        }

        using var restarted = Offline(store, files);
        var read = Assert.IsType<ZVGameSettings.GameSettings.GameSettings>(restarted.Server.GetObjectFromCache("settings"));
        // Sections left null before the write must not return as empty objects, or code that tests
        // for null would take them as present.
        Assert.Null(read.adSettings);
        Assert.Null(read.vorlicSettings);
        Assert.NotNull(read.gdpr);
    }

    [Fact]
    public void An_app_update_keeps_the_bank_and_rebuilds_the_rest_from_what_the_game_ships_with()
    {
        var store = new MemoryKeyValueStore();
        var files = new MemoryFileStore();
        using (var boot = Offline(store, files))
        {
            Keep(boot.Server, "c1", "old currency");
            var bank = new Bank { objectID = "bank_p", objectType = "bank", balances = new() { ["coin"] = 77 } };
            boot.Server.GetServerCache().SetObject("bank_p", bank);
            bank.SetWriteToDisk();
            boot.Server.WriteOutCache(false);
            // A first start with an empty store counts as a new version as well.
            Assert.True(boot.Server.IsNewVersion);
        }

        InstalledBefore(store, "1.0.0");
        using var updated = Offline(store, files);
        var cache = updated.Server.GetServerCache();
        Assert.True(updated.Server.IsNewVersion);
        // The balance of 77 must survive, while the currency c1 beside it, from the same file, is
        // dropped.
        Assert.Equal(77, Assert.IsType<Bank>(cache.GetObject("bank_p")?.objectData).balances!["coin"]);
        Assert.Null(cache.GetObject("c1"));
        Assert.NotNull(cache.GetObject("product_no_ads"));
        Assert.Equal(ZVCore.Utils.Application.VERSION, store.GetString("authGameEditionVersion"));
        // The version last run moves on to the present one, but the version first installed stays
        // at 1.0.0.
        Assert.Equal("1.0.0", store.GetString(ZVServer.Server.Server.INSTALLED_ON_VERSION_KEY));
    }

    [Fact]
    public void An_update_while_frozen_keeps_the_cache_and_applies_the_newer_diffs_in_order()
    {
        var store = new MemoryKeyValueStore();
        var files = new MemoryFileStore();
        using (var boot = Offline(store, files))
        {
            Keep(boot.Server, "c1", "kept");
            boot.Server.AuthDetails.freezeRequests = true;
            // Saved to the store, because the next boot must already know that it is frozen when
            // it loads the cache.
            boot.Server.AuthDetails.SaveToPlayerPreferences();
            boot.Server.WriteOutCache(false);
        }

        InstalledBefore(store, "1.4.0");

        static void Diffs()
        {
            // Coming from 1.4.0, 1.3.9 is too old and the line that is no version is skipped.
            // 1.4.1 sets name and plural, then 1.4.2 changes just the name, which leaves "second"
            // and "firsts". Applied the other way round, the name would end as "first".
            Resources.RegisterText(ServerCache.DIFF_VERSIONS_RESOURCE, () => "1.3.9\n1.4.1\nnot a version\n1.4.2\n");
            Resources.RegisterText(ServerCache.DIFF_RESOURCE_FOLDER + "1.3.9", () => "{\"cached_objects\": {\"c1\": {\"name\": \"too old\"}}}");
            Resources.RegisterText(ServerCache.DIFF_RESOURCE_FOLDER + "1.4.1", () => "{\"cached_objects\": {\"c1\": {\"name\": \"first\", \"plural\": \"firsts\"}}}");
            Resources.RegisterText(ServerCache.DIFF_RESOURCE_FOLDER + "1.4.2", () => "{\"cached_objects\": {\"c1\": {\"name\": \"second\"}, " +
                "\"c2\": {\"object_type\": \"currency\", \"code\": \"gem\"}}}");
        }

        // The boot runs Diffs after its static reset and before it creates the server, so the
        // resources are there when the cache loads.
        using var updated = new BackEndBoot(new Dictionary<string, string>(), new OfflineHttpClient(), store, files, shippedResources: Diffs);
        var c1 = Assert.IsType<Currency>(updated.Server.GetObjectFromCache("c1"));
        Assert.Equal(("second", "firsts"), (c1.name, c1.plural));
        // c2 was in no file, so a diff can add whole objects as well as change fields.
        Assert.Equal("gem", Assert.IsType<Currency>(updated.Server.GetObjectFromCache("c2")).code);
    }
}
