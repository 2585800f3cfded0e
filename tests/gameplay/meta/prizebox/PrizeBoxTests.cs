/*
 * Checks the prize box from earning keys to paying out. The constructor shares m_settings with the
 * game settings, so a test may change a field later and the prize code sees it, and it registers
 * templates under the prefab names of the popups. Open saves three keys, starts the flow and
 * returns the live box; tests then press cells, close the box and read the saved counters. Closing
 * is the step that settles a visit: it hands over the winnings, moves the counters on and drops
 * the keys left.
 */
using Vorlic.Engine.UI;
using ZVCore.UI;

namespace Vorlic.Gameplay.Tests.Meta.PrizeBox;

public sealed class PrizeBoxTests : IDisposable
{
    readonly KitFixture m_kit = new(withCanvas: true);
    /// <summary>
    /// The last two of the four amounts repeat for later chests. The cosmetic waits at index 2, the
    /// third chest opened, but after 5 visits without one it comes first.
    /// </summary>
    readonly GameSettings.PrizeBoxSettings m_settings = new()
    {
        enabled = true,
        giveKeyEveryX = 3,
        prizeOrder = [10, 20, 30, 40],
        repeatLastXPrizeOrder = 2,
        cosmeticUnlockOrder = [2],
        forceCosmeticAfterX = 5,
    };

    public PrizeBoxTests()
    {
        ZVCore.Umbrella.InitialiseAdsUmbrella(null);
        m_kit.Settings.gameplaySettings = new GameSettings.GameplaySettings
        {
            prizeBoxSettings = m_settings,
            cosmeticSettings = new GameSettings.CosmeticSettings { cosmeticUnlockOrder = ["A", "B"] },
        };
        var cosmetics = new SceneObject("cosmetics").AddComponent<CosmeticManager>();
        var a = new CosmeticData { clientID = "A", localKey = "Cosmetics.A" };
        cosmetics.m_defaultCosmetic = a;
        // A is the default and so already owned, which leaves B as the one cosmetic a box can
        // award.
        cosmetics.m_cosmetics = [a, new CosmeticData { clientID = "B", localKey = "Cosmetics.B" }];
        // Both templates must be registered before a flow runs, since the popups are looked up by
        // these names.
        Resources.Register(PopUpPrizeBox.PREFAB_NAME, BoxTemplate);
        Resources.Register(PopUpCosmeticUnlock.PREFAB_NAME, () =>
        {
            var root = SceneObject.CreateDetached("unlock");
            root.AddComponent<PopUpCosmeticUnlock>();
            return new Template(root);
        });
        m_kit.Step();
    }

    public void Dispose() => m_kit.Dispose();

    /// <summary>A box whose cells have no animator, so that every open finishes at once.</summary>
    static Template BoxTemplate()
    {
        var root = SceneObject.CreateDetached("box");
        var box = root.AddComponent<PopUpPrizeBox>();
        var cell = SceneObject.CreateDetached("cell");
        cell.AddComponent<PrizeBoxCell>().m_prizeAmount = cell.AddComponent<Text>();
        var key = SceneObject.CreateDetached("key");
        key.AddComponent<PrizeBoxKeyCell>();
        // Cell and key are templates of their own, from which the box fills its two grids; the
        // more and close children are plain objects whose active state the tests read.
        box.m_cell = new Template(cell);
        box.m_key = new Template(key);
        box.m_cellGrid = Child(root, "cells").Transform;
        box.m_keyGrid = Child(root, "keys").Transform;
        box.m_moreKeys = Child(root, "more");
        box.m_closeButton = Child(root, "close");
        return new Template(root);
    }

    static SceneObject Child(SceneObject root, string name)
    {
        var child = SceneObject.CreateDetached(name);
        // The child hangs under the root so that it is part of the template made from it.
        child.Transform.SetParent(root.Transform);
        return child;
    }

    static PrizeManager Prizes => PrizeManager.Instance;

