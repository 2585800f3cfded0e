/*
 * Pins how the rotary station splits its budget into awards and how many chips come between them.
 */
namespace Vorlic.Game.Tests.Stations;

public sealed class RotaryAwardTests
{
    /// <summary>
    /// A share worth less than one whole unit gives way to a half: 3 * 0.1 = 0.3, so the award is 3
    /// / 2 = 1 and the step 50 / 2 = 25.
    /// </summary>
    [Theory]
    [InlineData(20, 0.25f, 200, 50, 5)]
    [InlineData(10, 0.3f, 100, 30, 3)]
    [InlineData(10, 0f, 200, 100, 5)]
    [InlineData(7, 0f, 0, 0, 3)]
    [InlineData(3, 0.1f, 50, 25, 1)]
    public void Awards_come_every_so_many_chips(int budget, float share, int maxChips, int steps, int award)
    {
        Assert.Equal(steps, RotaryMinigame.StepCount(budget, share, maxChips));
        Assert.Equal(award, RotaryMinigame.AwardAmount(budget, share));
    }
}
