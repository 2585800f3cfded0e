using Vorlic.Engine.Physics;

namespace Vorlic.Engine.Tests.Physics;

/// <summary>Bodies settled where they came to rest: solid, unmoved by what hits them, carried by their transforms, woken by a push.</summary>
public sealed class SettledBodyTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    static Rigidbody Box(string name, Vector3 position, float mass = 1f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>();
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        return body;
    }

    static bool HitsAt(Vector3 from, out RaycastHit hit) =>
        Vorlic.Engine.Physics.Physics.Raycast(new Ray(from + Vector3.UnitY * 10f, -Vector3.UnitY), out hit);

    [Fact]
    public void A_settled_body_holds_what_lands_on_it_and_what_lay_on_it_still_moves()
    {
        TestFloor.Add();
        var under = Box("Under", new Vector3(0, 0.5f, 0));
        var onTop = Box("OnTop", new Vector3(0, 1.5f, 0));
        m_host.Step(60);
        Assert.Equal(1.5f, onTop.Transform.Position.Y, 1);

        // Settled with a body lying on it: the body on top is not put to sleep with it, and slides off when pushed.
        under.Settle();
        m_host.Step(10);
        Assert.True(under.IsSettled);
        var settledAt = under.Transform.Position;
        onTop.Velocity = new Vector3(4f, 0f, 0f);
        m_host.Step(120);
        Assert.True(onTop.Transform.Position.X > 1.5f, $"x {onTop.Transform.Position.X}");
        Assert.Equal(0.5f, onTop.Transform.Position.Y, 1);

        // A heavy body dropped on it stops on it, and one driven into its side does not move it.
        var dropped = Box("Dropped", new Vector3(0, 3f, 0), mass: 50f);
        var rammer = Box("Rammer", new Vector3(-3f, 0.5f, 0), mass: 50f);
        m_host.Step(2);
        rammer.Velocity = new Vector3(6f, 0f, 0f);
        m_host.Step(120);
        Assert.Equal(1.5f, dropped.Transform.Position.Y, 1);
        Assert.True(rammer.Transform.Position.X < -0.9f, $"x {rammer.Transform.Position.X}");
        Assert.Equal(settledAt, under.Transform.Position);
        Assert.True(under.IsSettled);
    }

    [Fact]
    public void A_settled_body_goes_where_its_transform_puts_it_and_a_push_wakes_it()
    {
        TestFloor.Add();
        var body = Box("Piece", new Vector3(0, 0.5f, 0));
        m_host.Step(30);
        body.Settle();
        m_host.Step(10);

        body.Transform.Position = new Vector3(4f, 2f, 0f);
        m_host.Step(10);
        Assert.Equal(new Vector3(4f, 2f, 0f), body.Transform.Position);
        Assert.True(HitsAt(new Vector3(4f, 0f, 0f), out var hit));
        Assert.Same(body.Owner, hit.Collider.Owner);
        Assert.Equal(2.5f, hit.Point.Y, 2);
        Assert.False(HitsAt(Vector3.Zero, out hit) && hit.Collider.Owner == body.Owner);

        // Held in the air until pushed; then it falls to the floor like any body.
        body.AddForce(new Vector3(0f, 1f, 0f), ForceMode.Impulse);
        Assert.False(body.IsSettled);
        m_host.Step(180);
        Assert.Equal(0.5f, body.Transform.Position.Y, 1);
        Assert.Equal(4f, body.Transform.Position.X, 1);
    }
}