    PopUpPrizeBox Open()
    {
        // The flow opens a box only with three keys, so they are saved first.
        Zorvan.SetInt(PrizeManager.KEYS_KEY, 3);
        Assert.True(Prizes.TryDoUnlockFlow(null));
        return Component.FindFirst<PopUpPrizeBox>()!;
    }

    /// <summary>
    /// Level 0 gives no key although it is a multiple of 3, and a step of 0 turns keys off instead
    /// of dividing by it.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(3, 9, true)]
    [InlineData(3, 4, false)]
    [InlineData(3, 0, false)]
    [InlineData(0, 3, false)]
    public void A_key_comes_with_every_multiple_of_the_step(int every, int level, bool gives)
    {
        m_settings.giveKeyEveryX = every;
        Assert.Equal(gives, Prizes.TryGiveKey(level));
        Assert.Equal(gives ? 1 : 0, Prizes.GetKeyCount());
    }

    [Fact]
    public void Prizes_repeat_the_last_entries_and_grow_with_every_visit()
    {
        // Nine chests: the four amounts, then 30 and 40 in turn.
        Assert.Equal(new[] { 10, 20, 30, 40, 30, 40, 30, 40, 30 }, Prizes.GetNextUnlocks());
        Zorvan.SetInt(PrizeManager.VISITS_KEY, 1);
        Zorvan.SetInt(PrizeManager.CURRENT_INDEX_KEY, 3);
        // With index 3 the list begins at 40 and goes on with the repeating 30 and 40, and one
        // earlier visit doubles it all: 80, 60, 80.
        Assert.Equal(new[] { 80, 60, 80, 60, 80, 60, 80, 60, 80 }, Prizes.GetNextUnlocks());
        m_settings.prizeOrder = [5, 3];
        m_settings.prizeOrderScalar = 1.5f;
        Zorvan.SetInt(PrizeManager.VISITS_KEY, 0);
        Zorvan.SetInt(PrizeManager.CURRENT_INDEX_KEY, 0);
        // 5 x 1.5 is 7.5 and 3 x 1.5 is 4.5; halves round to the even number, giving 8 and 4.
        Assert.Equal(new[] { 8, 4 }, Prizes.GetNextUnlocks().Take(2));
    }

    [Fact]
    public void Without_three_keys_the_flow_goes_straight_on()
    {
        int called = 0;
        Zorvan.SetInt(PrizeManager.KEYS_KEY, 2);
        Assert.False(Prizes.TryDoUnlockFlow(() => called++));
        // The callback still runs, so the caller can go on although no box opens.
        Assert.Equal(1, called);
        Assert.False(PopUpPrizeBox.IsShowing());
    }

    /// <summary>
    /// After 0 visits without a cosmetic it lies in the third chest opened; after 5 it is forced
    /// into the first, and the one due third is then left out. A prize value of -1 marks it.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(5, 0)]
    public void At_most_one_chest_holds_the_cosmetic(int visitsWithout, int cosmeticChest)
    {
        Zorvan.SetInt(PrizeManager.VISITS_NO_COSMETIC_KEY, visitsWithout);
        var box = Open();
        foreach (var i in new[] { 0, 1, 2 })
            box.Cells[i].OnPress();
        var values = box.Cells.Take(3).Select(c => c.PrizeValue).ToArray();
        Assert.Equal(-1, values[cosmeticChest]);
        Assert.Single(values, v => v == -1);
    }

