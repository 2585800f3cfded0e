/*
 * Checks how much a round adds to the reward meter, when the unlock flow ends without a popup, and
 * what becomes of a full meter nobody claimed. Each test first calls Configure, which puts the
 * settings in place and builds a catalogue of A, the default that is owned from the start, and B.
 * The flow's answer is gathered through its callback, so a double report would show up in the
 * list.
 */
namespace Vorlic.Gameplay.Tests.Meta;

public sealed class ProgressRewardManagerTests : IDisposable
{
    readonly KitFixture m_kit = new();

    public void Dispose() => m_kit.Dispose();

    void Configure(bool enabled, string[]? order, int[]? overrides = null, int @default = 20)
    {
        m_kit.Settings.gameplaySettings = new GameSettings.GameplaySettings
        {
            cosmeticSettings = new GameSettings.CosmeticSettings { cosmeticUnlockOrder = order },
            progressRewardSettings = new GameSettings.ProgressRewardSettings
            {
                isEnabled = enabled,
                progressTowardsRewardOverride = overrides,
                progressTowardsRewardDefault = @default,
            },
        };
        var manager = new SceneObject("cosmetics").AddComponent<ProjectCosmeticManager>();
        var a = new CosmeticData { clientID = "A" };
        manager.m_defaultCosmetic = a;
        manager.m_cosmetics = [a, new CosmeticData { clientID = "B" }];
        m_kit.Step();
    }

    /// <summary>
    /// Rounds index the overrides [10, -1, 25] from 0: round 0 gives 10 and round 2 gives 25, while
    /// the -1 of round 1, round 3 past the end and a negative round fall back to 20.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 25)]
    [InlineData(3, 20)]
    [InlineData(-1, 20)]
    public void A_round_adds_its_override_or_else_the_default(int round, int percent)
    {
        Configure(true, ["A", "B"], [10, -1, 25]);
        Assert.Equal(percent, ProgressRewardManager.Instance.GetRewardIncreaseForLevel(round));
    }

    /// <summary>
    /// An order of only A has nothing to win because the default is owned already, and a missing
    /// order counts as empty.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "A", "B" })]
    [InlineData(true, new[] { "A" })]
    [InlineData(true, null)]
    public void Disabled_or_nothing_left_to_win_reports_not_shown_once(bool enabled, string[]? order)
    {
        Configure(enabled, order);
        var results = new List<ProgressRewardManager.Result>();
        ProgressRewardManager.Instance.TryDoUnlockFlow(0, results.Add);
        Assert.Equal(new[] { ProgressRewardManager.Result.PopupNotShown }, results);
    }

    [Fact]
    public void An_id_of_the_order_that_the_catalogue_lacks_shows_no_popup_and_reports_once()
    {
        Configure(true, ["A", "B", "Z"]);
        // With A and B owned, the only id left is Z, which has no entry in the catalogue to show.
        CosmeticManager.Instance.UnlockItemWithClientID("B", false);
        var results = new List<ProgressRewardManager.Result>();
        ProgressRewardManager.Instance.TryDoUnlockFlow(0, results.Add);
        Assert.Equal(new[] { ProgressRewardManager.Result.PopupNotShown }, results);
        Assert.False(PopUpProgressReward.IsShowing());
    }

    [Fact]
    public void A_full_meter_left_unclaimed_is_forfeited_before_the_next_choice()
    {
        Configure(true, ["A", "B"]);
        ProgressRewardManager.Instance.SetNewProgressForClientID("B", 100);
        var skipped = new List<string>();
        UnlockManager.CosmeticSkipped += skipped.Add;
        // The call itself forfeits B: it announces the skip and sets the meter from 100 to 0. B is
        // still the answer, since a skip does not unlock it and A is owned.
        Assert.Equal("B", ProgressRewardManager.Instance.ChooseTarget()!.clientID);
        Assert.Equal(new[] { "B" }, skipped);
        Assert.Equal(0, ProgressRewardManager.Instance.GetRewardProgressFromClientID("B"));
    }
}
