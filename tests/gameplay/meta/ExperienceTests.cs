/*
 * Checks how experience points turn into levels, and how the progress bar follows them. Make and
 * the bar test build their objects inactive, set the table and then activate them, so that the
 * components wake with their data in place. Table takes the thresholds in order and gives level i
 * a reward of 10 * i. In accumulative mode the thresholds are totals since the start; otherwise a
 * level-up takes the threshold off the points.
 */
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;
using Xunit;
using ZVGameplay;

namespace Vorlic.Gameplay.Tests.Meta;

public sealed class ExperienceTests : IDisposable
{
    readonly HeadlessHost m_host = NewHost();

    static HeadlessHost NewHost()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }

    public void Dispose()
    {
        m_host.Dispose();
    }

    static ExpData Table(params int[] thresholds) => new()
    {
        levelData = thresholds.Select((t, i) => new ExpData.LevelData { nextLevelXP = t, reward = 10 * i }).ToArray(),
    };

    static Experience Make(bool accumulative, params int[] thresholds)
    {
        var obj = new SceneObject("xp");
        obj.SetActive(false);
        var xp = obj.AddComponent<Experience>();
        xp.m_xpData = Table(thresholds);
        xp.m_accumulativeXP = accumulative;
        obj.SetActive(true);
        return xp;
    }

    /// <summary>
    /// At 120 points the bar covers the span from 100 to 250, so it stands at 20 / 150. The next
    /// gift brings 520, beyond the last threshold of 450, and still moves up only one level.
    /// </summary>
    [Fact]
    public void Accumulated_points_move_up_one_level_a_call()
    {
        var xp = Make(true, 100, 250, 450);
        Assert.True(xp.GiveXP(120));
        Assert.Equal(1, xp.Level);
        Assert.Equal(20f / 150f, xp.CurrentXPNormalized, 4);
        Assert.True(xp.GiveXP(400));
        Assert.Equal(2, xp.Level);
        Assert.Equal(520, xp.CurrentXP);
    }

    /// <summary>
    /// 50 + 80 = 130 passes 100, and the 30 left over count toward the next threshold of 250.
    /// </summary>
    [Fact]
    public void Without_accumulation_the_excess_carries_over()
    {
        var xp = Make(false, 100, 250);
        Assert.False(xp.GiveXP(50));
        Assert.True(xp.GiveXP(80));
        Assert.Equal(30, xp.CurrentXP);
        Assert.Equal(30f / 250f, xp.CurrentXPNormalized, 4);
    }

    /// <summary>
    /// Two thresholds make level 1 the last. Points go on growing there without a level-up or a
    /// deduction: 130 + 140 + 50 = 320 when accumulated, and 30 + 250 + 50 = 330 otherwise. The bar
    /// is held at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 320)]
    [InlineData(false, 330)]
    public void The_last_level_reports_no_further_level_up_and_stays_full(bool accumulative, int pointsAtTheEnd)
    {
        var xp = Make(accumulative, 100, 250);
        Assert.True(xp.GiveXP(130));
        Assert.Equal(1, xp.Level);
        Assert.False(xp.GiveXP(accumulative ? 140 : 250));
        Assert.False(xp.GiveXP(50));
        Assert.Equal(1, xp.Level);
        Assert.Equal(pointsAtTheEnd, xp.CurrentXP);
        Assert.Equal(1f, xp.CurrentXPNormalized);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    public void The_reward_is_that_of_the_level_asked_for(int level, int reward)
    {
        var xp = Make(true, 100, 250, 450);
        Assert.Equal(reward, xp.GetReward(level));
    }

    [Fact]
    public void The_bar_eases_toward_its_target_in_steps_and_lands_on_it()
    {
        var obj = new SceneObject("xp");
        obj.SetActive(false);
        obj.AddComponent<Experience>().m_xpData = Table(100, 250);
        obj.AddComponent<ExperienceManager>();
        var widgetObject = new SceneObject("widget");
        widgetObject.SetActive(false);
        var widget = widgetObject.AddComponent<ExperienceWidget>();
        widget.m_progressImage = widgetObject.AddComponent<Image>();
        var level = new SceneObject("level").AddComponent<Text>();
        widget.m_levelText = level;
        widget.m_prefix = "LV";
        obj.SetActive(true);
        // Given before the widget wakes, so the bar opens at 0.5 at once instead of rolling up
        // from 0.
        ExperienceManager.Instance.GiveXP(50);
        widgetObject.SetActive(true);
        // Levels count from 0 inside and from 1 on screen.
        Assert.Equal("LV 1 ", level.Value);
        Assert.Equal(0.5f, widget.ShownValue, 4);

        ExperienceManager.Instance.GiveXP(40);
        var seen = new List<float>();
        // The frame limit keeps the test from hanging if the bar never reaches its target.
        for (var i = 0; i < 40 && widget.ShownValue < 0.9f; i++)
        {
            m_host.Step(1, 0.031f);
            seen.Add(widget.ShownValue);
        }

        // A step covers a quarter of the rest: 0.5 + 0.4 / 4 = 0.6, then 0.6 + 0.3 / 4 = 0.675.
        Assert.Equal(0.6f, seen[0], 3);
        Assert.Equal(0.675f, seen[1], 3);
        Assert.Equal(0.9f, widget.ShownValue, 5);
    }
}
