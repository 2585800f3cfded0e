/*
 * Checks the record of which cosmetics are owned, skipped, seen and worn, and the events that tell
 * of changes. The constructor subscribes to the three static events before a test configures a
 * record, so even an event raised during set-up would land in the list. Configured creates a new
 * UnlockManager on the saved data of the player group, which is how the restart test sees the old
 * record again.
 */
using ZVCore;

namespace Vorlic.Gameplay.Tests.Meta;

public sealed class UnlockManagerTests : IDisposable
{
    KitFixture m_kit = new();
    readonly List<string> m_events = new();

    public UnlockManagerTests()
    {
        UnlockManager.CosmeticEquipped += id => m_events.Add("equipped " + id);
        UnlockManager.CosmeticUnlocked += id => m_events.Add("unlocked " + id);
        UnlockManager.CosmeticSkipped += id => m_events.Add("skipped " + id);
    }

    public void Dispose() => m_kit.Dispose();

    static UnlockManager Configured()
    {
        var lists = new UnlockManager();
        lists.ConfigureSystem("A", "player");
        return lists;
    }

    [Fact]
    public void The_first_run_owns_wears_and_has_seen_the_default_quietly()
    {
        var lists = Configured();
        Assert.Equal(new[] { "A" }, lists.GetUnlockedItems());
        Assert.Equal(1, lists.GetSeenCosmeticCount());
        Assert.Equal(0, lists.NumberOfCosmeticsSkipped());
        Assert.Equal("A", lists.GetCurrentCosmetic());
        Assert.Empty(m_events);
        Assert.Equal(new List<string> { "A" }, Umbrella.Core.GetList<string>("unlocked_items", "player"));
    }

    [Fact]
    public void Unlocking_with_equip_tells_equipped_then_unlocked_and_a_second_unlock_does_nothing()
    {
        var lists = Configured();
        lists.UnlockItemWithClientID("B");
        lists.UnlockItemWithClientID("B");
        // Neither the repeat nor the empty id adds an event or raises the seen count, which is 2
        // for A and B.
        lists.UnlockItemWithClientID("");
        Assert.Equal(new[] { "equipped B", "unlocked B" }, m_events);
        Assert.Equal("B", lists.GetCurrentCosmetic());
        Assert.Equal(2, lists.GetSeenCosmeticCount());
    }

    [Fact]
    public void Skips_count_twice_an_unlocked_id_is_never_skipped_and_equip_needs_an_unlock()
    {
        var lists = Configured();
        lists.SkipItemWithClientID("C");
        lists.SkipItemWithClientID("C");
        lists.SkipItemWithClientID("A");
        lists.Equip("C");
        Assert.Equal(new[] { "skipped C", "skipped C" }, m_events);
        Assert.Equal(2, lists.NumberOfCosmeticsSkipped());
        // Seen counts the default and both skips of C, 1 + 2; the skip of the owned A adds
        // nothing.
        Assert.Equal(3, lists.GetSeenCosmeticCount());
        Assert.Equal("A", lists.GetCurrentCosmetic());
    }

    [Fact]
    public void The_record_survives_a_restart_and_a_removed_unlock_stays_worn()
    {
        var lists = Configured();
        lists.UnlockItemWithClientID("B");
        lists.SkipItemWithClientID("C");
        lists.RemoveUnlock("B");
        m_kit = m_kit.Restart();
        var again = Configured();
        Assert.Equal(new[] { "A" }, again.GetUnlockedItems());
        Assert.True(again.HasSkippedItem("C"));
        // The default given to ConfigureSystem does not replace the saved choice, though B is no
        // longer owned.
        Assert.Equal("B", again.GetCurrentCosmetic());
        // Removing the unlock does not lower the count: A, B and C were each seen once.
        Assert.Equal(3, again.GetSeenCosmeticCount());
    }
}
