using Vorlic.Content.Forge;
using Vorlic.Content.Forge.Stations;

namespace Vorlic.Game.Tests.Stations;

public sealed class StationFramingTests
{
    public static TheoryData<string> Weapons() => new(WeaponShapes.All.Select(s => s.Id));

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Every_weapon_lies_with_its_joints_in_the_hammers_reach_and_the_camera_sees_it_pommel_to_tip(string id)
    {
        using var host = Host();
        var station = HammerStation.Build().Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<HammerMinigame>()!;
        var weapon = Weapon(id);
        host.Step();

        // Framed on arrival, while the weapon is still turned as the last station left it; then laid where the move
        // to the station puts it.
        station.FrameWeapon(weapon);
        var attach = station.AttachPoint!;
        var from = attach.Position + attach.Up * weapon.m_hammerPosZOffset;
        Lay(weapon, from, attach.Rotation);
        var area = station.m_movementArea!.Position;
        var half = station.m_movementSize / 2f;
        foreach (var joint in weapon.JointsList)
        {
            Assert.InRange(joint.Position.X, area.X - half.X, area.X + half.X);
            Assert.InRange(joint.Position.Z, area.Z - half.Z, area.Z + half.Z);
        }

        AssertInView(station.GetMicrogameCamera()!, Ends(weapon, from, attach.Up));
    }

    [Theory]
    [InlineData("dagger", true)]
    [InlineData("dagger", false)]
    [InlineData("greatblade", true)]
    [InlineData("greatblade", false)]
    public void The_bench_cameras_see_the_whole_weapon_and_the_tool_at_rest_in_either_look(string id, bool fine)
    {
        using var host = Host();
        var grinding = Workbenches.Rotary().Instantiate(new Vector3(0, 0, 0), Quaternion.Identity).GetComponent<RotaryMinigame>()!;
        var polishing = Workbenches.Polish().Instantiate(new Vector3(30, 0, 0), Quaternion.Identity).GetComponent<Workbench>()!;
        var weapon = Weapon(id);
        host.Step();
        foreach (var (station, tool) in new (Microgame, Component)[] { (grinding, grinding.m_rotaryTool!), (polishing, polishing.m_polishTool!) })
        {
            station.m_premiumObject!.SetActive(fine);
            station.m_lowQualityObject!.SetActive(!fine);
            var attach = station.AttachPoint!;
            Lay(weapon, Vector3.Zero, Angles.Euler(45f, 0f, 45f));
            if (station is RotaryMinigame r)
                r.FrameWeapon(weapon);
            else
                ((Workbench)station).FrameWeapon(weapon);
            Lay(weapon, attach.Position, attach.Rotation);
            AssertInView(station.GetMicrogameCamera()!, Ends(weapon, attach.Position, attach.Up).Append(tool.Transform.Position).ToArray());
        }
    }

