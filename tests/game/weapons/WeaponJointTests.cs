/*
 * Follows a joint displaced by 1 in Y and given two hits: it moves to 0.5, then 0, and Fixed holds
 * after the second hit but not after a third.
 */
namespace Vorlic.Game.Tests.Weapons;

public sealed class WeaponJointTests
{
    [Fact]
    public void Two_hits_move_a_joint_halfway_then_straight_and_report_it_fixed_once()
    {
        var joint = new WeaponJoint(null, Vector3.Zero, new Vector3(0, 1, 0), 2);
        Assert.Equal(new Vector3(0, 0.5f, 0), joint.Hit());
        Assert.False(joint.Fixed());
        Assert.Equal(Vector3.Zero, joint.Hit());
        Assert.True(joint.Fixed());
        Assert.Equal(Vector3.Zero, joint.Hit());
        Assert.False(joint.Fixed());
    }
}
