/*
 * Checks the easing functions, both through GetEase, which gives the function for a type, and by
 * calling some directly. The end points are tested for the whole enum, the shapes at points worked
 * out by hand, and the overshooting and bouncing eases by their range.
 */
namespace Vorlic.Gameplay.Tests.Kit;

public sealed class ZVEaseTests
{
    /// <summary>
    /// Reads the enum itself, so a type added later is tested without a change here.
    /// </summary>
    public static TheoryData<ZVEase.Type> AllTypes()
    {
        var data = new TheoryData<ZVEase.Type>();
        foreach (var t in Enum.GetValues<ZVEase.Type>())
            data.Add(t);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void Every_ease_starts_at_zero_and_ends_at_one(ZVEase.Type type)
    {
        var ease = ZVEase.GetEase(type);
        Assert.Equal(0f, ease(0f), 5);
        Assert.Equal(1f, ease(1f), 5);
    }

    /// <summary>
    /// Worked by hand: IN_OUT_CUBIC at 0.25 is 4 * 0.25^3 = 0.0625, and at 0.75 it mirrors that as
    /// 1 - 0.0625. IN_EXPO at 0.5 is 2^-5. The bounce points are the first landing, at 1, and the
    /// lowest points of the three hops after it.
    /// </summary>
    [Theory]
    [InlineData(ZVEase.Type.OUT_QUAD, 0.5f, 0.75f)]
    [InlineData(ZVEase.Type.IN_QUAD, 0.5f, 0.25f)]
    [InlineData(ZVEase.Type.IN_OUT_CUBIC, 0.25f, 0.0625f)]
    [InlineData(ZVEase.Type.IN_OUT_CUBIC, 0.75f, 0.9375f)]
    [InlineData(ZVEase.Type.OUT_BOUNCE, 1f / 2.75f, 1f)]
    [InlineData(ZVEase.Type.OUT_BOUNCE, 1.5f / 2.75f, 0.75f)]
    [InlineData(ZVEase.Type.OUT_BOUNCE, 2.25f / 2.75f, 0.9375f)]
    [InlineData(ZVEase.Type.OUT_BOUNCE, 2.625f / 2.75f, 0.984375f)]
    [InlineData(ZVEase.Type.IN_SINE, 0.5f, 0.29289323f)]
    [InlineData(ZVEase.Type.IN_EXPO, 0.5f, 0.03125f)]
    public void Eases_follow_their_formulae(ZVEase.Type type, float x, float expected) =>
        Assert.Equal(expected, ZVEase.GetEase(type)(x), 4);

    /// <summary>
    /// An unknown type gives back its input unchanged instead of throwing, so the comparison needs
    /// no tolerance.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(31)]
    [InlineData(1000)]
    public void A_type_outside_the_list_is_linear(int type) =>
        Assert.Equal(0.3f, ZVEase.GetEase((ZVEase.Type)type)(0.3f));

    [Fact]
    public void Back_overshoots_elastic_swings_and_bounce_stays_within_range()
    {
        Assert.InRange(ZVEase.EaseOutBack(0.58f), 1.09f, 1.11f);
        // The mirror of the line above: 1 - 0.58 = 0.42, and 1 - 1.1 = -0.1.
        Assert.InRange(ZVEase.EaseInBack(0.42f), -0.11f, -0.09f);
        var outside = 0;
        for (var i = 1; i < 100; i++)
        {
            var x = i / 100f;
            if (ZVEase.EaseOutElastic(x) > 1f)
                outside++;
            Assert.InRange(ZVEase.EaseOutBounce(x), 0f, 1f);
            Assert.InRange(ZVEase.EaseInOutBounce(x), 0f, 1f);
        }

        Assert.True(outside > 3);
    }
}