    [Fact]
    public void Closing_pays_once_counts_the_visit_and_loses_spare_keys()
    {
        // Index 8 is the ninth chest, so the two opened here hold only coins, 10 and 20.
        m_settings.cosmeticUnlockOrder = [8];
        var box = Open();
        box.Cells[0].OnPress();
        // A chest already open takes no second key: three keys less two chests leaves 1.
        box.Cells[0].OnPress();
        box.Cells[1].OnPress();
        Assert.Equal(1, box.KeysLeft);
        bool? won = null;
        long paid = -1;
        var popupsWhenTold = -1;
        // Listeners hear of the close before the popup is torn down: it still counts as shown.
        PopUpPrizeBox.PopUpClosed += (c, amount) => (won, paid, popupsWhenTold) = (c, amount, PopUpBase.NumPopupsActive());
        box.OnClosePrizePopUpPressed();
        // The second close must change nothing, or the 30 coins and the visit count of 1 below
        // would be higher.
        box.OnClosePrizePopUpPressed();
        Assert.False(box.CanOpenMore());
        m_kit.Step(30);
        Assert.Equal(30, SimpleBank.Instance.Money);
        // The index moves on by the two prizes taken, so the next box starts at 30.
        Assert.Equal(2, Zorvan.GetInt(PrizeManager.CURRENT_INDEX_KEY, 0));
        Assert.Equal(1, Zorvan.GetInt(PrizeManager.VISITS_KEY, 0));
        Assert.Equal(1, Zorvan.GetInt(PrizeManager.VISITS_NO_COSMETIC_KEY, 0));
        Assert.Equal(0, Prizes.GetKeyCount());
        Assert.Equal((false, 30L, 1), (won, paid, popupsWhenTold));
        Assert.False(PopUpPrizeBox.IsShowing());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_without_a_prize_order_acts_as_disabled(bool empty)
    {
        m_settings.prizeOrder = empty ? [] : null;
        Assert.False(Prizes.IsEnabled());
        // Level 3 would earn a key with the step of 3, so the refusal comes from the missing
        // order.
        Assert.False(Prizes.TryGiveKey(3));
        Zorvan.SetInt(PrizeManager.KEYS_KEY, 3);
        var called = 0;
        Assert.False(Prizes.TryDoUnlockFlow(() => called++));
        Assert.Equal(1, called);
        Assert.False(PopUpPrizeBox.IsShowing());
        Assert.Null(Component.FindFirst<PopUpPrizeBox>());
    }

    [Fact]
    public void Used_up_keys_offer_more_and_the_close_button_after_the_opens_finish()
    {
        // Cut to whole seconds, 1999 ms is 1, so the close button is hidden after 2 steps and
        // there by step 72, at 60 steps a second.
        m_settings.timeBeforeNoThanksAppears = 1999;
        var box = Open();
        foreach (var i in new[] { 0, 1, 2 })
            box.Cells[i].OnPress();
        // The keys are used up, so a fourth press opens nothing and the prize stays 0.
        box.Cells[3].OnPress();
        Assert.Equal(0, box.Cells[3].PrizeValue);
        m_kit.Step(2);
        Assert.True(box.m_moreKeys!.ActiveSelf);
        Assert.False(box.m_closeButton!.ActiveSelf);
        m_kit.Step(70);
        Assert.True(box.m_closeButton.ActiveSelf);
    }

    [Fact]
    public void A_won_cosmetic_is_announced_and_awarded_when_the_box_closes()
    {
        // Five visits without a cosmetic force it into the first chest opened, so one press is
        // enough.
        Zorvan.SetInt(PrizeManager.VISITS_NO_COSMETIC_KEY, 5);
        var box = Open();
        box.Cells[0].OnPress();
        // The long wait shows that winning alone neither announces nor unlocks B; the close does.
        m_kit.Step(200);
        Assert.Null(Component.FindFirst<PopUpCosmeticUnlock>());
        Assert.False(CosmeticManager.Instance.HasUnlockedCosmetic("B"));
        box.OnClosePrizePopUpPressed();
        Assert.True(CosmeticManager.Instance.HasUnlockedCosmetic("B"));
        // The award starts the count of visits without a cosmetic again from 0.
        Assert.Equal(0, Zorvan.GetInt(PrizeManager.VISITS_NO_COSMETIC_KEY, 0));
    }
}
