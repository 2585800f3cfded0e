using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Unlocks;

/// <summary>Which item a round's end offers: each item at its level (an item shown only once from then on), and skipped metals again later.</summary>
public sealed class ReofferTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 2);

    public ReofferTests() => Assert.True(m_boot.RunToMainScene());

    public void Dispose() => m_boot.Dispose();

    static ToolUnlockManager Unlocks => ToolUnlockManager.Instance;

    static int Level(UnlockableScriptable item) => Unlocks.GetUnlockLevelFromID(item.unlockClientID);

    [Fact]
    public void Each_item_is_offered_at_its_level_an_item_shown_once_from_then_on_until_claimed()
    {
        VorlicSettingsSource.Current.toolSettings!.unlockIngotEveryX = 0;
        var items = Unlocks.m_unlockables.Where(i => Level(i) >= 1).ToList();
        Assert.Contains(items, i => i.showOnlyOnce);
        Assert.Contains(items, i => !i.showOnlyOnce);
        foreach (var item in items)
        {
            // Every other item is out of the way, turned down.
            foreach (var other in Unlocks.m_unlockables)
                Zorvan.SetBool(ItemUnlockManager.SKIPPED_KEY, other != item, Unlocks.GetItemKey(other.unlockClientID));
            var level = Level(item);
            Assert.Null(Unlocks.GetNextUnlockable(level - 1));
            Assert.Same(item, Unlocks.GetNextUnlockable(level));
            Assert.Equal(item.showOnlyOnce ? item : null, Unlocks.GetNextUnlockable(level + 1));
            Unlocks.UnlockItem(item.unlockClientID);
            Assert.Null(Unlocks.GetNextUnlockable(level));
            Zorvan.SetBool(ItemUnlockManager.UNLOCKED_KEY, false, Unlocks.GetItemKey(item.unlockClientID));
        }
    }

    [Theory]
    [InlineData(3, 0, false)]
    [InlineData(3, 1, false)]
    [InlineData(3, 3, true)]
    [InlineData(3, 6, true)]
    [InlineData(3, 7, false)]
    [InlineData(-1, 1, true)]
    [InlineData(-1, 5, true)]
    [InlineData(0, 3, false)]
    public void A_skipped_metal_comes_back_every_so_many_levels_past_the_last_unlock(int every, int past, bool offered)
    {
        VorlicSettingsSource.Current.toolSettings!.unlockIngotEveryX = every;
        var top = Unlocks.GetTopUnlockLevel();
        // Everything was turned down: the first metal that is not free is the one to come back.
        foreach (var item in Unlocks.m_unlockables)
            Unlocks.SetAsSkiptItem(item.unlockClientID);
        var metal = Unlocks.Metals.First(m => Level(m) >= 1);
        var before = m_boot.LogLines.Lines.Count;
        Assert.Equal(offered ? metal : null, Unlocks.GetNextRemainingMetalUnlock(top + past));
        Assert.Equal(offered ? metal : null, Unlocks.GetNextUnlockable(top + past));
        var lines = m_boot.LogLines.Lines.Skip(before).Select(l => l.Message).ToList();
        Assert.Equal("top " + top, lines[0]);
        Assert.Equal(past > 0, lines.Contains("try"));
        Assert.Equal(offered, lines.Contains("offer this"));
        if (offered)
            Assert.Contains("chec metals", lines);

        // Claimed meanwhile (a forced unlock counts at any level), it is not offered again: the next one is.
        Unlocks.ForceUnlockItem(metal.unlockClientID);
        var next = Unlocks.GetNextRemainingMetalUnlock(top + past);
        Assert.NotSame(metal, next);
        Assert.Equal(offered, next != null);
    }
}
