/*
 * Checks the smelting station in play, and the build and camera framing of the quenching and
 * handle stations. The smelting tests boot the whole game, reach the station through ForgeSteps
 * and drive it with metal-selected events. The others reset the static state, start a bare host
 * and instantiate the station from its builder, then measure the result. Framing is judged by
 * arithmetic or by projecting points through a camera, so no picture is drawn.
 */
using Vorlic.Content.Forge.Stations;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Stations;

public sealed class SmeltingAndQuenchTests
{
    [Fact]
    public void Every_ingot_of_the_quota_lands_within_three_seconds_and_the_quota_pays_the_whole_budget()
    {
        using var boot = new HeadlessBoot(seed: 3);
        ForgeSteps.ReachSmelting(boot);
        var station = Component.FindFirst<MetalSmeltingMinigame>()!;
        boot.Step(90);
        var quota = VorlicSettingsSource.Minigames.meltingMaxIngotsToSpawn;
        Assert.True(quota > 0);
        var slowest = 0;
        for (var i = 0; i < quota; i++)
        {
            GameplayEvents.SendMetalSelectedEvent("metal_copper");
            // One event dispenses one ingot, and the last clump among the station's children is
            // taken as the one just added.
            var clump = station.GetComponentsInChildren<MetalClump>().Last();
            var frames = 0;
            // The cap of 600 frames turns an ingot that never lands into a failed assertion below
            // instead of an endless loop.
            while (!clump.HasLanded && frames < 600)
            {
                boot.Step();
                frames++;
            }

            slowest = Math.Max(slowest, frames);
            boot.Step(10);
        }

        Assert.Equal(quota, station.Dispensed);
        // At 60 frames a second, 180 frames are the three seconds allowed.
        Assert.True(slowest <= 180, $"the slowest ingot took {slowest / 60f:0.00} s to land");
        // Landing and finishing are waited for together, because the power is compared only when
        // the station has closed its account.
        Assert.True(boot.RunUntil(() => station.Landed == quota && station.IsDone, 600));
        Assert.Equal(station.GetMaxPossibleMinigamePower(true), station.PowerGiven);
        Assert.True(station.PowerGiven > 0);
    }

