/*
 * Checks how a displayed number rolls toward its target: a step adds the remaining distance
 * divided by the divisor, in whole numbers and by at least one.
 */
namespace Vorlic.Gameplay.Tests.Meta;

public sealed class CounterRollTests
{
    /// <summary>
    /// The first steps are 100 / 4 = 25, then 75 / 4 = 18, giving 43. From 93 on the quotient is 1
    /// or 0, and the least step of one carries the roll to 100. Step still returns true when it
    /// lands and false on the call after.
    /// </summary>
    [Fact]
    public void Each_step_covers_a_quarter_of_the_rest_and_ends_with_steps_of_one()
    {
        var roll = new CounterRoll();
        roll.SetTarget(100);
        var shown = new List<long>();
        while (roll.Step(4))
            shown.Add(roll.Shown);
        Assert.Equal(new long[] { 25, 43, 57, 67, 75, 81, 85, 88, 91, 93, 94, 95, 96, 97, 98, 99, 100 }, shown);
    }

    [Fact]
    public void A_new_target_finishes_the_roll_under_way_first()
    {
        var roll = new CounterRoll();
        roll.Jump(100);
        roll.SetTarget(200);
        roll.Step(4);
        // The roll stands at 125 here; the new target first moves it to 200, so the next step is
        // 100 / 4 = 25.
        roll.SetTarget(300);
        Assert.Equal(200, roll.Shown);
        roll.Step(4);
        Assert.Equal(225, roll.Shown);
    }

    [Fact]
    public void A_divisor_of_0_still_rolls_by_one()
    {
        var roll = new CounterRoll();
        roll.SetTarget(-2);
        // A divisor of 0 must not be divided by; the step becomes one, here downward.
        roll.Step(0);
        Assert.Equal(-1, roll.Shown);
    }
}
