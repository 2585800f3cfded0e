/*
 * Exercises the JSON key-value store by writing through one instance and reading through a new one
 * on the same folder, which stands for a restart. Save takes the tables as they are and Flush
 * waits until they are written, so a test calls both before it looks at the disk. Beside
 * store.json, a .bak copy holds an earlier state and a .tmp sibling takes the new one until it is
 * renamed. Several tests damage, remove or block these files to see what a load falls back on and
 * what a write leaves alone.
 */
using System.Text;
using Vorlic.Desktop.Platform;

namespace Vorlic.Desktop.Tests;

public class KeyValueStoreTests
{
    [Fact]
    public void Values_survive_a_restart_in_the_documented_layout_and_modes()
    {
        using var folder = new TempFolder();
        var store = new JsonKeyValueStore(folder.Path);
        store.SetInt("coins", 120);
        store.SetFloat("volume", 0.25f);
        store.SetString("name", "Ada \"the smith\"");
        // A key has one type at a time: setting "volume" as an int drops the float 0.25, so after
        // the restart GetInt gives 3 and GetFloat its default of 0.
        store.SetInt("volume", 3);
        store.Save();
        store.Flush();

        var again = new JsonKeyValueStore(folder.Path);
        Assert.Equal(120, again.GetInt("coins"));
        Assert.Equal(3, again.GetInt("volume"));
        Assert.Equal(0f, again.GetFloat("volume"));
        Assert.Equal("Ada \"the smith\"", again.GetString("name"));
        var text = File.ReadAllText(folder["store.json"]);
        Assert.Contains("\"ints\"", text);
        Assert.Contains("\"floats\"", text);
        Assert.Contains("\"strings\"", text);
        // Only the owner may read or write the file.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder["store.json"]));
        Assert.False(File.Exists(folder["store.json.tmp"]));
    }

