/*
 * Fixes the arithmetic of the power rules with exact numbers, since rounding mode, float precision
 * and the order of bounds all change results by whole points.
 */
namespace Vorlic.Game.Tests.Flow;

public sealed class PowerRulesTests
{
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(7.5f, 8)]
    [InlineData(-2.5f, -2)]
    [InlineData(5.5f, 6)]
    public void Rounding_sends_halves_to_the_even_neighbour(float x, int expected) => Assert.Equal(expected, PowerCalculator.Round(x));

    [Fact]
    public void Thirty_percent_of_fifty_rounds_up_to_sixteen_in_single_precision()
    {
        // 0.3f × 50 is a hair above 15 in floats, so rounding it up gives 16; in decimals it would be 15.
        Assert.Equal(16, PowerCalculator.RematchBonus(30, 50));
    }

    /// <summary>
    /// The products 2.5, 7.5 and 2.5 go to the even neighbours 2, 8 and 2.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 10, 2)]
    [InlineData(0.25f, 30, 8)]
    [InlineData(0.125f, 20, 2)]
    [InlineData(0f, 500, 0)]
    public void A_station_budget_is_its_share_of_the_weapon_rounded(float share, int weapon, int expected) =>
        Assert.Equal(expected, PowerCalculator.Budget(share, weapon));

    [Fact]
    public void On_the_first_level_the_opponent_is_potential_minus_offset_whatever_the_variance()
    {
        var random = new RandomSource(3);
        // Level 0 must ignore even a variance of 90, so each draw gives 48.
        for (var i = 0; i < 50; i++)
            Assert.Equal(55 - 7, PowerCalculator.OpponentPower(55, 7, 0, 90, random));
    }

    [Fact]
    public void A_variance_of_ten_percent_of_55_spreads_from_minus_6_to_plus_5()
    {
        var random = new RandomSource(11);
        var seen = new HashSet<int>();
        // Ten percent of 55 is 5.5, rounded to 6; the twelve values run from -6 up to but not
        // including 6, and 2000 draws make missing one very unlikely.
        for (var i = 0; i < 2000; i++)
            seen.Add(PowerCalculator.OpponentPower(55, 0, 3, 10, random) - 55);
        Assert.Equal(Enumerable.Range(-6, 12).ToHashSet(), seen);
    }

    /// <summary>
    /// A win subtracts 5 and a loss adds 5 before the bounds apply: -28 won gives -33, held at -30.
    /// </summary>
    [Theory]
    [InlineData(30, false, 30)]
    [InlineData(30, true, 25)]
    [InlineData(-28, true, -30)]
    [InlineData(0, false, 5)]
    public void The_offset_moves_with_the_result_and_stays_within_its_bounds(int offset, bool won, int expected) =>
        Assert.Equal(expected, PowerCalculator.AdjustedOffset(offset, won, 100, 5, 5, -30, 30));

    [Fact]
    public void The_lower_bound_is_tested_first_when_the_bounds_cross() =>
        Assert.Equal(10, PowerCalculator.AdjustedOffset(0, false, 100, 5, 5, 10, -10));
}
