/*
 * Casts a floor ray through one screen point at two floors, the room's at height 0 and the hammer
 * station's work floor above it. FloorArea.Use switches the work floor on and off, and the height
 * of the hit tells which floor answered.
 */
using Vorlic.Content.Forge.Stations;

namespace Vorlic.Game.Tests.Stations;

public sealed class WorkFloorTests
{
    [Fact]
    public void A_stations_work_floor_catches_the_pointer_at_its_tools_height_only_while_it_is_on()
    {
        using var host = Host();
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 12, -6);
        camera.Transform.Rotation = Angles.LookRotation(new Vector3(0, -12, 6), Vector3.UnitY);
        var room = new SceneObject("Room");
        room.Layer = GameLayers.Floor;
        room.AddComponent<FloorArea>().m_size = new Vector2(60, 60);
        var station = HammerStation.Build().Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<HammerMinigame>()!;
        host.Step();
        // The camera looks straight at the origin, so the same pixel serves every cast.
        var screen = camera.WorldToScreenPoint(new Vector3(0, 0, 0));
        Assert.Equal(0f, FloorRay.Cast(new Vector2(screen.X, screen.Y))!.Value.Y, 3);

        FloorArea.Use(station.m_workFloor, true);
        Assert.Equal(HammerStation.ANVIL_TOP + 0.15f, FloorRay.Cast(new Vector2(screen.X, screen.Y))!.Value.Y, 3);
        // A drag casts every frame: that makes no garbage.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        // The casts above already ran this path, so first-call costs stay out of the count.
        FloorRay.Cast(new Vector2(screen.X, screen.Y));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        FloorArea.Use(station.m_workFloor, false);
        Assert.Equal(0f, FloorRay.Cast(new Vector2(screen.X, screen.Y))!.Value.Y, 3);
    }

    /// <summary>
    /// Clears static state before the host exists, so nothing from an earlier test reaches it.
    /// </summary>
    static HeadlessHost Host()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }
}
