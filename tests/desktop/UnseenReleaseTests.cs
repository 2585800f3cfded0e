/*
 * Checks which held copies UnseenRelease.Drop releases by age, and on which frames the look-over
 * is due, with plain integers standing for the copies.
 */
using Vorlic.Desktop.Rendering;

namespace Vorlic.Desktop.Tests;

public class UnseenReleaseTests
{
    [Fact]
    public void Copies_unseen_for_more_than_the_kept_frames_are_released_and_the_rest_kept()
    {
        const int now = 600;
        var held = new Dictionary<string, int>
        {
            ["drawn now"] = now,
            ["unseen exactly the kept frames"] = now - UnseenRelease.KeepFrames,
            ["unseen one frame more"] = now - UnseenRelease.KeepFrames - 1,
            ["long gone"] = 0,
        };
        var released = new List<int>();
        var scratch = new List<string>();

        // Each value is its own last-used frame, so the lambda returns it unchanged. A copy goes
        // only when now minus that frame exceeds KeepFrames; an age of exactly KeepFrames stays.
        UnseenRelease.Drop(held, scratch, now, lastUsed => lastUsed, released.Add);

        Assert.Equal(["drawn now", "unseen exactly the kept frames"], held.Keys.Order());
        Assert.Equal([0, now - UnseenRelease.KeepFrames - 1], released.Order());
        Assert.Empty(scratch);
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(120, true)]
    [InlineData(59, false)]
    [InlineData(61, false)]
    public void The_copies_are_looked_over_once_a_second(int frame, bool looked) =>
        Assert.Equal(looked, UnseenRelease.IsCheckFrame(frame));
}
