/*
 * Checks which cosmetics a player can get and in what order, how skipped and half-earned ones are
 * treated, and what outlives a restart. Manager writes an unlock order into the fixture's settings
 * and builds a manager with the catalogue A to D, A being the default. Later changes go through
 * the settings tree followed by SettingsChanged, because editing the tree alone announces nothing.
 * The fixture supplies the store that holds the unlocks and, on Dispose, compares the logged
 * errors with the number expected.
 */
namespace Vorlic.Gameplay.Tests.Meta;

public sealed class CosmeticManagerTests : IDisposable
{
    /// <summary>
    /// Not readonly: a restart disposes the old fixture's host and puts the new fixture here, so
    /// Dispose ends the one in use.
    /// </summary>
    KitFixture m_kit = new();

    public void Dispose() => m_kit.Dispose();

    static CosmeticData C(string id) => new() { clientID = id, localKey = "Cosmetics." + id };

    /// <summary>
    /// The order is set before the manager exists and its lists are filled before the first frame,
    /// so the step at the end works on complete data.
    /// </summary>
    ProjectCosmeticManager Manager(string[]? order, params string[] vips)
    {
        m_kit.Settings.gameplaySettings = new GameSettings.GameplaySettings
        {
            cosmeticSettings = new GameSettings.CosmeticSettings { cosmeticUnlockOrder = order },
        };
        var manager = new SceneObject("cosmetics").AddComponent<ProjectCosmeticManager>();
        var a = C("A");
        manager.m_defaultCosmetic = a;
        manager.m_cosmetics = [a, C("B"), C("C"), C("D")];
        manager.m_VIPCosmetics = vips.Select(C).ToList();
        m_kit.Step();
        return manager;
    }

    static string Ids(IEnumerable<CosmeticData> list) => string.Join(",", list.Select(c => c.clientID));

    /// <summary>
    /// The order sorts as well as filters: X is not in the catalogue and is ignored, and the VIP
    /// entry V follows at the end. B was dropped by the first order, so the second cannot bring it
    /// back.
    /// </summary>
    [Fact]
    public void The_order_filters_the_catalogue_and_what_it_dropped_never_returns()
    {
        var manager = Manager(["C", "A", "X"], "V");
        Assert.Equal("C,A,V", Ids(manager.GetAllCosmetics()));
        m_kit.Settings.gameplaySettings!.cosmeticSettings!.cosmeticUnlockOrder = ["B", "C"];
        m_kit.SettingsChanged();
        Assert.Equal("C,V", Ids(manager.GetAllCosmetics()));
    }

    /// <summary>
    /// A repeated id stays repeated, and V, named in the order, is not added again as a VIP entry.
    /// Settings that come without a gameplay part leave the catalogue as it was.
    /// </summary>
    [Fact]
    public void The_same_settings_twice_give_the_same_catalogue()
    {
        var manager = Manager(["A", "B", "B", "V"], "V");
        var first = Ids(manager.GetAllCosmetics());
        m_kit.SettingsChanged();
        m_kit.SettingsChanged();
        Assert.Equal("A,B,B,V", first);
        Assert.Equal(first, Ids(manager.GetAllCosmetics()));
        m_kit.Settings.gameplaySettings = null;
        m_kit.SettingsChanged();
        Assert.Equal(first, Ids(manager.GetAllCosmetics()));
    }

    /// <summary>
    /// A is the default and counts as unlocked, so the search starts in effect at B. Skipping D
    /// leaves nothing unseen, which brings the skipped B back; null comes only when all four are
    /// unlocked.
    /// </summary>
    [Fact]
    public void The_next_unlock_passes_over_unlocked_and_skipped_and_offers_a_skipped_last_again()
    {
        var manager = Manager(["A", "B", "C", "D"]);
        manager.SkipItemWithClientID("B");
        Assert.Equal("C", manager.GetNextUnlock()!.clientID);
        manager.UnlockItemWithClientID("C", false);
        Assert.Equal("D", manager.GetNextUnlock()!.clientID);
        manager.SkipItemWithClientID("D");
        Assert.Equal("B", manager.GetNextUnlock()!.clientID);
        manager.UnlockItemWithClientID("B", false);
        manager.UnlockItemWithClientID("D", false);
        Assert.Null(manager.GetNextUnlock());
        Assert.True(manager.HasUnlockedAllItemsInCosmeticOrder());
    }

    /// <summary>
    /// A is unlocked and B has progress of 40, so with the flag there is no candidate left. Without
    /// it B is still offered.
    /// </summary>
    [Fact]
    public void With_the_progress_flag_a_cosmetic_under_way_is_never_a_new_target()
    {
        var manager = Manager(["A", "B"]);
        ProgressRewardManager.Instance.SetNewProgressForClientID("B", 40);
        Assert.Null(manager.GetNextUnlock(true));
        Assert.Equal("B", manager.GetNextUnlock()!.clientID);
    }

    [Fact]
    public void A_negative_saved_start_reads_as_the_first_entry()
    {
        var manager = Manager(["A", "B"]);
        Zorvan.SetInt("cosmetic_unlock_index", -3);
        // Read as 0 the search begins at A, which is unlocked, and so finds B.
        Assert.Equal("B", manager.GetNextUnlock()!.clientID);
    }

    /// <summary>
    /// Skipping the last unseen entry clears the skip marks, so B no longer reads as skipped and
    /// the round begins again.
    /// </summary>
    [Fact]
    public void Once_every_cosmetic_was_seen_the_skipped_ones_are_offered_again()
    {
        var manager = Manager(["A", "B", "C", "D"]);
        manager.SkipItemWithClientID("B");
        manager.SkipItemWithClientID("C");
        manager.SkipItemWithClientID("D");
        Assert.False(manager.HasSkippedCosmetic("B"));
        Assert.Equal("B", manager.GetNextUnlock()!.clientID);
    }

    [Fact]
    public void Ids_outside_the_catalogue_are_refused_and_look_ups_fall_back_to_the_default()
    {
        var manager = Manager(["A", "B"]);
        // Without this the fixture's Dispose would fail the test for the error that the refused
        // unlock logs.
        m_kit.ExpectedErrors = 1;
        manager.UnlockItemWithClientID("X", true);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Equal("A", manager.GetCosmeticFromClientID("X").clientID);
        Assert.Equal("A", manager.GetCurrentCosmetic().clientID);
    }

    [Fact]
    public void What_is_unlocked_and_worn_survives_a_restart()
    {
        Manager(["A", "B"]).UnlockItemWithClientID("B", true);
        // Restart saves and boots on the same store but with an empty settings tree, so Manager
        // must be called again to set the order.
        m_kit = m_kit.Restart();
        Assert.Equal("B", Manager(["A", "B"]).GetCurrentCosmetic().clientID);
    }
}
