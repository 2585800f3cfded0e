namespace Vorlic.Game.Tests.Weapons;

public sealed class ChippingSkinTests
{
    [Theory]
    [InlineData(2f, 0.2f, 20)]
    [InlineData(8f, 0.2f, 28)]
    [InlineData(4.9f, 0.2f, 24)]
    [InlineData(4f, 0f, 20)]
    public void A_blade_is_cut_20_to_28_times_along_each_direction(float extent, float size, int expected) =>
        Assert.Equal(expected, ChippingSkin.Slices(extent, size));

    [Fact]
    public void A_hard_chip_resists_once_then_cools_down_before_it_comes_off()
    {
        var chip = new BladeChip(0, Vector3.Zero, 2);
        Assert.False(chip.HitChip());
        Assert.True(chip.IsCoolingDown);
        Assert.False(chip.HitChip());
        chip.Tick(0.7f);
        Assert.True(chip.HitChip());
        Assert.False(chip.HitChip());
    }
}
