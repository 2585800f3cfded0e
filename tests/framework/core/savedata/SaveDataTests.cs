/*
 * Tests SaveDataManager on top of an in-memory key-value store. Values are grouped into buckets,
 * and Save writes each changed bucket as one JSON record under the bucket's key, with its entries
 * gzipped and base64-encoded inside. A second manager made by Load reads the same store, which is
 * how the tests tell saved values from values merely held in memory. The other tests cover damaged
 * records, older loose values, unknown keys and the order of the buckets.
 */
using System.IO.Compression;
using System.Text;
using ZVCore.SaveData;

namespace Vorlic.Framework.Tests.Core.SaveData;

public sealed class SaveDataTests : IDisposable
{
    readonly HeadlessHost m_host = new();
    readonly MemoryKeyValueStore m_store;
    SaveDataManager m_save;

    public SaveDataTests()
    {
        // The tests reach past the manager to this store, to plant records and to inspect what was
        // written.
        m_store = (MemoryKeyValueStore)m_host.Services.Store;
        m_save = Load();
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Each call builds a new manager that shares only the store with earlier ones, so it sees
    /// nothing that was not saved.
    /// </summary>
    static SaveDataManager Load()
    {
        var save = new SaveDataManager();
        save.Initialise(new ProjectSaveDataInterface());
        return save;
    }

    [Fact]
    public void Values_survive_a_save_and_a_fresh_load_by_key_and_sub_key()
    {
        m_save.SetInt("stats_boot_count", null, 3);
        m_save.SetBool("agreed_", "2", true);
        m_save.SetFloat("attr_total_revenue", null, 0.25f);
        // A non-ASCII letter and a NUL character show that text survives both the JSON escaping
        // and the UTF-8 step.
        m_save.SetString("vendor_id", null, "é\u0000x");
        m_save.SetLong("simple_bank_money", null, -5);
        m_save.SetList("unlocked_items", null, new List<string> { "a", "b" });
        m_save.SetDictionary("debugger_settings", null, new Dictionary<string, int> { ["x"] = 1 });
        m_save.Save();

        var again = Load();
        Assert.Equal(3, again.GetInt("stats_boot_count", null, 0));
        Assert.True(again.GetBool("agreed_", "2", false));
        // The sub key is appended to the key, so the value lives under agreed_2 and a read without
        // the sub key finds nothing.
        Assert.False(again.GetBool("agreed_", null, false));
        Assert.Contains("agreed_2", again.GetBucket("agreed_")!.Data.Keys.Cast<string>());
        Assert.Equal(0.25f, again.GetFloat("attr_total_revenue", null, 0));
        Assert.Equal("é\u0000x", again.GetString("vendor_id", null, ""));
        Assert.Equal(-5, again.GetLong("simple_bank_money", null, 0));
        // A number can also be read as text, even after a reload.
        Assert.Equal("-5", again.GetString("simple_bank_money", null, ""));
        Assert.Equal(new[] { "a", "b" }, again.GetList<string>("unlocked_items", null));
        Assert.Equal(1, again.GetDictionary<string, int>("debugger_settings", null)["x"]);
    }

    [Fact]
    public void A_stored_record_unpacks_with_standard_gzip_base64_and_json_tools()
    {
        m_save.SetInt("MUSIC_ENABLED", null, 0);
        m_save.Save();
        // The outer record is plain JSON with version, compressed and data; the entries appear
        // only after data is decoded and inflated.
        var record = System.Text.Json.JsonDocument.Parse(m_store.GetString("Audio")).RootElement;
        Assert.Equal("1.4.2.2125", record.GetProperty("version").GetString());
        Assert.True(record.GetProperty("compressed").GetBoolean());
        var gzip = Convert.FromBase64String(record.GetProperty("data").GetString()!);
        using var inflate = new GZipStream(new MemoryStream(gzip), CompressionMode.Decompress);
        var entries = System.Text.Json.JsonDocument.Parse(new StreamReader(inflate, Encoding.UTF8).ReadToEnd()).RootElement;
        Assert.Equal(0, entries.GetProperty("MUSIC_ENABLED").GetInt32());
    }

    [Fact]
    public void A_stored_record_unpacks_with_the_system_s_base64_and_gzip()
    {
        // Without these tools the test returns early and counts as passed.
        if (!File.Exists("/usr/bin/base64") || !File.Exists("/bin/gzip") && !File.Exists("/usr/bin/gzip"))
            return;
        m_save.SetString("vendor_id", null, "é and \"quotes\"");
        m_save.Save();
        var data = System.Text.Json.JsonDocument.Parse(m_store.GetString("BUCKET_DEVICE")).RootElement.GetProperty("data").GetString()!;
        var start = new System.Diagnostics.ProcessStartInfo("/bin/sh") { RedirectStandardInput = true, RedirectStandardOutput = true };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("base64 -d | gzip -d");
        using var process = System.Diagnostics.Process.Start(start)!;
        process.StandardInput.Write(data);
        // Closing the input tells base64 that the data has ended; without it the read below would
        // wait forever.
        process.StandardInput.Close();
        var json = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        Assert.Equal("é and \"quotes\"", System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("vendor_id").GetString());
    }

    /// <summary>
    /// Only the first record is usable: it has no compressed flag, so its entries are read directly
    /// and give 0. Text that does not parse or unpack, a flag of the wrong type, and values that
    /// are text, null or fractional all lead to the caller's default of 1.
    /// </summary>
    [Theory]
    [InlineData("{\"MUSIC_ENABLED\":0}", 0)]
    [InlineData("not json", 1)]
    [InlineData("{\"compressed\":true,\"data\":\"@@@\"}", 1)]
    [InlineData("{\"compressed\":true,\"data\":\"aGVsbG8=\"}", 1)]
    [InlineData("{\"compressed\":\"yes\",\"MUSIC_ENABLED\":0}", 1)]
    [InlineData("{\"MUSIC_ENABLED\":\"text\"}", 1)]
    [InlineData("{\"MUSIC_ENABLED\":null}", 1)]
    [InlineData("{\"MUSIC_ENABLED\":4.5}", 1)]
    public void A_damaged_or_odd_record_gives_defaults_and_never_throws(string stored, int expected)
    {
        m_store.SetString("Audio", stored);
        // Records are read on loading, so the manager from the constructor would not see the
        // planted one.
        m_save = Load();
        Assert.Equal(expected, m_save.GetInt("MUSIC_ENABLED", null, 1));
        Assert.True(m_save.GetBool("SFX_ENABLED", null, true));
    }

    [Fact]
    public void The_smallest_integer_reads_back_as_an_integer()
    {
        // The digits of this value without their sign exceed int.MaxValue, which makes it the edge
        // case for reading integers.
        m_save.SetInt("current_xp", null, int.MinValue);
        m_save.Save();
        Assert.Equal(int.MinValue, Load().GetInt("current_xp", null, 0));
    }

    [Fact]
    public void Legacy_values_answer_only_while_the_bucket_has_no_entry()
    {
        // This goes straight into the store under the entry's own key, not into a bucket record.
        // The read falls back to it until SetBool creates an entry, which then wins.
        m_store.SetInt("MUSIC_ENABLED", 0);
        Assert.False(m_save.GetBool("MUSIC_ENABLED", null, true));
        m_save.SetBool("MUSIC_ENABLED", null, true);
        Assert.True(m_save.GetBool("MUSIC_ENABLED", null, true));
    }

    [Fact]
    public void Unknown_keys_and_unparsable_longs_follow_their_rules()
    {
        m_save.SetInt("bank_currency_ammount", null, 9);
        // A key that belongs to no bucket is not kept, so the caller's default comes back instead
        // of the 9.
        Assert.Equal(7, m_save.GetInt("bank_currency_ammount", null, 7));
        m_save.SetString("stats_install_time", null, "abc");
        // An entry that exists but cannot be parsed gives 0, not the default of 42.
        Assert.Equal(0, m_save.GetLong("stats_install_time", null, 42));
        Assert.Empty(m_save.GetList<string>("seen_cosmetics", null));
    }

    [Fact]
    public void Only_changed_buckets_are_written_but_every_save_flushes()
    {
        m_save.Save();
        var flushes = m_store.SaveCount;
        Assert.False(m_store.HasKey("BUCKET_RATING"));
        // Deleting an absent entry does not mark its bucket as changed, so no record appears.
        // Leaving the pause saves nothing, while entering it flushes the store even with nothing
        // to write.
        m_save.DeleteKey("RATING_SHOWN", null);
        m_save.DoOnApplicationPause(false);
        Assert.Equal(flushes, m_store.SaveCount);
        m_save.DoOnApplicationPause(true);
        Assert.Equal(flushes + 1, m_store.SaveCount);
        Assert.False(m_store.HasKey("BUCKET_RATING"));
    }

    [Fact]
    public void Every_framework_bucket_is_created_in_order_with_the_project_buckets_last()
    {
        var keys = m_save.Buckets.Select(b => b.GetBucketKey()).ToArray();
        Assert.Equal(22, keys.Length);
        Assert.Equal("BUCKET_DEVICE", keys[0]);
        Assert.Equal("Audio", keys[12]);
        // The framework's own buckets fill indices 0 to 18, and the three from
        // ProjectSaveDataInterface follow at 19 to 21.
        Assert.Equal(new[] { "BUCKET_GAMEPLAYSUBMODULE", "BUCKET_GAMEPLAY", "BUCKET_UNLOCKS" }, keys[19..]);
    }
}
