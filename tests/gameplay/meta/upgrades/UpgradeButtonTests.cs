/*
 * Drives an UpgradeButton through start-up, purchases, video offers, the level cap and the hint
 * arrow. StartButton sets the bank balance, registers the upgrade with UpgradeManager, builds the
 * button by hand and steps one frame so that it picks up its state. The tests then press it
 * directly and read its labels, cost type and interactable flag, along with the bank, the manager
 * and the saved values kept under the upgrade's type. Animator states are seen through clip events
 * that StateRecorder writes to a list shared with the test.
 */
using Vorlic.Engine.UI;
using ZVCore.UI;

namespace Vorlic.Gameplay.Tests.Meta.Upgrades;

public sealed class UpgradeButtonTests : IDisposable
{
    const string Type = "Speed";

    readonly KitFixture m_kit = new();
    readonly List<string> m_states = new();
    /// <summary>
    /// The manager rejects a second registration of the same name, so this lets one test start
    /// several buttons in a row.
    /// </summary>
    bool m_registered;

    public UpgradeButtonTests() => ZVCore.Umbrella.InitialiseAdsUmbrella(null);

    public void Dispose() => m_kit.Dispose();

    /// <summary>
    /// Prices run 150, 200, 250 and so on by level. The defaults switch the extras off: -1 means no
    /// video offer or hint target, chance 0 also clears the free upgrade flag, and maxLevel 0
    /// leaves the level uncapped.
    /// </summary>
    static UpgradeData Data(int unaffordableBeforeOffer = -1, int hintAfter = -1, int chance = 0, int maxLevel = 0) => new()
    {
        m_cost = new UpgradeCost
        {
            initialValue = 150,
            increaseValue = 50f,
            numberOfUpgradesUnaffordableBeforeFreeOffer = unaffordableBeforeOffer,
            videoRewardAdLocation = "upgrade",
            attemptsWhilstAvailableBeforeUpgradeHint = hintAfter,
            freeUpgradeAfterUpgradingChance = chance,
        },
        m_value = new UpgradeValue { initialValue = 1f, increaseValue = 1f },
        m_levelCap = new UpgradeLevelCap { isCapped = maxLevel > 0, maxLevel = maxLevel },
        m_freeUpgradeAfterUpgrading = chance > 0,
    };

    /// <summary>A button with every label, a hint arrow and an animator whose states it records.</summary>
    UpgradeButton Button()
    {
        var obj = new SceneObject("UpgradeButton");
        obj.AddComponent<RectTransform>();
        var animator = obj.AddComponent<Vorlic.Engine.Animation.Animator>();
        // Every clip fires an event at time 0 named "Played" plus the clip's name, so entering a
        // state calls the StateRecorder method of that name. A renamed clip constant needs its
        // recorder method renamed as well.
        var clips = new[] { UpgradeButton.ANIM_DEFAULT, UpgradeButton.ANIM_VIDEOREWARD, UpgradeButton.ANIM_DISABLED, UpgradeButton.ANIM_MAX, UpgradeButton.ANIM_PRESS }
            .Select(n => new Vorlic.Engine.Animation.AnimationClip(n).Event(0f, "Played" + n)).ToArray();
        animator.Controller = Vorlic.Engine.Animation.AnimatorController.OfClips(clips);
        var ui = obj.AddComponent<UIAnimator>();
        ui.m_animator = animator;
        foreach (var clip in clips)
            ui.AddState(clip.Name);
        // The recorder sits on the animator's own object because that is where clip events are
        // delivered.
        var recorder = obj.AddComponent<StateRecorder>();
        recorder.States = m_states;
        var button = obj.AddComponent<UpgradeButton>();
        button.m_type = Type;
        button.m_uiAnimator = ui;
        button.m_button = obj.AddComponent<Button>();
        button.m_cost = new SceneObject("cost").AddComponent<Text>();
        button.m_level = new SceneObject("level").AddComponent<Text>();
        button.m_FTUEUpgradeArrow = new SceneObject("arrow");
        return button;
    }

