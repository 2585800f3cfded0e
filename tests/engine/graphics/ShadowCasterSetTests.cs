/*
 * Checks the test that decides whether a receiver may lie in shadow, using one caster and small
 * receiver boxes moved sideways and in depth. The set is cleared with the soft edge's width before
 * casters are added, and cleared again to start the next frame.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Tests.Graphics;

public class ShadowCasterSetTests
{
    // A caster across the middle of the map, from 0.2 to 0.4 deep from the light.
    static readonly Bounds s_caster = new(new Vector3(-0.2f, -0.2f, 0.2f), new Vector3(0.2f, 0.2f, 0.4f));

    // A receiver 0.2 across, centred at x on the map's middle line, from near to far from the light.
    static Bounds Box(float x, float near, float far) => new(new Vector3(x - 0.1f, -0.1f, near), new Vector3(x + 0.1f, 0.1f, far));

    /// <summary>
    /// The caster's side is at 0.2 and the soft edge adds 0.05, so shade ends at 0.25. A receiver
    /// at 0.34 starts at 0.24 and is inside; at 0.36 it starts at 0.26 and is out. In depth, ending
    /// exactly at the caster's front, 0.2, does not count.
    /// </summary>
    public static TheoryData<string, float, float, float, bool> Receivers => new()
    {
        { "right under it", 0f, 0.5f, 0.6f, true },
        { "reaching past it on the light's side", 0f, 0.1f, 0.3f, true },
        { "wholly in front of it", 0f, 0.05f, 0.15f, false },
        { "level with its front", 0f, 0.05f, 0.2f, false },
        { "beside it, within the soft edge", 0.34f, 0.5f, 0.6f, true },
        { "beside it, beyond the soft edge", 0.36f, 0.5f, 0.6f, false },
        { "off the map", 1.2f, 0.5f, 0.6f, false },
        { "beyond the map's far end", 0f, 1f, 1.2f, false },
    };

    [Theory]
    [MemberData(nameof(Receivers))]
    public void A_receiver_may_be_shaded_only_behind_a_caster_within_its_reach(string where, float x, float near, float far, bool shaded)
    {
        var set = new ShadowCasterSet();
        set.Clear(0.05f);
        set.Add(s_caster);

        Assert.True(set.MayShade(Box(x, near, far)) == shaded, where);
    }

    [Fact]
    public void An_empty_map_shades_nothing_and_clearing_forgets_the_last_frames_casters()
    {
        var set = new ShadowCasterSet();
        set.Clear(0.05f);
        Assert.False(set.MayShade(Box(0f, 0.5f, 0.6f)));

        set.Add(s_caster);
        Assert.True(set.MayShade(Box(0f, 0.5f, 0.6f)));

        set.Clear(0.05f);
        Assert.Equal(0, set.Count);
        Assert.False(set.MayShade(Box(0f, 0.5f, 0.6f)));
    }
}
