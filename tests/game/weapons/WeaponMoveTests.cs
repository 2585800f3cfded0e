using Vorlic.Content.Forge.Stations;

namespace Vorlic.Game.Tests.Weapons;

public sealed class WeaponMoveTests
{
    /// <summary>
    /// A move with a delay sets off from where the weapon stood when it was asked for, and arrives at the station;
    /// the callbacks come after the delay and at the end.
    /// </summary>
    [Fact]
    public void A_delayed_move_sets_off_from_the_pose_it_was_asked_from()
    {
        Vorlic.TestKit.StaticState.Reset();
        using var host = new HeadlessHost();
        var station = QuenchStation.Build().Instantiate(new Vector3(20, 0, 0), Quaternion.Identity).GetComponent<QuenchingMinigame>()!;
        var shape = Vorlic.Content.Forge.WeaponShapes.All.Single(s => s.Id == "dagger");
        var weapon = Vorlic.Content.Forge.WeaponModels.Template(shape).Instantiate().GetComponent<Weapon>()!;
        host.Step();
        var asked = weapon.Transform.Position;
        var started = false;
        var arrived = false;
        weapon.MoveToMicrogame(station, 1f, () => started = true, () => arrived = true, 0.5f);

        // Something else carries it off while the move waits.
        host.Step(10);
        weapon.MoveToPosition(asked + new Vector3(0, 0, -30));
        Assert.True(host.RunUntil(() => started, 60));
        Assert.False(arrived);
        host.Step();
        Assert.True(Vector3.Distance(weapon.Transform.Position, asked) < 1f, $"the move set off from {weapon.Transform.Position}, asked from {asked}");
        Assert.True(host.RunUntil(() => arrived, 90));
        Assert.True(Vector3.Distance(weapon.Transform.Position, station.AttachPoint!.Position) < 0.01f);
    }
}