    /// <summary>
    /// The grinder's and the polisher's cameras see every weapon, pommel to tip and guard end to guard end, with the
    /// tool at rest beside it and the tip clear of the pips and powers at the top; and the weapon runs up the portrait
    /// view, pommel at the bottom, over much of its height, so that the blade's face, with its crust or blemishes,
    /// shows, not a thin band across.
    /// </summary>
    [Theory]
    [MemberData(nameof(Weapons))]
    public void The_bench_cameras_see_each_weapon_pommel_to_tip_up_much_of_the_views_height(string id)
    {
        using var host = Host();
        var grinding = Workbenches.Rotary().Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<RotaryMinigame>()!;
        var polishing = Workbenches.Polish().Instantiate(new Vector3(30, 0, 0), Quaternion.Identity).GetComponent<Workbench>()!;
        var weapon = Weapon(id);
        host.Step();
        foreach (var (station, tool, frame) in new (Microgame, Component, Action<Weapon>)[]
        {
            (grinding, grinding.m_rotaryTool!, grinding.FrameWeapon),
            (polishing, polishing.m_polishTool!, polishing.FrameWeapon),
        })
        {
            foreach (var fine in new[] { true, false })
            {
                station.m_premiumObject!.SetActive(fine);
                station.m_lowQualityObject!.SetActive(!fine);
                var attach = station.AttachPoint!;
                Lay(weapon, Vector3.Zero, Angles.Euler(45f, 0f, 45f));
                frame(weapon);
                Lay(weapon, attach.Position, attach.Rotation);
                var ends = Ends(weapon, attach.Position, attach.Up);
                var side = attach.Right * StationFraming.HalfWidth(weapon);
                var view = station.GetMicrogameCamera()!;
                var name = $"{id} at {station.GetType().Name}, {(fine ? "fine" : "plain")}";
                AssertInView(view, new[] { ends[0], attach.Position, ends[1] }.SelectMany(p => new[] { p - side, p, p + side }).Append(tool.Transform.Position).ToArray());
                var tip = OnScreen(view, ends[1]);
                Assert.True(tip.Y < Platform.ScreenSize.Y * (1f - StationFraming.HUD_TOP), $"{name}: the tip stands under the powers, at {tip.Y:0} of {Platform.ScreenSize.Y}");
                var pommel = OnScreen(view, ends[0]);
                Assert.True(tip.Y - pommel.Y > 2f * MathF.Abs(tip.X - pommel.X), $"{name}: the weapon lies across the view, from {pommel} to {tip}");
                Assert.True(Vector2.Distance(pommel, tip) > Platform.ScreenSize.Y * 0.4f, $"{name}: the weapon spans {Vector2.Distance(pommel, tip):0} of {Platform.ScreenSize.Y} pixels");
            }
        }

        // And the grinder reaches every point of the blade, edges and tip, from where it may go over the bench.
        var at = grinding.AttachPoint!;
        Lay(weapon, at.Position, at.Rotation);
        var area = grinding.m_movementArea!.Position;
        var half = grinding.m_movementSize / 2f;
        var blade = weapon.Renderer!;
        var reach = grinding.m_rotaryTool!.m_reach;
        foreach (var vertex in blade.Mesh!.Vertices)
        {
            var p = blade.Transform.TransformPoint(vertex);
            var tool = Vector3.Clamp(p, area - half, area + half);
            var off = new Vector2(p.X - tool.X, p.Z - tool.Z).Length();
            Assert.True(off <= reach + 1e-3f, $"{id}: the blade at {p} lies {off - reach:0.00} beyond the grinder's reach");
        }
    }

    static HeadlessHost Host()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }

    // Turned as the mould's show leaves it, so that its box in the world is shorter than its blade.
    static Weapon Weapon(string id) =>
        WeaponModels.Template(WeaponShapes.All.First(s => s.Id == id)).Instantiate(Vector3.Zero, Angles.Euler(45f, 0f, 45f)).GetComponent<Weapon>()!;

    static void Lay(Weapon weapon, Vector3 at, Quaternion turn)
    {
        weapon.Transform.Position = at;
        weapon.Transform.Rotation = turn;
    }

    // The pommel's end and the blade's tip, along the way the weapon lies.
    static Vector3[] Ends(Weapon weapon, Vector3 from, Vector3 along) =>
        [from - along * weapon.Handle!.m_gripLength, from + along * weapon.GetWeaponLength()];

    static void AssertInView(Engine.Kits.Cameras.VirtualCamera view, Vector3[] points)
    {
        foreach (var point in points)
        {
            var screen = OnScreen(view, point);
            Assert.InRange(screen.X, Platform.ScreenSize.X * 0.03f, Platform.ScreenSize.X * 0.97f);
            Assert.InRange(screen.Y, 0f, Platform.ScreenSize.Y);
        }
    }

    // Where a point shows in the view of a virtual camera, in screen pixels.
    static Vector2 OnScreen(Engine.Kits.Cameras.VirtualCamera view, Vector3 point)
    {
        var camera = new SceneObject("Main").AddComponent<Camera>();
        camera.FieldOfView = view.FieldOfView;
        camera.Transform.Position = view.Transform.Position;
        camera.Transform.Rotation = view.Transform.Rotation;
        var screen = camera.WorldToScreenPoint(point);
        camera.Owner.Destroy();
        return new Vector2(screen.X, screen.Y);
    }
}
