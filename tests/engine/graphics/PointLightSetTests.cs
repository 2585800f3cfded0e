/*
 * Checks which point lights are picked for a box, in what order, and how many lights one frame can
 * hold. Each test fills a fresh set, and a light's index is its place in the order of adding. The
 * picking tests go through one helper that returns the chosen indices and a mask with one bit for
 * each of them.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Tests.Graphics;

public class PointLightSetTests
{
    static readonly Bounds s_box = new(new Vector3(0, 0, 0), new Vector3(2, 1, 2));

    static int[] Reaching(PointLightSet set, in Bounds box, int room, out ulong mask)
    {
        // The length of this buffer is the limit on how many lights can be picked; the slice then
        // drops the unused places.
        var picked = new int[room];
        var count = set.Reaching(box, picked, out mask);
        return picked[..count];
    }

    [Fact]
    public void A_thing_takes_the_lights_whose_reach_touches_its_box_and_no_others()
    {
        var set = new PointLightSet();
        set.Add(new Vector3(1, 0.5f, 1), 0.5f, Vector3.One);      // inside the box
        set.Add(new Vector3(5, 0.5f, 1), 2.9f, Vector3.One);      // 3 from its side: short of it
        set.Add(new Vector3(5, 0.5f, 1), 3.1f, Vector3.One);      // the same place, reaching past that side
        set.Add(new Vector3(4, 3, 4), 3.4f, Vector3.One);         // off its corner by sqrt(12) = 3.46
        set.Add(new Vector3(4, 3, 4), 3.5f, Vector3.One);
        set.Add(new Vector3(1, -4, 1), 4f, Vector3.One);          // exactly its range away: its glow is nothing there

        var picked = Reaching(set, s_box, 8, out var mask);

        Assert.Equal(new[] { 0, 2, 4 }, picked);
        Assert.Equal((1UL << 0) | (1UL << 2) | (1UL << 4), mask);
    }

    [Fact]
    public void When_more_reach_a_thing_than_there_is_room_for_the_nearest_are_kept_nearest_first()
    {
        var set = new PointLightSet();
        // The box's side is at x = 2 and the lights are level with it, so each gap is the distance
        // itself. With room for three, gaps 0, 1 and 2 win, which are indices 3, 1 and 5.
        float[] gaps = { 5f, 1f, 4f, 0f, 3f, 2f };
        foreach (var gap in gaps)
            set.Add(new Vector3(2 + gap, 0.5f, 1), 10f, Vector3.One);

        Assert.Equal(new[] { 3, 1, 5 }, Reaching(set, s_box, 3, out var mask));
        Assert.Equal((1UL << 3) | (1UL << 1) | (1UL << 5), mask);
        Assert.Equal(new[] { 3, 1, 5, 4, 2, 0 }, Reaching(set, s_box, 8, out _));
    }

    [Fact]
    public void A_frame_holds_its_first_lights_up_to_its_capacity_and_keeps_their_places_and_colours()
    {
        var set = new PointLightSet();
        // Five lights too many are added, and light 3 gets a negative range to show the lower
        // limit on reach.
        for (var i = 0; i < PointLightSet.Capacity + 5; i++)
            set.Add(new Vector3(i, 0, 0), i == 3 ? -1f : 2f, new Vector3(i, 1, 0));

        Assert.Equal(PointLightSet.Capacity, set.Count);
        Assert.Equal(new Vector4(7, 0, 0, 2f), set.PositionAndRange(7));
        Assert.Equal(new Vector3(7, 1, 0), set.Colour(7));
        // A light without reach still has a little, as the shader divides by it.
        Assert.Equal(0.01f, set.PositionAndRange(3).W);

        set.Clear();
        Assert.Equal(0, set.Count);
        Assert.Empty(Reaching(set, s_box, 8, out var mask));
        Assert.Equal(0UL, mask);
    }
}
