/*
 * Drives the host's pointer by hand, one frame at a time, and checks what components and callers
 * read from the static Pointer. State set on the host is read after the next step, so each test
 * sets it first and then steps.
 */
using Vorlic.Engine.Input;

namespace Vorlic.Engine.Tests.Input;

public sealed class PointerTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public PointerTests() => EngineSetup.AddStandardModules(m_host.Engine);

    public void Dispose() => m_host.Dispose();

    sealed class Recorder : Component
    {
        public readonly List<string> Frames = new();

        /// <summary>
        /// Writes one frame as letters and a touch count: "DH1" is the first frame of a press and
        /// "U0" the frame of release.
        /// </summary>
        protected override void OnUpdate() =>
            Frames.Add($"{(Pointer.Down ? "D" : "")}{(Pointer.Held ? "H" : "")}{(Pointer.Up ? "U" : "")}{Pointer.TouchCount}");
    }

    [Fact]
    public void Down_held_and_up_each_last_one_frame_and_every_component_sees_the_same()
    {
        var a = new SceneObject("A").AddComponent<Recorder>();
        var b = new SceneObject("B").AddComponent<Recorder>();
        // A frame before any press gives the leading "0" in the expected list.
        m_host.Step();
        foreach (var down in new[] { true, true, true, false, false })
        {
            m_host.Pointer.IsDown = down;
            m_host.Step();
        }

        Assert.Equal(new[] { "0", "DH1", "H1", "H1", "U0", "0" }, a.Frames);
        Assert.Equal(a.Frames, b.Frames);
    }

    [Fact]
    public void The_position_is_in_view_pixels_and_the_delta_is_the_move_since_last_frame()
    {
        m_host.Pointer.Position = new Vector2(100, 200);
        m_host.Step();
        // The first position is stepped before this one, so the delta has a known start: 130 - 100
        // = 30 and 160 - 200 = -40.
        m_host.Pointer.Position = new Vector2(130, 160);
        m_host.Pointer.Wheel = 2f;
        m_host.Step();
        Assert.Equal(new Vector2(130, 160), Pointer.Position);
        Assert.Equal(new Vector2(30, -40), Pointer.Delta);
        Assert.Equal(2f, Pointer.Wheel);
        Assert.False(Pointer.GetDown(1));
    }
}