    [Fact]
    public void With_no_metal_unlocked_smelting_has_a_quota_of_nothing_and_moves_on_by_itself()
    {
        using var boot = new HeadlessBoot(seed: 3);
        Assert.True(boot.RunToMainScene());
        // The unlock levels must be raised before smelting is reached, so that the station finds
        // no metal unlocked when it works out its quota.
        foreach (var entry in VorlicSettingsSource.Current.toolSettings!.toolUnlockLevels!.Where(e => e.toolName!.StartsWith("metal_", StringComparison.Ordinal)))
            entry.toolUnlockLevel = 9;
        ForgeSteps.ReachSmelting(boot);
        var station = Component.FindFirst<MetalSmeltingMinigame>()!;
        Assert.Equal(0, station.Quota);
        // The event names a metal all the same: a quota of 0 has to refuse it, which the count of
        // dispensed ingots confirms at the end.
        GameplayEvents.SendMetalSelectedEvent("metal_copper");
        Assert.True(boot.RunUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.METAL_POURING, 900), "smelting never moved on");
        Assert.Equal(0, station.Dispensed);
        Assert.Empty(boot.LogLines.Errors);
    }

    [Fact]
    public void The_bath_is_deep_enough_to_dunk_into_and_its_camera_looks_across_world_x()
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        var root = QuenchStation.Build().Instantiate();
        var station = root.GetComponent<QuenchingMinigame>()!;
        // With the floor at 0.35, a depth of 3.75 asks for a rim at a height of 4.1 or more.
        var rim = root.Transform.Find("BathFine/Rim")!.Position.Y;
        // The inside of the tub runs from its floor, at the profile's inner foot, up to the rim.
        Assert.True(rim - 0.35f >= 3.75f, $"the bath is {rim - 0.35f:0.00} deep");
        Assert.True(station.m_maxMovementClamps.Y >= 2f);
        var right = station.m_microgameCamera!.Transform.Right;
        // The absolute value lets the camera look from either side, as long as world X runs across
        // the view.
        Assert.True(MathF.Abs(Vector3.Dot(right, Vector3.UnitX)) > 0.99f, $"the camera's right is {right}");
        // Nothing solid stands in the blade's way down the middle of the tub.
        foreach (var collider in root.GetComponentsInChildren<Vorlic.Engine.Physics.Collider>(includeInactive: true))
            Assert.True(collider.IsTrigger, collider.Owner.Name + " is solid inside the station");
    }

    [Theory]
    [InlineData("dagger")]
    [InlineData("greatblade")]
    public void The_quench_view_frames_the_hanging_weapon_whatever_its_size(string id)
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        var root = QuenchStation.Build().Instantiate();
        var station = root.GetComponent<QuenchingMinigame>()!;
        station.Config(ForgeController.GameState.QUENCHING, true, 0.1f, "tool_quenching");
        var shape = Vorlic.Content.Forge.WeaponShapes.All.Single(s => s.Id == id);
        var weapon = Vorlic.Content.Forge.WeaponModels.Template(shape).Instantiate().GetComponent<Weapon>()!;
        // FrameFor comes before PlungeStart and the camera are read, as the view depends on the
        // size of the weapon given to it.
        station.FrameFor(weapon);
        weapon.Transform.Position = station.PlungeStart;
        weapon.Transform.Rotation = station.m_attachPoint!.Rotation;

        var virtualCamera = station.m_microgameCamera!;
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = virtualCamera.FieldOfView;
        camera.Transform.SetPositionAndRotation(virtualCamera.Transform.Position, virtualCamera.Transform.Rotation);
        // A weapon is made of several meshes, so their world bounds are merged into one box for
        // its full height.
        var bounds = weapon.GetComponentsInChildren<MeshRenderer>().Select(r => r.WorldBounds).Aggregate((a, b) => a.Encapsulate(b));
        // Viewport heights run from 0 at the bottom of the view to 1 at the top. The limits keep
        // the weapon's top and the bath's rim a twentieth inside, and a weapon from 0.9 down to
        // 0.4 spans 0.5, enough for the share asked below.
        var top = camera.WorldToViewportPoint(new Vector3(bounds.Center.X, bounds.Max.Y, bounds.Center.Z)).Y;
        var tip = camera.WorldToViewportPoint(new Vector3(bounds.Center.X, bounds.Min.Y, bounds.Center.Z)).Y;
        var rim = camera.WorldToViewportPoint(root.Transform.Find("BathFine/Rim")!.Position).Y;
        Assert.True(top < 0.95f, $"the {id}'s top is at {top:0.00} of the view");
        Assert.True(rim > 0.05f, $"the bath's rim is at {rim:0.00} of the view");
        // The weapon takes a good share of the view's height: the dagger is not lost in the room.
        Assert.True(top - tip > 0.35f, $"the {id} spans {top - tip:0.00} of the view");
    }

    [Fact]
    public void The_later_tools_have_a_fine_and_a_plain_look()
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        // Both looks must be separate objects with meshes of their own; inactive ones are searched
        // too, since a look not in use may be switched off.
        foreach (var root in new[] { QuenchStation.Build().Instantiate(), HandleStation.Build(Vorlic.Content.Forge.HandleRecipes.All()).Instantiate() })
        {
            var station = root.GetComponent<Microgame>()!;
            Assert.NotNull(station.m_premiumObject);
            Assert.NotNull(station.m_lowQualityObject);
            Assert.NotSame(station.m_premiumObject, station.m_lowQualityObject);
            Assert.NotEmpty(station.m_premiumObject!.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
            Assert.NotEmpty(station.m_lowQualityObject!.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        }
    }

    [Theory]
    [InlineData(0.7f)]
    [InlineData(1.0f)]
    [InlineData(1.6f)]
    public void The_carving_view_takes_in_the_blank_and_the_waiting_chisel_and_a_drag_moves_the_chisel_as_far_as_the_pointer(float grip)
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        var root = HandleStation.Build(Vorlic.Content.Forge.HandleRecipes.All()).Instantiate();
        var station = root.GetComponent<HandleMinigame>()!;
        var camera = station.m_microgameCamera!;
        var screen = Platform.ScreenSize;
        var aspect = screen.X / screen.Y;
        // CarveView only returns where the camera would stand and how to scale the drag; the
        // camera is not moved, so the checks below work from these values.
        var (position, scale) = station.CarveView(grip, aspect);
        // The viewing direction is rebuilt from the station's carving angles, for the same reason.
        var forward = Vector3.Transform(Vector3.UnitZ, Angles.Euler(station.m_carveCameraRotation.X, station.m_carveCameraRotation.Y, station.m_carveCameraRotation.Z));
        var spindle = station.m_rotatory!.Position;
        var depth = Vector3.Dot(spindle - position, forward);
        // FieldOfView is the full vertical angle in degrees, so PI / 360 gives half of it in
        // radians. At a depth of 3, 60 degrees and an aspect of 0.5, the width is 2 * 3 * 0.577 *
        // 0.5 = 1.73.
        var width = 2f * depth * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * aspect;
        var factor = root.GetComponent<OffsetControl>()!.m_factor * scale;
        // The factor is the world distance for a drag across the whole screen; a ratio of 1 to the
        // view's width keeps the chisel under the pointer.
        Assert.InRange(width / factor, 0.8f, 1.25f);
        // From the chuck to where the chisel waits past the grip, all inside the view, and the blank itself wide in it.
        foreach (var x in new[] { spindle.X, spindle.X + grip + 0.1f })
            Assert.True(MathF.Abs(x - position.X) < width * 0.45f, $"x {x} is outside a view {width:0.0} wide");
        // A grip of 1.0 therefore needs a view between about 1.11 and 2.5 wide.
        Assert.InRange(grip / width, 0.4f, 0.9f);
    }
}
