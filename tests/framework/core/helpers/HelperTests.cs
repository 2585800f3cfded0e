/*
 * Pins the edge behaviour of the list extensions, MathHelper and the shared random source with
 * literal inputs and results. No boot is needed, since these helpers are called directly. The
 * cases worth knowing are the ones that return a quiet value instead of throwing, such as an empty
 * list giving the default of its element type.
 */
namespace Vorlic.Framework.Tests.Core.Helpers;

public sealed class HelperTests
{
    [Fact]
    public void List_operations_keep_their_edge_rules()
    {
        var list = new List<int> { 5, 3, 5 };
        // Pop takes from the front: the first 5 leaves and 3, 5 remain.
        Assert.Equal(5, list.Pop());
        Assert.Equal(new[] { 3, 5 }, list);
        Assert.Equal(0, new List<int>().Pop());
        var five = new List<int> { 0, 0, 0, 0, 0 };
        five.Fill(7, 1, 2);
        Assert.Equal(new[] { 0, 7, 7, 0, 0 }, five);
        // The last argument reaches past the fifth element, so the fill stops at the end of the
        // list and changes only indices 3 and 4.
        five.Fill(9, 3, 5);
        Assert.Equal(new[] { 0, 7, 7, 9, 9 }, five);
        Assert.Equal(new[] { 7, 7 }, five.Split(1, 3));
        Assert.Equal(0, five.ClampIndex(-3));
        Assert.Equal(4, five.ClampIndex(5));
        Assert.Equal(0, five.WrapIndex(5));
        // Only the upper end wraps; a negative index comes back unchanged.
        Assert.Equal(-2, five.WrapIndex(-2));
        Assert.Equal(0, new List<int>().GetRandom());
        Assert.Equal(4, new List<int> { 4 }.GetRandom());
    }

    [Fact]
    public void Random_choices_respect_what_they_exclude()
    {
        RandomSource.SeedShared(3);
        var list = new List<string> { "a", "b", "c" };
        for (var i = 0; i < 50; i++)
        {
            Assert.NotEqual("a", list.GetRandomExcluding("a"));
            // The predicate overload returns what matches, unlike the value overload above, which
            // avoids its argument.
            Assert.Equal("b", list.GetRandomExcluding(s => s == "b"));
        }

        // When the exclusion list rules out all entries, an element is still returned, whereas
        // excluding the sole value gives null.
        Assert.Contains(list.GetRandomExcluding(new List<string> { "a", "b", "c" }), list);
        Assert.Null(new List<string> { "x" }.GetRandomExcluding("x"));
    }

    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(20f, 0f, 10f, 0f, 100f, 100f)]
    [InlineData(5f, 0f, 10f, 100f, 0f, 50f)]
    [InlineData(20f, 0f, 10f, 100f, 0f, 0f)]
    [InlineData(-5f, 0f, 10f, 100f, 0f, 100f)]
    public void Clamped_mapping_holds_either_order_of_bounds(float v, float a, float b, float c, float d, float expected) =>
        Assert.Equal(expected, MathHelper.MapFloatClamped(v, a, b, c, d), 3);

    [Fact]
    public void Angles_and_magnitudes_follow_their_rules()
    {
        Assert.Equal(270f, MathHelper.NormalizeAngle(-90f));
        Assert.Equal(0f, MathHelper.NormalizeAngle(720f));
        Assert.Equal(350f, MathHelper.ClampAngle(350f, -30f, 30f));
        // 200 degrees equals -160, below the lower bound of -30, which is returned as 330.
        Assert.Equal(330f, MathHelper.ClampAngle(200f, -30f, 30f));
        Assert.Equal(new Vector3(3, 4, 0), MathHelper.LimitMagnitude(new Vector3(3, 4, 0), 5f));
        Assert.Equal(new Vector3(1.5f, 2f, 0), MathHelper.LimitMagnitude(new Vector3(3, 4, 0), 2.5f));
        Assert.Equal(90f, Angles.ToEuler(MathHelper.RoundRotation2D(Angles.Euler(0, 0, 45), 90f)).Z, 2);
        Assert.False(MathHelper.AreColoursEqual(new Colour(0.5f, 0, 0), new Colour(0.25f, 0, 0), 0.25f));
        Assert.Equal("FF5A1FFF", MathHelper.ColorToHex(MathHelper.HexToColor("FF5A1F")));
        Assert.Equal(new Colour(0, 0, 0, 0), MathHelper.HexToColor("nope"));
    }
}
