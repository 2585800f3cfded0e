/*
 * Instantiates targets from the catalogue and checks what a cut and a repeated hit do to them.
 * Frames are stepped before acting, so the fresh target has settled, and in the cut test again
 * afterwards, so that the destruction and the new halves can be seen.
 */
using Vorlic.Content.Duel;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

public sealed class TargetCutTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 6);

    public TargetCutTests() => m_boot.Step(5);

    public void Dispose() => m_boot.Dispose();

    [Theory]
    [InlineData("target_log")]
    [InlineData("target_melon")]
    [InlineData("target_ham")]
    [InlineData("target_ice")]
    [InlineData("target_barrel")]
    [InlineData("target_stone")]
    public void A_cut_splits_the_target_in_two_capped_halves_and_lets_its_bits_fly(string id)
    {
        var data = Targets.Catalogue().Single(t => t.sliceableID == id);
        var target = data.sliceableObject!.Instantiate();
        var sliceable = target.GetComponent<Sliceable>()!;
        // Taken before the cut, because the test must later show that this very piece is gone.
        var piece = sliceable.m_sliceableObjects[0];
        m_boot.Step(3);
        sliceable.Slice(Vector3.UnitY);
        m_boot.Step(5);
        Assert.False(piece.IsAlive);
        // Halves may stay under the target or hang loose at the scene root, so both places are
        // counted.
        var halves = target.GetComponentsInChildren<SliceableObject>(true).Count + Component.FindAll<SliceableObject>().Count(s => s.Transform.Parent == null);
        Assert.True(halves >= 2, $"{halves} halves");
        // Loose bits are held kinematic until the cut frees them to physics.
        Assert.All(sliceable.m_physicsParts, p => Assert.False(p.IsKinematic));
        Assert.True(sliceable.m_VFX!.ActiveSelf);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_second_hit_within_the_cool_down_does_not_push()
    {
        var target = Targets.Catalogue()[0].sliceableObject!.Instantiate();
        var sliceable = target.GetComponent<Sliceable>()!;
        m_boot.Step(40);
        sliceable.AddForceOnHit(Vector3.UnitZ);
        Assert.True(sliceable.IsSwaying);
        var speed = sliceable.m_rigidbody!.Velocity.Length();
        // No frame passes between the two hits, so an equal speed shows that the second push was
        // dropped.
        sliceable.AddForceOnHit(Vector3.UnitZ);
        Assert.Equal(speed, sliceable.m_rigidbody.Velocity.Length(), 3);
    }
}
