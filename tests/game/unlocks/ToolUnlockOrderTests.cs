using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Unlocks;

public sealed class ToolUnlockOrderTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 2);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void Metals_go_by_unlock_level_and_the_bar_puts_the_unlocked_first_in_that_order()
    {
        Assert.True(m_boot.RunToMainScene());
        var unlocks = ToolUnlockManager.Instance;
        var levels = unlocks.Metals.Select(m => unlocks.GetUnlockLevelFromID(m.unlockClientID)).ToList();
        Assert.True(levels.Count >= 3, "too few metals to tell an order");
        Assert.Equal(levels.Order(), levels);

        // A forced unlock of the last metal counts at any level: it moves to the front, behind the metals unlocked before it, the rest keep their order.
        var last = unlocks.Metals[^1];
        unlocks.ForceUnlockItem(last.unlockClientID);
        var sorted = unlocks.GetSortedMetalsByUnlock();
        var unlocked = unlocks.Metals.Where(m => unlocks.HasUnlockedItem(m.unlockClientID)).ToList();
        Assert.Contains(last, unlocked);
        Assert.Equal(unlocked.Concat(unlocks.Metals.Except(unlocked)), sorted);

        var byOrder = new ByUnlockOrder(unlocks);
        Assert.True(byOrder.Compare(unlocks.Metals[0], unlocks.Metals[^1]) < 0);
        Assert.Equal(0, new ByIsUnlocked(unlocks).Compare(unlocked[0], last));
    }
}
