/*
 * Checks that flat colliders report the start and end of an overlap once each, in the plane only.
 * The zone's Recorder logs each call as text while the test moves a coin between steps, so the log
 * shows both order and count.
 */
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Physics;

public sealed class Trigger2DTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    sealed class Recorder : Component, ITriggerListener2D
    {
        public readonly List<string> Calls = new();

        public void OnTriggerEnter2D(Collider2D other) => Calls.Add("enter " + other.Owner.Name);

        public void OnTriggerExit2D(Collider2D other) => Calls.Add("exit " + other.Owner.Name);
    }

    [Fact]
    public void Flat_shapes_tell_when_they_begin_and_stop_overlapping_in_the_plane()
    {
        var zone = new SceneObject("Zone");
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(2, 1);
        zone.Transform.Rotation = Angles.Euler(0, 0, 90);
        var recorder = zone.AddComponent<Recorder>();
        var coin = new SceneObject("Coin");
        coin.AddComponent<CircleCollider2D>().Radius = 0.2f;
        coin.Transform.Position = new Vector3(0, 3, 0);
        m_host.Step(2);
        Assert.Empty(recorder.Calls);

        // Turned a quarter, the box reaches 1 up and down, and depth along z does not count.
        coin.Transform.Position = new Vector3(0, 1.1f, 7f);
        // The coin's lowest point is 1.1 - 0.2 = 0.9, under the box's top at 1; unturned, the top
        // would be at 0.5 and they would not touch.
        m_host.Step(2);
        Assert.Equal(new[] { "enter Coin" }, recorder.Calls);
        coin.Transform.Position = new Vector3(0.8f, 0, 0);
        // The turned box ends at x = 0.5 and the coin begins at 0.8 - 0.2 = 0.6, so they part.
        m_host.Step(2);
        Assert.Equal(new[] { "enter Coin", "exit Coin" }, recorder.Calls);
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0.4f, 0.9f)));
        Assert.Null(Physics2D.OverlapPoint(new Vector2(0.55f, -0.5f)));
    }
}
