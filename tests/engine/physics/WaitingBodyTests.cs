/*
 * Checks the stock of waiting bodies that rigidbodies draw from when enabled and return to when
 * destroyed. The first test fills the stock, makes two disabled bodies and enables them, counting
 * allocations on the second. The second test gives a heavy body a mass, a velocity and a spin,
 * destroys it, and checks that the next rigidbody shows none of these. WaitingBodies is read
 * between the steps to follow each body out of the stock and back.
 */
using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Physics;

/// <summary>Bodies made ahead, and bodies let go that wait for the next rigidbody.</summary>
public sealed class WaitingBodyTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Both components are added disabled, and the shape is prepared here so that enabling the box
    /// later need not pay for it.
    /// </summary>
    static (Rigidbody Body, BoxCollider Box) MadeAhead(Vector3 position)
    {
        var obj = new SceneObject("Ahead");
        obj.Transform.Position = position;
        var body = obj.AddComponent<Rigidbody>(enabled: false);
        var box = obj.AddComponent<BoxCollider>(enabled: false);
        box.PrepareShape();
        return (body, box);
    }

    /// <summary>
    /// Casts straight down from height 10, so the topmost collider at x is the one reported.
    /// </summary>
    static bool HitsAt(float x, out RaycastHit hit) =>
        Vorlic.Engine.Physics.Physics.Raycast(new Ray(new Vector3(x, 10, 0), -Vector3.UnitY), out hit);

    [Fact]
    public void A_body_made_ahead_is_nothing_until_enabled_then_joins_without_garbage_and_falls_like_any_other()
    {
        TestFloor.Add();
        var physics = PhysicsModule.Current;
        physics.ReserveBodies(4);
        Assert.Equal(4, physics.WaitingBodies);
        var first = MadeAhead(new Vector3(-2, 3, 0));
        var second = MadeAhead(new Vector3(2, 3, 0));
        m_host.Step(30);
        // Thirty frames of gravity would have moved a live body; this one still hangs at 3, and
        // the ray below passes through its box to the floor.
        Assert.Equal(3f, second.Body.Transform.Position.Y, 3);
        Assert.True(HitsAt(2, out var floorHit));
        Assert.Equal("Floor", floorHit.Collider.Owner.Name);

        // The first one warms every path up; the second is what a game pays.
        first.Body.Enabled = true;
        first.Box.Enabled = true;
        first.Body.AddExplosionForce(1f, new Vector3(-2, 2, 0), 0f, 0f, ForceMode.Impulse);
        // The count covers this thread only, and the three calls after it repeat those made on the
        // first body.
        var before = GC.GetAllocatedBytesForCurrentThread();
        second.Body.Enabled = true;
        second.Box.Enabled = true;
        second.Body.AddExplosionForce(1f, new Vector3(2, 2, 0), 0f, 0f, ForceMode.Impulse);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two of the four reserved bodies were taken, one for each rigidbody enabled.
        Assert.Equal(2, physics.WaitingBodies);

        m_host.Step(240);
        Assert.Equal(0.5f, second.Body.Transform.Position.Y, 1);
        Assert.True(HitsAt(second.Body.Transform.Position.X, out var boxHit));
        Assert.Same(second.Box, boxHit.Collider);
    }

    [Fact]
    public void A_body_let_go_keeps_nothing_of_its_last_rigidbody_when_the_next_one_takes_it()
    {
        TestFloor.Add();
        var physics = PhysicsModule.Current;
        var heavy = new SceneObject("Heavy");
        heavy.Transform.Position = new Vector3(-3, 2, 0);
        heavy.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var heavyBody = heavy.AddComponent<Rigidbody>();
        heavyBody.Mass = 40f;
        m_host.Step(5);
        heavyBody.Velocity = new Vector3(5, 0, 0);
        heavyBody.AngularVelocity = new Vector3(0, 3, 0);
        // Read while the heavy body is in use, so its return must raise the count by one and the
        // light body must bring it back.
        var waiting = physics.WaitingBodies;
        heavy.Destroy();
        m_host.Step(2);
        Assert.Equal(waiting + 1, physics.WaitingBodies);
        // Its shape left with it: nothing stands where it was.
        Assert.True(HitsAt(heavy.Transform.Position.X, out var floorHit));
        Assert.Equal("Floor", floorHit.Collider.Owner.Name);

        // A body with no collider, whose mass is the plain 1 of any such body, not the heavy one's.
        var light = new SceneObject("Light");
        light.Transform.Position = new Vector3(3, 5, 0);
        var lightBody = light.AddComponent<Rigidbody>();
        Assert.Equal(waiting, physics.WaitingBodies);
        m_host.Step(30);
        Assert.Equal(0f, lightBody.AngularVelocity.Length(), 3);
        Assert.Equal(0f, lightBody.Velocity.X, 3);
        Assert.Equal(3f, light.Transform.Position.X, 3);
        // Half a second of fall at 9.81 is about 1.2, so from 5 it should be near 3.8.
        Assert.InRange(light.Transform.Position.Y, 3f, 4.9f);
        lightBody.Velocity = Vector3.Zero;
        lightBody.AddForce(new Vector3(0, 0, 2), ForceMode.Impulse);
        // An impulse of 2 on mass 1 gives a speed of 2; a leftover mass of 40 would give 0.05.
        Assert.Equal(2f, lightBody.Velocity.Z, 2);
    }
}
