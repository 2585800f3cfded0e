/*
 * Checks how an accessor maps an index outside its list to an entry and how its current index is
 * kept in the store. Numbers is reached through a static Instance, so Over sets the list and the
 * three range fields on each call, leaving nothing from an earlier setup.
 */
namespace Vorlic.Gameplay.Tests.Kit;

public sealed class AccessorTests : IDisposable
{
    sealed class Numbers : Accessor<int, Numbers>
    {
        protected override string SetIndexSaveKey() => "numbers_index";
    }

    readonly KitFixture m_kit = new();

    public void Dispose() => m_kit.Dispose();

    static Numbers Over(int count, bool loop, int loopLastX, bool clamp = false)
    {
        var accessor = Numbers.Instance;
        accessor.SetList(Enumerable.Range(0, count).ToArray());
        accessor.m_loop = loop;
        accessor.m_loopLastX = loopLastX;
        accessor.m_clamp = clamp;
        return accessor;
    }

    /// <summary>
    /// With ten entries and a window of 3, entries 7 to 9 repeat: 1000001 is 999991 past the end,
    /// the remainder by 3 is 1, so entry 8. A window of -1 loops the whole list, and a negative
    /// index gives entry 0.
    /// </summary>
    [Theory]
    [InlineData(23, true, -1, false, 3)]
    [InlineData(-4, true, -1, false, 0)]
    [InlineData(10, true, 3, false, 7)]
    [InlineData(12, true, 3, false, 9)]
    [InlineData(13, true, 3, false, 7)]
    [InlineData(1000001, true, 3, false, 8)]
    [InlineData(15, false, -1, true, 9)]
    public void Indices_past_the_end_follow_the_rules(int index, bool loop, int loopLastX, bool clamp, int expected) =>
        Assert.Equal(expected, Over(10, loop, loopLastX, clamp).Get(index));

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_window_that_cannot_bring_an_index_into_the_list_is_an_error(int loopLastX) =>
        Assert.Throws<InvalidOperationException>(() => Over(10, true, loopLastX).Get(12));

    [Fact]
    public void The_index_lasts_in_the_store_and_increments_by_nothing_by_default()
    {
        var accessor = Over(10, true, -1);
        accessor.SetIndex(4);
        accessor.IncrementIndex();
        Assert.Equal(4, m_kit.Store.GetInt("numbers_index"));
        accessor.IncrementIndex(3);
        Assert.Equal(7, accessor.GetCurrent());
    }
}
