/*
 * Tests UpgradeManager as the owner of registered upgrades: their levels, prices, decay, hints and
 * saved progress, and the offline earnings check that opens a popup. An upgrade has to be
 * registered by name before anything else is asked about it, and Configure then runs the offline
 * check against the saved time stamp. The constructor registers a popup template under the name
 * the manager loads, so a test can look for the opened popup in the scene. Saved values, analytics
 * events and the clock come from the kit.
 */
namespace Vorlic.Gameplay.Tests.Meta.Upgrades;

public sealed class UpgradeManagerTests : IDisposable
{
    readonly KitFixture m_kit = new(withCanvas: true);

    public UpgradeManagerTests()
    {
        Resources.Register(OfflineEarningsPopUp.PREFAB_NAME, () =>
        {
            // The template carries only the popup component, with no amount label or buttons, so
            // these tests read Amount rather than text.
            var root = SceneObject.CreateDetached("OfflineEarningsPopUp");
            root.AddComponent<OfflineEarningsPopUp>();
            return new Template(root);
        });
    }

    public void Dispose() => m_kit.Dispose();

    static UpgradeManager Manager => UpgradeManager.Instance;

    /// <summary>
    /// The price is 100 plus 50 per level, and the benefit starts at the given value and grows by 1
    /// per level. For offline earnings that benefit is the amount per minute.
    /// </summary>
    static UpgradeData Linear(float value = 10f) => new()
    {
        m_cost = new UpgradeCost { initialValue = 100, increaseValue = 50f },
        m_value = new UpgradeValue { initialValue = value, increaseValue = 1f },
    };

    /// <summary>
    /// Cast to int because the time stamp is saved as an int, which lets the two be compared and
    /// subtracted directly.
    /// </summary>
    static int Now => (int)ZVCore.Utils.TimeUtils.GetEpochTimeSeconds();

    static OfflineEarningsPopUp? ShownPopup() => Component.FindFirst<OfflineEarningsPopUp>();

    [Fact]
    public void Levels_are_saved_announced_reported_and_resumed_after_a_restart()
    {
        var heard = new List<string>();
        UpgradeManager.UpgradeUpgraded += heard.Add;
        Manager.Register("Speed", Linear(), 2);
        Manager.Configure(false);
        // The flag marks the upgrade as a reward, which is what the progression event reports as
        // its context below.
        Manager.Upgrade("Speed", true);
        Assert.Equal(3, Manager.GetLevel("Speed"));
        // A level of -1 asks for the current one: 100 + 3 * 50 = 250.
        Assert.Equal(250, Manager.GetCost("Speed", -1));
        Assert.Equal(new[] { "Speed" }, heard);
        Assert.Equal("Speed", Manager.GetLastUpgradeType());
        var progression = Assert.Single(m_kit.Events("progression"));
        Assert.Equal("speed", progression["app_action_type"]);
        Assert.Equal("reward", progression["app_action_context"]);
        Assert.Single(m_kit.Events("player_interaction"));

        // Only the name of the last upgrade clears the record; any other name leaves it alone.
        Manager.LastUpgradePurchasedForVideo("Other");
        Assert.Equal("Speed", Manager.GetLastUpgradeType());
        Manager.LastUpgradePurchasedForVideo("Speed");
        Assert.Equal("", Manager.GetLastUpgradeType());

        using var next = m_kit.Restart();
        // The starting level of 0 is passed over in favour of the saved level 3.
        UpgradeManager.Instance.Register("Speed", Linear(), 0);
        Assert.Equal(3, UpgradeManager.Instance.GetLevel("Speed"));
    }

    [Fact]
    public void A_name_registered_twice_or_never_is_an_error_and_changes_nothing()
    {
        Manager.Register("Speed", Linear(), 0);
        // The failed call asks for level 5, so a level still at 0 shows that it threw before
        // changing anything.
        Assert.Throws<ArgumentException>(() => Manager.Register("Speed", Linear(), 5));
        Assert.Equal(0, Manager.GetLevel("Speed"));
        Assert.Throws<KeyNotFoundException>(() => Manager.GetLevel("Nope"));
        // With a single upgrade registered, its own hint decides the answer for all of them.
        Assert.True(Manager.AreAllHintsActive() is false);
        Manager.SetUpgradeHintActive("Speed", true);
        Assert.True(Manager.AreAllHintsActive());
    }

    [Fact]
    public void Decay_steps_while_the_benefit_is_above_the_floor_and_is_kept_between_floor_and_ceiling()
    {
        // The benefit stays at 6 without growth, so only decay moves it. Stored decay of 2, 4 and
        // 6 gives 4, 2 and 0, the last lifted to the floor of 1. The fourth call finds the benefit
        // already at the floor and stores nothing more.
        var data = Linear(6f);
        data.m_value.increaseValue = 0f;
        data.SetDecaySettings(new UpgradeDecayData { enabled = true, minValue = 1f, maxValue = 10f, decay = 2f });
        Manager.Register("Heat", data, 0);
        float[] expected = [4f, 2f, 1f, 1f];
        float[] stored = [2f, 4f, 6f, 6f];
        for (int i = 0; i < 4; i++)
        {
            Manager.TryDecay("Heat");
            Assert.Equal(stored[i], Zorvan.GetFloat("upgrade_decay", 0f, "Heat"));
            Assert.Equal(expected[i], Manager.GetValue("Heat"));
        }
    }