    /// <summary>
    /// The balance has to be set before the button starts, since start-up is when it decides
    /// between price, video offer and hint. On a later call in the same test the data argument is
    /// not registered again, and the upgrade keeps its level.
    /// </summary>
    UpgradeButton StartButton(long money, UpgradeData data)
    {
        SimpleBank.Instance.OverrideMoney(money);
        if (!m_registered)
            UpgradeManager.Instance.Register(Type, data, 0);
        m_registered = true;
        var button = Button();
        m_kit.Step();
        return button;
    }

    /// <summary>
    /// The saved count of start-ups at which the price could not be paid. It is stored per upgrade
    /// type, so it outlives the button.
    /// </summary>
    int Unaffordable => Zorvan.GetInt("upgrade_unafford_cost", 0, Type);

    [Fact]
    public void The_third_unaffordable_start_up_offers_a_video_and_an_affordable_one_resets_the_count()
    {
        // With 100 in the bank against a price of 150, the first two start-ups only raise the
        // count to 1 and 2; the third reaches the target of 3 and switches to a video.
        var data = Data(unaffordableBeforeOffer: 3);
        for (int i = 1; i <= 2; i++)
        {
            var b = StartButton(100, data);
            Assert.Equal(UpgradeButton.CostType.MONEY, b.CurrentCostType);
            Assert.False(b.m_button!.Interactable);
            Assert.Equal(i, Unaffordable);
            b.Owner.Destroy();
        }

        var third = StartButton(100, data);
        Assert.Equal(UpgradeButton.CostType.VIDEO, third.CurrentCostType);
        Assert.True(third.m_button!.Interactable);
        third.Owner.Destroy();

        // 200 covers the price of 150, so this start-up clears the count instead of adding to it.
        StartButton(200, data);
        Assert.Equal(0, Unaffordable);
    }

    [Fact]
    public void Without_an_offer_count_no_video_is_offered_however_often_it_is_unaffordable()
    {
        // Saving a count of 50 beforehand shows that -1 turns the offer off and is not just a
        // target that any count has passed.
        Zorvan.SetInt("upgrade_unafford_cost", 50, Type);
        var button = StartButton(100, Data(unaffordableBeforeOffer: -1));
        Assert.Equal(UpgradeButton.CostType.MONEY, button.CurrentCostType);
    }

    [Fact]
    public void A_coin_purchase_takes_the_price_raises_the_level_and_shows_the_next_price()
    {
        // 400 - 150 leaves 250 and the next price is 200. The label shows the level plus one, so
        // level 1 reads "Level 2".
        var button = StartButton(400, Data());
        button.OnPressed();
        Assert.Equal(250, SimpleBank.Instance.Money);
        Assert.Equal(1, UpgradeManager.Instance.GetLevel(Type));
        Assert.Equal("$200", button.m_cost!.Value);
        Assert.Equal("Level 2", button.m_level!.Value);
        Assert.True(Zorvan.GetBool("upgrade_purchased", false, Type));

        button.OnPressed();
        // Only the first of these two presses buys: 250 - 200 leaves 50, which does not cover the
        // third price of 250.
        button.OnPressed();
        Assert.Equal(50, SimpleBank.Instance.Money);
        Assert.Equal(2, UpgradeManager.Instance.GetLevel(Type));
        Assert.False(button.m_button!.Interactable);
    }

    [Theory]
    [InlineData(100, UpgradeButton.CostType.VIDEO)]
    [InlineData(0, UpgradeButton.CostType.MONEY)]
    public void A_purchase_that_leaves_the_next_level_unaffordable_may_offer_it_for_a_video(int chance, UpgradeButton.CostType after)
    {
        // The purchase takes the whole 150, so the next price of 200 is out of reach. A chance of
        // 100 then always gives the video and 0 never does.
        var button = StartButton(150, Data(chance: chance));
        button.OnPressed();
        Assert.Equal(after, button.CurrentCostType);
    }