    [Fact]
    public void The_file_store_and_the_memory_store_keep_keys_alike_and_only_a_change_is_written()
    {
        using var folder = new TempFolder();
        var file = new JsonKeyValueStore(folder.Path);
        var memory = new MemoryKeyValueStore();
        foreach (var store in new IKeyValueStore[] { file, memory })
        {
            store.SetString("k", "text");
            store.SetFloat("k", 2.5f);
            // A null string is kept as an empty one, so the key exists and GetString returns ""
            // instead of the fallback.
            store.SetString("gone", null!);
            store.SetInt("x", 1);
            store.DeleteKey("x");
            Assert.True(store.HasKey("k"));
            Assert.Equal(2.5f, store.GetFloat("k"));
            Assert.Equal("fallback", store.GetString("k", "fallback"));
            Assert.Equal("", store.GetString("gone", "fallback"));
            Assert.False(store.HasKey("x"));
        }

        file.Save();
        file.Flush();
        var written = File.GetLastWriteTimeUtc(folder["store.json"]);
        // The time is set back an hour so that a second write would show even where file times are
        // coarse. The save that follows changed nothing and must leave it there.
        File.SetLastWriteTimeUtc(folder["store.json"], written.AddHours(-1));
        file.Save();
        file.Flush();
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(folder["store.json"]));
        file.DeleteAll();
        file.Save();
        file.Flush();
        Assert.False(new JsonKeyValueStore(folder.Path).HasKey("k"));
    }

    /// <summary>
    /// The cases are JSON cut short, text that is no JSON, a value of the wrong type, a root that
    /// is no object, and an empty file. Valid JSON of the wrong shape counts as damage too.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"coins\": 5")]
    [InlineData("not json")]
    [InlineData("{\"ints\": {\"coins\": \"five\"}}")]
    [InlineData("[]")]
    [InlineData("")]
    public void A_damaged_file_is_set_aside_and_the_copy_before_is_used(string damage)
    {
        using var folder = new TempFolder();
        var store = new JsonKeyValueStore(folder.Path);
        store.SetInt("coins", 1);
        store.Save();
        store.Flush();
        // The second save turns the first file into the copy: store.json holds 2 and
        // store.json.bak holds 1. With store.json damaged, 1 is the value to expect.
        store.SetInt("coins", 2);
        store.Save();
        store.Flush();
        File.WriteAllBytes(folder["store.json"], Encoding.UTF8.GetBytes(damage));

        var again = new JsonKeyValueStore(folder.Path);

        Assert.Equal(1, again.GetInt("coins"));
        Assert.Single(Directory.GetFiles(folder.Path, "store.json.damaged-*"));
        // Saving after the recovery must not lose the recovered value, even though nothing was set
        // in between.
        again.Save();
        again.Flush();
        Assert.Equal(1, new JsonKeyValueStore(folder.Path).GetInt("coins"));
    }

    [Fact]
    public void A_kill_between_the_renames_leaves_the_copy_before()
    {
        using var folder = new TempFolder();
        var store = new JsonKeyValueStore(folder.Path);
        store.SetString("level", "3");
        store.Save();
        store.Flush();
        store.SetString("level", "4");
        store.Save();
        store.Flush();
        // The moment after the old file became the copy and before the new one took its name.
        File.Delete(folder["store.json"]);
        // The sibling is cut short and must be ignored. Level 4 went with the deleted file, so the
        // expected 3 can come only from the copy made by the second save.
        File.WriteAllText(folder["store.json.tmp"], "{\"ints\":{");

        Assert.Equal("3", new JsonKeyValueStore(folder.Path).GetString("level"));
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_never_overwritten()
    {
        using var folder = new TempFolder();
        // A folder in the file's place cannot be read by anyone, root included.
        Directory.CreateDirectory(folder["store.json"]);
        File.WriteAllText(folder["store.json.bak"], "{\"ints\":{\"coins\":4}}");

        var store = new JsonKeyValueStore(folder.Path);
        // Had the store taken the unreadable file for an empty one, this save could replace the
        // saved 4 with 0. It turns read-only instead, and the copy keeps its text.
        store.SetInt("coins", 0);
        store.Save();
        store.Flush();

        Assert.False(store.IsWritable);
        Assert.True(Directory.Exists(folder["store.json"]));
        Assert.Equal("{\"ints\":{\"coins\":4}}", File.ReadAllText(folder["store.json.bak"]));
    }

    [Fact]
    public void A_failed_write_keeps_the_last_good_file()
    {
        using var folder = new TempFolder();
        var store = new JsonKeyValueStore(folder.Path);
        store.SetInt("coins", 9);
        store.Save();
        store.Flush();
        // A folder where the sibling must go stands in for a full disk: the write fails before the rename.
        Directory.CreateDirectory(folder["store.json.tmp"]);
        store.SetInt("coins", 10);
        store.Save();
        store.Flush();

        Assert.Equal(9, new JsonKeyValueStore(folder.Path).GetInt("coins"));
        Directory.Delete(folder["store.json.tmp"]);
        // Nothing is set again before this save: the failed write must have left the change
        // pending, or the save would find nothing to do and 10 would be lost.
        store.Save();
        store.Flush();
        Assert.Equal(10, new JsonKeyValueStore(folder.Path).GetInt("coins"));
    }

    [Fact]
    public void Saves_in_a_row_land_in_order_and_the_last_one_stands()
    {
        using var folder = new TempFolder();
        var store = new JsonKeyValueStore(folder.Path);
        store.SetInt("coins", 1);
        store.Save();
        store.Flush();
        // These 39 saves are made without a flush between them, so they can pile up behind the
        // writer.
        for (var coins = 2; coins <= 40; coins++)
        {
            store.SetInt("coins", coins);
            store.Save();
        }

        // A save writes the tables as they stood when it was made, not as they stand by the time the writer gets to them.
        store.SetInt("coins", 41);
        store.Flush();
        Assert.Equal(40, new JsonKeyValueStore(folder.Path).GetInt("coins"));
        // Saves that came while a write was under way may have been taken together: the copy before is one of them.
        using var backup = System.Text.Json.JsonDocument.Parse(File.ReadAllText(folder["store.json.bak"]));
        // The copy is whatever stood before 40 was written: 1 if the writer took all the saves at
        // once, 39 if it wrote each one.
        Assert.InRange(backup.RootElement.GetProperty("ints").GetProperty("coins").GetInt32(), 1, 39);
        Assert.False(File.Exists(folder["store.json.tmp"]));
    }
}
