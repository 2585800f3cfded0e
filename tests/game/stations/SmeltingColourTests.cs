/*
 * Mixes red, green and blue one after another to show that each step averages the mix so far with
 * the newcomer, leaving 0.25, 0.25 and 0.5.
 */
namespace Vorlic.Game.Tests.Stations;

public sealed class SmeltingColourTests
{
    [Fact]
    public void Later_ingots_weigh_more_in_the_mix()
    {
        var c1 = new Colour(1, 0, 0, 1);
        var c2 = new Colour(0, 1, 0, 1);
        var c3 = new Colour(0, 0, 1, 1);
        var mixed = MetalSmeltingMinigame.Mix(MetalSmeltingMinigame.Mix(c1, c2), c3);
        Assert.Equal(new Colour(0.25f, 0.25f, 0.5f, 1f), mixed);
    }
}