    [Fact]
    public void The_purchase_that_reaches_the_cap_shows_max_and_offers_no_video()
    {
        // The first purchase reaches the cap of 1. The chance of 100 would otherwise bring up a
        // video, so staying on MONEY shows that the cap comes first.
        var button = StartButton(1000, Data(chance: 100, maxLevel: 1));
        // Dropping the start-up states means that a recorded max state must come from the
        // purchase.
        m_states.Clear();
        button.OnPressed();
        m_kit.Step(2);
        Assert.Equal(UpgradeButton.CostType.MONEY, button.CurrentCostType);
        Assert.Equal(Zorvan.GetLocalisedText("UpgradeButtons.Max"), button.m_cost!.Value);
        Assert.Equal(button.m_cost.Value, button.m_level!.Value);
        Assert.False(button.m_button!.Interactable);
        Assert.Contains(UpgradeButton.ANIM_MAX, m_states);

        // At the cap a press neither charges nor raises the level, although 850 would cover the
        // next price.
        button.OnPressed();
        Assert.Equal(1, UpgradeManager.Instance.GetLevel(Type));
        Assert.Equal(850, SimpleBank.Instance.Money);
    }

    [Fact]
    public void A_never_bought_upgrade_hints_while_affordable_until_the_first_purchase()
    {
        var button = StartButton(100, Data());
        Assert.False(button.m_FTUEUpgradeArrow!.ActiveSelf);
        // No frame is stepped after the money arrives, so the arrow has to follow the balance
        // change itself.
        SimpleBank.Instance.AddMoney(1000);
        Assert.True(button.m_FTUEUpgradeArrow.ActiveSelf);
        button.OnPressed();
        Assert.False(button.m_FTUEUpgradeArrow.ActiveSelf);
        // The balance is far above the next price again, yet the arrow stays hidden because the
        // first purchase has ended this hint.
        SimpleBank.Instance.AddMoney(1000);
        Assert.False(button.m_FTUEUpgradeArrow.ActiveSelf);
    }

    [Fact]
    public void With_a_hint_target_the_arrow_returns_after_enough_affordable_start_ups()
    {
        var data = Data(hintAfter: 2);
        // Marking the upgrade as already bought rules out the first-purchase hint, so only the
        // count of affordable start-ups can show the arrow: 1 for the first button, 2 and on
        // target for the second.
        Zorvan.SetBool("upgrade_purchased", true, Type);
        var first = StartButton(1000, data);
        Assert.False(first.m_FTUEUpgradeArrow!.ActiveSelf);
        first.Owner.Destroy();
        var second = StartButton(1000, data);
        Assert.True(second.m_FTUEUpgradeArrow!.ActiveSelf);
        second.OnPressed();
        Assert.False(second.m_FTUEUpgradeArrow.ActiveSelf);
        // The purchase has to clear the hint in the manager too, not just hide the arrow.
        Assert.False(UpgradeManager.Instance.AreAllHintsActive());
    }

    /// <summary>Writes down each state the button's animator enters.</summary>
    sealed class StateRecorder : Component
    {
        /// <summary>
        /// Button() replaces this with the test's own list, which can then be read and cleared
        /// without reaching for the component.
        /// </summary>
        public List<string> States { get; set; } = new();

        public void PlayedDefault() => States.Add(UpgradeButton.ANIM_DEFAULT);

        public void PlayedVideoReward() => States.Add(UpgradeButton.ANIM_VIDEOREWARD);

        public void PlayedDisabled() => States.Add(UpgradeButton.ANIM_DISABLED);

        public void PlayedMax() => States.Add(UpgradeButton.ANIM_MAX);

        public void PlayedPress() => States.Add(UpgradeButton.ANIM_PRESS);
    }
}
