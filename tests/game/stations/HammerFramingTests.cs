/*
 * Checks that the hammer station suits the weapon shapes in WeaponShapes.All, one test case for
 * each. The test builds station and weapon from their templates, lays the weapon on the attach
 * point and compares its joints with the area the hammer can move over. It then has the station
 * frame the weapon and projects both ends through a real camera given the resulting view.
 */
using Vorlic.Content.Forge;
using Vorlic.Content.Forge.Stations;
using Vorlic.Engine.Kits.Cameras;

namespace Vorlic.Game.Tests.Stations;

public sealed class HammerFramingTests
{
    public static TheoryData<string> Weapons() => new(WeaponShapes.All.Select(s => s.Id));

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_weapon_lies_with_its_joints_in_the_hammers_reach_and_the_camera_sees_it_pommel_to_tip(string id)
    {
        Vorlic.TestKit.StaticState.Reset();
        using var host = new HeadlessHost();
        var shape = WeaponShapes.All.First(s => s.Id == id);
        var station = HammerStation.Build().Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<HammerMinigame>()!;
        var weapon = WeaponModels.Template(shape).Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<Weapon>()!;
        host.Step();

        // Where the move to the station lays it.
        var attach = station.AttachPoint!;
        weapon.Transform.Position = attach.Position + attach.Up * weapon.m_hammerPosZOffset;
        weapon.Transform.Rotation = attach.Rotation;
        var area = station.m_movementArea!.Position;
        // The movement size is a full width, so half of it on either side of the centre bounds the
        // joints in X and Z; height is not compared.
        var half = station.m_movementSize / 2f;
        foreach (var joint in weapon.JointsList)
        {
            Assert.InRange(joint.Position.X, area.X - half.X, area.X + half.X);
            Assert.InRange(joint.Position.Z, area.Z - half.Z, area.Z + half.Z);
        }

        station.FrameWeapon(weapon);
        // The view is copied only after FrameWeapon has run, since that call fits it to this
        // weapon.
        var view = station.GetMicrogameCamera()!;
        var camera = new SceneObject("Main").AddComponent<Camera>();
        camera.FieldOfView = view.FieldOfView;
        camera.Transform.Position = view.Transform.Position;
        camera.Transform.Rotation = view.Transform.Rotation;
        var blade = weapon.Renderer!.WorldBounds;
        // The weapon's origin lies m_hammerPosZOffset along the attach point's up, and the pommel
        // a grip's length back from there; the tip is the blade's largest world X.
        var grip = weapon.Handle!.m_gripLength;
        foreach (var end in new[] { new Vector3(blade.Max.X, blade.Center.Y, blade.Center.Z), attach.Position + attach.Up * (weapon.m_hammerPosZOffset - grip) })
        {
            var screen = camera.WorldToScreenPoint(end);
            Assert.InRange(screen.X, 0f, Platform.ScreenSize.X);
            Assert.InRange(screen.Y, 0f, Platform.ScreenSize.Y);
        }
    }
}
