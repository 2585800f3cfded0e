/*
 * Checks which contact and trigger calls colliders receive, and when. A Recorder on one or both
 * sides writes each call down as text, so a test can compare what was reported, in order, after
 * stepping the host. The cases range from bodies that fall by themselves to colliders moved by
 * their transform or by move calls, including jumps so long that no step ever finds the two shapes
 * overlapping.
 */
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>Writes down every contact and trigger call it gets, with the other side's name.</summary>
    sealed class Recorder : Component, IContactListener, ITriggerListener
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Filled on enter only, so its first point belongs to the first enter in Calls.
        /// </summary>
        public readonly List<ContactPoint> Points = new();

        public void OnCollisionEnter(Collision collision)
        {
            Calls.Add("enter " + collision.Owner.Name);
            Points.Add(collision.GetContact(0));
        }

        public void OnCollisionStay(Collision collision) => Calls.Add("stay " + collision.Owner.Name);

        public void OnCollisionExit(Collision collision) => Calls.Add("exit " + collision.Owner.Name);

        public void OnTriggerEnter(Collider other) => Calls.Add("trigger enter " + other.Owner.Name);

        public void OnTriggerExit(Collider other) => Calls.Add("trigger exit " + other.Owner.Name);
    }

    /// <summary>
    /// Makes a collider without a body. Tests that need one to move as a body add the Rigidbody
    /// themselves.
    /// </summary>
    static SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// Unlike Box, this adds a Rigidbody with gravity left on, so the ball falls unless something
    /// holds it up.
    /// </summary>
    static SceneObject Ball(string name, Vector3 position, float radius = 0.5f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = radius;
        obj.AddComponent<Rigidbody>();
        return obj;
    }

    [Fact]
    public void A_falling_body_lands_on_the_floor_and_is_told_where_it_touched()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ball = Ball("Ball", new Vector3(0, 3, 0));
        var recorder = ball.AddComponent<Recorder>();
        m_host.Step(150);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
        Assert.Equal("enter Floor", recorder.Calls[0]);
        // Once the ball lies on the floor the contact goes on as stay calls. A second enter would
        // mean that the contact had been lost and found again.
        Assert.Equal(1, recorder.Calls.Count(c => c.StartsWith("enter", StringComparison.Ordinal)));
        Assert.Contains("stay Floor", recorder.Calls);
        // The step that finds the touch has the ball a little into the floor.
        Assert.InRange(recorder.Points[0].Point.Y, -0.15f, 0.05f);
        // The normal points from the floor towards the ball, that is, towards the side that
        // receives the call.
        Assert.True(recorder.Points[0].Normal.Y > 0.9f, $"normal {recorder.Points[0].Normal}");
    }

    [Fact]
    public void A_collider_moved_by_its_transform_is_swept_and_hits_a_thin_wall_it_jumped_over()
    {
        // The wall is 0.05 thick and the tool's radius is 0.1, while the jump below covers 10
        // units. Neither end of the jump comes near the wall, so only a sweep along the way can
        // find it. Neither object has a Rigidbody.
        var wall = Box("Wall", new Vector3(0, 0, 0), new Vector3(0.05f, 2, 2));
        var wallRecorder = wall.AddComponent<Recorder>();
        var tool = new SceneObject("Tool");
        tool.Transform.Position = new Vector3(-5, 0, 0);
        tool.AddComponent<SphereCollider>().Radius = 0.1f;
        var recorder = tool.AddComponent<Recorder>();
        // Lets the world take in the starting place, so that the change below counts as a move
        // from there.
        m_host.Step(3);
        // A mouse moves the tool across the wall within one step.
        tool.Transform.Position = new Vector3(5, 0, 0);
        m_host.Step(2);
        Assert.Contains("enter Wall", recorder.Calls);
        Assert.Contains("enter Tool", wallRecorder.Calls);
        m_host.Step(3);
        // The tool already stands far beyond the wall, so the contact found by the sweep must end
        // within the next steps and not stay open.
        Assert.Contains("exit Wall", recorder.Calls);
    }

    [Fact]
    public void A_fast_kinematic_body_moved_by_move_calls_is_swept_too()
    {
        Box("Target", new Vector3(0, 0, 0), new Vector3(0.1f, 1, 1), trigger: true);
        var blade = new SceneObject("Blade");
        blade.Transform.Position = new Vector3(0, 0, -4);
        blade.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.2f);
        var body = blade.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var recorder = blade.AddComponent<Recorder>();
        m_host.Step(2);
        // The move covers 8 units through a target 0.1 thick. The body must still end exactly at
        // the place asked for, because a trigger reports the crossing and does not stop it.
        body.MovePosition(new Vector3(0, 0, 4));
        m_host.Step(2);
        Assert.Equal(new Vector3(0, 0, 4), blade.Transform.Position);
        Assert.Contains("trigger enter Target", recorder.Calls);
    }

    [Fact]
    public void A_kinematic_pusher_moved_by_its_transform_pushes_bodies_even_when_queried_between_steps()
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var ball = Ball("Ball", new Vector3(0, 0.5f, 0));
        // The pusher's front is at x -1.5 and the ball's near side at -0.5, so the first 20 moves
        // of 0.05 only close the gap.
        var pusher = Box("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        var body = pusher.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        m_host.Step(30);
        for (var i = 0; i < 60; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            // Reading the bounds makes the world take in the new transform before the step. The
            // step must still see the pusher as moving, or it would slide into the ball without
            // pushing it.
            _ = pusher.GetComponent<BoxCollider>()!.Bounds;
            m_host.Step();
        }

        // Sixty moves of 0.05 make 3 units, from -2 to 1. The ball's centre must then be about 0.5
        // + 0.5 ahead, near x 2; the limit of 1.6 leaves room for some overlap.
        Assert.Equal(1f, pusher.Transform.Position.X, 3);
        Assert.True(ball.Transform.Position.X > 1.6f, $"ball at {ball.Transform.Position}");
    }

    [Fact]
    public void A_body_falling_through_a_trigger_enters_and_leaves_it_once()
    {
        var zone = Box("Zone", new Vector3(0, 0, 0), new Vector3(2, 1, 2), trigger: true);
        var zoneRecorder = zone.AddComponent<Recorder>();
        var ball = Ball("Ball", new Vector3(0, 2, 0), 0.2f);
        var recorder = ball.AddComponent<Recorder>();
        m_host.Step(90);
        // The lists are compared whole, so a repeated enter or any collision call would fail the
        // test as well. Both sides must be told.
        Assert.Equal(new[] { "trigger enter Zone", "trigger exit Zone" }, recorder.Calls);
        Assert.Equal(new[] { "trigger enter Ball", "trigger exit Ball" }, zoneRecorder.Calls);
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void Still_colliders_never_touch_one_another()
    {
        // The boxes overlap by half, but neither has a body and neither moves, so no pair is
        // reported.
        var a = Box("A", Vector3.Zero, Vector3.One);
        Box("B", new Vector3(0.5f, 0, 0), Vector3.One, trigger: true);
        var recorder = a.AddComponent<Recorder>();
        m_host.Step(10);
        Assert.Empty(recorder.Calls);
    }

    [Fact]
    public void Still_triggers_go_on_meeting_and_part_when_one_moves_beside_the_other()
    {
        // Makes a kinematic trigger sphere of radius 0.3. Two of them touch while their centres
        // are less than 0.6 apart.
        SceneObject Checker(string name, float x)
        {
            var obj = new SceneObject(name);
            obj.Transform.Position = new Vector3(x, 0, 0);
            var sphere = obj.AddComponent<SphereCollider>();
            sphere.Radius = 0.3f;
            sphere.IsTrigger = true;
            obj.AddComponent<Rigidbody>().IsKinematic = true;
            return obj;
        }

        var left = Checker("Left", 0f);
        var right = Checker("Right", 0.5f);
        var recorder = left.AddComponent<Recorder>();
        m_host.Step(10);
        // Ten steps without any movement give one enter and no exit: the pair has to be kept alive
        // while both stand still.
        Assert.Equal(new[] { "trigger enter Right" }, recorder.Calls);

        // Diagonally beside it their boxes still overlap but the spheres do not; then back where it was.
        right.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        // At (0.5, 0.5) the centres are 0.71 apart, more than 0.6, while the offset along each
        // axis is still below 0.6. Overlapping bounds must therefore not keep the pair alive.
        m_host.Step(3);
        right.Transform.Position = new Vector3(0.5f, 0, 0);
        m_host.Step(3);
        Assert.Equal(new[] { "trigger enter Right", "trigger exit Right", "trigger enter Right" }, recorder.Calls);
    }
}
