using Vorlic.Content.Forge.Stations;

namespace Vorlic.Game.Tests.Stations;

public sealed class BenchToolPressTests
{
    public static TheoryData<string> Benches() => ["rotary", "polish"];

    /// <summary>
    /// A player who puts a finger down while the tool is still on its way in and keeps it there: the tool throws its
    /// sparks at once, and once it is ready it follows the held finger without a second press.
    /// </summary>
    [Theory]
    [MemberData(nameof(Benches))]
    public void A_press_held_from_before_the_tool_is_ready_sparks_at_once_and_then_drags_it(string bench)
    {
        Vorlic.TestKit.StaticState.Reset();
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 12, -6);
        camera.Transform.Rotation = Angles.LookRotation(new Vector3(0, -12, 6), Vector3.UnitY);
        var root = (bench == "rotary" ? Workbenches.Rotary() : Workbenches.Polish()).Instantiate(Vector3.Zero, Quaternion.Identity);
        var tool = bench == "rotary" ? (Component)root.GetComponentInChildren<RotaryTool>()! : root.GetComponentInChildren<Polisher>()!;
        var sparks = bench == "rotary" ? root.GetComponentInChildren<RotaryTool>()!.m_sparks! : root.GetComponentInChildren<Polisher>()!.m_sparks!;
        host.Step();
        sparks.Stop();

        var station = root.GetComponent<Microgame>()!;
        station.Config(bench == "rotary" ? ForgeController.GameState.ROTARY : ForgeController.GameState.POLISHING, true, 0.1f, "tool");
        var rest = tool.Transform.Position;
        // A press at an earlier station leaves the tool be.
        ZVGameplay.TouchArea.SendInputEvent(ZVGameplay.TouchArea.PressType.DOWN);
        Assert.False(sparks.IsPlaying);
        ZVGameplay.TouchArea.SendInputEvent(ZVGameplay.TouchArea.PressType.UP);

        station.Activate();
        var screen = camera.WorldToScreenPoint(rest);
        host.Pointer.Position = new Vector2(screen.X, screen.Y);
        host.Pointer.IsDown = true;
        ZVGameplay.TouchArea.SendInputEvent(ZVGameplay.TouchArea.PressType.DOWN);
        Assert.True(sparks.IsPlaying, "the press before the tool was ready threw no sparks");

        // With no weapon to wait for, the grinder comes in after its fallback wait for chipping.
        host.Step(60 * 6);
        Assert.Equal(rest.X, tool.Transform.Position.X, 2);

        host.Pointer.Position += new Vector2(60, 0);
        host.Step(30);
        Assert.True(tool.Transform.Position.X > rest.X + 0.3f, $"the held finger moved the tool from {rest.X:0.00} to {tool.Transform.Position.X:0.00}");
    }

    /// <summary>
    /// Once brought in, the grinder is followed by its station's camera, through which the finger's ray runs: the view
    /// takes part of each move, the grinder stays under the finger, and a finger that holds still leaves both at rest
    /// rather than chasing each other to the end of the grinder's box.
    /// </summary>
    [Fact]
    public void The_station_camera_follows_the_brought_in_grinder_and_rests_with_a_still_finger()
    {
        Vorlic.TestKit.StaticState.Reset();
        using var host = new HeadlessHost();
        var camera = new SceneObject("Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.AddComponent<Vorlic.Engine.Kits.Cameras.CameraBrain>().DefaultBlend = Vorlic.Engine.Kits.Cameras.CameraBlend.Cut;
        var root = Workbenches.Rotary().Instantiate(Vector3.Zero, Quaternion.Identity);
        var tool = root.GetComponentInChildren<RotaryTool>()!;
        var station = root.GetComponent<RotaryMinigame>()!;
        host.Step();
        station.Config(ForgeController.GameState.ROTARY, true, 0.1f, "tool");
        station.Activate();
        host.Step(60 * 6);
        Assert.True(tool.CanUpdate);
        var view = station.m_microgameCamera!.Transform;
        Assert.Equal(view.Position, camera.Transform.Position);

        var screen = camera.WorldToScreenPoint(tool.Transform.Position);
        host.Pointer.Position = new Vector2(screen.X, screen.Y);
        host.Pointer.IsDown = true;
        ZVGameplay.TouchArea.SendInputEvent(ZVGameplay.TouchArea.PressType.DOWN);
        var (viewAtPress, toolAtPress) = (view.Position, tool.Transform.Position);
        host.Step(120);
        Assert.True(Vector3.Distance(tool.Transform.Position, toolAtPress) < 0.01f, $"a still finger moved the grinder from {toolAtPress} to {tool.Transform.Position}");
        Assert.True(Vector3.Distance(view.Position, viewAtPress) < 0.01f, $"a still finger moved the view from {viewAtPress} to {view.Position}");

        // Up the blade, and held there.
        host.Pointer.Position += new Vector2(0, -120);
        host.Step(180);
        var toolMove = tool.Transform.Position - toolAtPress;
        var viewMove = view.Position - viewAtPress;
        Assert.True(toolMove.Length() > 0.5f, $"the grinder moved only {toolMove}");
        Assert.True(Vector3.Distance(viewMove, toolMove * RotaryMinigame.TOOL_FOLLOW_SHARE) < 0.05f, $"the view moved {viewMove} with the grinder's {toolMove}");
        var under = camera.WorldToScreenPoint(tool.Transform.Position);
        Assert.True(Vector2.Distance(new Vector2(under.X, under.Y), host.Pointer.Position) < 12f, $"the grinder shows at {under}, the finger at {host.Pointer.Position}");
        var (viewHeld, toolHeld) = (view.Position, tool.Transform.Position);
        host.Step(120);
        Assert.True(Vector3.Distance(tool.Transform.Position, toolHeld) < 0.01f && Vector3.Distance(view.Position, viewHeld) < 0.01f, "the grinder and the view ran on under a still finger");
    }
}