    [Fact]
    public void Settings_records_fill_the_data_with_their_defaults()
    {
        var settings = new GameSettings.UpgradeSettings
        {
            upgradeName = "Bellows",
            costFormat = "{0}!",
            cost = new GameSettings.UpgradeSettings.Cost { initialValue = 7, increaseValue = 2f },
            value = new GameSettings.UpgradeSettings.Value { initialValue = 3f },
        };
        Manager.Register("Bellows", settings, 0);
        Assert.Equal("Bellows", Manager.GetName("Bellows"));
        Assert.Equal("7!", Manager.GetCostFormatted("Bellows", 0, "0"));
        // The record sets none of the values read from here on, so these are the defaults: no
        // video target, a chance of 100, a forced update on hint and no cap.
        Assert.Equal(-1, Manager.GetCantAffordVideoRewardTarget("Bellows"));
        Assert.Equal(100, Manager.GetFreeUpgradeAfterUpgradingChance("Bellows"));
        Assert.True(Manager.GetForceUpdateOnHint("Bellows"));
        Assert.False(Manager.IsAtLevelCap("Bellows"));

        settings.cost.initialValue = 70;
        Manager.Upgrade("Bellows", false);
        // Updating replaces the prices but keeps the level bought just before: 70 + 1 * 2 = 72.
        Manager.UpdateUpgrade("Bellows", settings);
        Assert.Equal(1, Manager.GetLevel("Bellows"));
        Assert.Equal(72, Manager.GetCost("Bellows"));
    }

    [Theory]
    [InlineData(null, null, "$7", "3s")]
    [InlineData("{0}!", null, "7!", "3s")]
    [InlineData(null, "+{0}", "$7", "+3")]
    public void A_settings_record_without_formats_keeps_the_default_ones(string? costFormat, string? benefitFormat, string cost, string benefit)
    {
        var settings = new GameSettings.UpgradeSettings
        {
            upgradeName = "Bellows",
            costFormat = costFormat,
            benefitFormat = benefitFormat,
            cost = new GameSettings.UpgradeSettings.Cost { initialValue = 7 },
            value = new GameSettings.UpgradeSettings.Value { initialValue = 3f },
        };
        Manager.Register("Bellows", settings, 0);
        // The same record is applied once more, because an update with a null format must keep the
        // default text just as registering does.
        Manager.UpdateUpgrade("Bellows", settings);
        Assert.Equal(cost, Manager.GetCostFormatted("Bellows", 0, "0"));
        Assert.Equal(benefit, Manager.GetValueFormatted("Bellows", 0));
    }

    /// <summary>
    /// 60 s away is still too short and 61 s opens the popup. Three hours, 10800 s, are cut to
    /// 7200. At 60 per minute, 61 s holds one whole minute and pays 60.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(60, false, 0)]
    [InlineData(61, true, 61)]
    [InlineData(3 * 3600, true, 7200)]
    public void The_offline_check_opens_the_popup_for_the_time_away_within_the_limits(int away, bool shown, int seconds)
    {
        Manager.RegisterOfflineEarnings("Coins", Linear(60f), 0);
        // The first row writes no stamp at all, which stands for a player who has never left the
        // game; no popup may open then.
        if (away > 0)
            Zorvan.SetInt("while_away_time_stamp", Now - away);
        Manager.Configure(false);
        var popup = ShownPopup();
        Assert.Equal(shown, popup != null);
        if (popup != null)
            Assert.Equal(60 * (seconds / 60), popup.Amount);
    }

    [Fact]
    public void Settings_without_limits_count_no_time_and_a_popup_already_open_blocks_another()
    {
        // The record sets no time limits, so the 5000 s away are cut to 0. The popup still opens,
        // but with nothing to pay.
        Manager.RegisterOfflineEarnings("Coins", new GameSettings.UpgradeSettings { value = new GameSettings.UpgradeSettings.Value { initialValue = 60f } }, null, 0);
        Zorvan.SetInt("while_away_time_stamp", Now - 5000);
        Manager.Configure(false);
        var popup = ShownPopup();
        Assert.NotNull(popup);
        Assert.Equal(0, popup.Amount);

        // The check is enabled and run again while the first popup is open, so finding a single
        // one shows that the second was held back.
        Manager.EnableOfflineEarnings(true);
        Manager.Configure(false);
        Assert.Single(Component.FindAll<OfflineEarningsPopUp>());
    }

    [Fact]
    public void A_pause_stamps_the_time_and_the_resume_checks_it()
    {
        Manager.RegisterOfflineEarnings("Coins", Linear(60f), 0);
        Manager.Configure(false);
        m_kit.Host.Engine.SetPaused(true);
        Assert.Equal(Now, Zorvan.GetInt("while_away_time_stamp", 0));
        // Moving the host clock by 600 s between pause and resume makes 10 minutes at 60, hence
        // 600.
        m_kit.Host.Clock.Advance(600);
        m_kit.Host.Engine.SetPaused(false);
        Assert.Equal(600, ShownPopup()?.Amount);
    }
}
