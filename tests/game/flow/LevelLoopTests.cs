/*
 * Checks which level index is played once the level number runs past the list.
 */
namespace Vorlic.Game.Tests.Flow;

public sealed class LevelLoopTests
{
    /// <summary>
    /// With 5 levels and buffer 3, level 9 steps to 6, then 3.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1, 3)]
    [InlineData(5, 7, 1, 4)]
    [InlineData(5, 7, 3, 4)]
    [InlineData(5, 9, 3, 3)]
    [InlineData(5, 1000, 2, 4)]
    [InlineData(1, 4, 9, 0)]
    public void A_level_past_the_end_steps_back_by_the_buffer(int count, int level, int buffer, int expected) =>
        Assert.Equal(expected, LevelLoop.Resolve(count, level, buffer));

    /// <summary>
    /// An empty list gives -1, and a negative level gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, -1)]
    [InlineData(5, 9, 0, 4)]
    [InlineData(5, 9, -4, 4)]
    [InlineData(5, -3, 1, 0)]
    public void Lists_and_buffers_that_would_never_end_the_stepping_are_brought_into_range(int count, int level, int buffer, int expected) =>
        Assert.Equal(expected, LevelLoop.Resolve(count, level, buffer));
}
