/*
 * Checks the arithmetic of UpgradeData on its own, with no engine or manager set up. Prices and
 * values each follow a linear, exponential or quadratic curve over the level, a manual table can
 * replace the price curve, and a level cap either stops purchases or only limits the value. The
 * expected numbers also pin down rounding and text formats.
 */
namespace Vorlic.Gameplay.Tests.Meta.Upgrades;

public sealed class UpgradeDataTests
{
    static UpgradeData Cost(long initial, float increase, bool exponential = false, bool quadratic = false, float[]? manual = null) => new()
    {
        m_cost = new UpgradeCost { initialValue = initial, increaseValue = increase, exponential = exponential, quadratic = quadratic, manualEntry = manual },
    };

    /// <summary>
    /// The linear step is rounded before it is multiplied, halves to even: 2.5 becomes 2, so level
    /// 3 costs 100 + 3 * 2 = 106, while 3.5 becomes 4 and gives 112. Quadratic is 100 + 10 * 3 * 3
    /// = 190. With both flags set the exponential curve wins, 100 * 10 = 1000.
    /// </summary>
    [Theory]
    [InlineData(100, 2.5f, false, false, 0, 100)]
    [InlineData(100, 2.5f, false, false, 3, 106)]
    [InlineData(100, 3.5f, false, false, 3, 112)]
    [InlineData(100, 1.5f, true, false, 2, 225)]
    [InlineData(100, 1.5f, true, false, 0, 100)]
    [InlineData(100, 10f, false, true, 3, 190)]
    [InlineData(100, 10f, true, true, 1, 1000)]
    public void Price_follows_the_curve(long initial, float increase, bool exponential, bool quadratic, int level, long cost) =>
        Assert.Equal(cost, Cost(initial, increase, exponential, quadratic).GetCost(level));

    /// <summary>
    /// The level is the index into the table: level 1 reads 10, level 2 reads 12.9 cut to 12, and
    /// levels past the end stay on that last entry.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 12)]
    [InlineData(5, 12)]
    [InlineData(100, 12)]
    public void A_manual_table_wins_truncates_and_holds_its_last_entry(int level, long cost) =>
        Assert.Equal(cost, Cost(999, 5f, exponential: true, manual: [5f, 10f, 12.9f]).GetCost(level));

    [Fact]
    public void An_internal_cap_limits_only_the_capped_value_and_never_stops_purchases()
    {
        var data = new UpgradeData
        {
            m_value = new UpgradeValue { initialValue = 1f, increaseValue = 2f },
            m_levelCap = new UpgradeLevelCap { isCapped = true, cappedInternal = true, maxLevel = 4 },
        };
        // Capped, level 10 counts as 4: 1 + 2 * 4 = 9. Uncapped it is 1 + 2 * 10 = 21, which is
        // also what the formatted text shows.
        Assert.Equal(9f, data.GetValue(10, true));
        Assert.Equal(21f, data.GetValue(10, false));
        Assert.False(data.IsAtLevelCap(10));
        Assert.Equal("21s", data.GetValueFormatted(10));

        // As an ordinary cap it blocks purchases from level 4 on but no longer limits the value.
        data.m_levelCap.cappedInternal = false;
        Assert.True(data.IsAtLevelCap(4));
        Assert.False(data.IsAtLevelCap(3));
        Assert.Equal(21f, data.GetValue(10, true));
    }

    [Theory]
    [InlineData(false, false, 3, 7f)]
    [InlineData(true, false, 3, 16f)]
    [InlineData(false, true, 3, 19f)]
    public void Value_follows_the_curve(bool exponential, bool quadratic, int level, float value)
    {
        // The exponential row starts from 2 rather than 1: 2 * 2^3 = 16. The others give 1 + 2 * 3
        // = 7 and 1 + 2 * 9 = 19.
        var data = new UpgradeData { m_value = new UpgradeValue { initialValue = 1f + (exponential ? 1f : 0f), increaseValue = 2f, exponential = exponential, quadratic = quadratic } };
        Assert.Equal(value, data.GetValue(level, true));
    }

    [Fact]
    public void The_price_text_puts_the_written_price_in_the_format()
    {
        var data = Cost(1234, 0f);
        Assert.Equal("$1,234", data.GetCostFormatted(0, "#,##0"));
        data.SetCostFormatString("{0} coins");
        Assert.Equal("1234 coins", data.GetCostFormatted(0, "0"));
    }
}
