/*
 * Checks the overlap test used when placing spawned objects, and that a physics contact reaches
 * listeners wired to ExecuteOnCollision. Box builds objects along the X axis with or without a
 * collider, and the host's standard modules supply the physics.
 */
using Vorlic.Engine.Physics;

namespace Vorlic.Game.Tests.Extras;

public sealed class CollisionHelperTests : IDisposable
{
    readonly HeadlessHost m_host;

    public CollisionHelperTests()
    {
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost();
        EngineSetup.AddStandardModules(m_host.Engine);
    }

    public void Dispose() => m_host.Dispose();

    static SceneObject Box(float x, bool collider = true)
    {
        var obj = new SceneObject("box");
        obj.Transform.Position = new Vector3(x, 0f, 0f);
        if (collider)
            obj.AddComponent<BoxCollider>();
        return obj;
    }

    [Fact]
    public void A_target_without_a_collider_always_counts_as_overlapping()
    {
        // The list is empty, so true can come from nothing but the missing collider.
        Assert.True(CollisionHelper.DoesIntersectWithOtherSpawnedObjects(Box(0f, collider: false), []));
    }

    /// <summary>
    /// Boxes 0.5 apart overlap and boxes 3 apart don't. With a limit of 0.5, a box exactly 0.5 away
    /// is not near enough.
    /// </summary>
    [Theory]
    [InlineData(0.5f, float.MaxValue, true)]
    [InlineData(3f, float.MaxValue, false)]
    [InlineData(0.5f, 0.5f, false)]
    public void Only_near_enough_penetrating_colliders_count(float otherX, float distance, bool overlaps)
    {
        var target = Box(0f);
        // The target itself and a box without a collider are in the list too. Counting either
        // would turn the expected false at 3 into true.
        var others = new[] { target, Box(otherX, collider: false), Box(otherX) };
        m_host.Step();
        Assert.Equal(overlaps, CollisionHelper.DoesIntersectWithOtherSpawnedObjects(target, others, distance));
    }

    [Fact]
    public void A_contact_reaches_the_wired_listeners()
    {
        var floor = Box(0f);
        // The floor's top lies at 0.5 and the ball starts at 2, so it has to fall before it
        // touches.
        floor.GetComponent<BoxCollider>()!.Size = new Vector3(10f, 1f, 10f);
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Rigidbody>();
        var heard = new List<Collision>();
        ball.AddComponent<ExecuteOnCollision>().m_events.AddListener(heard.Add);
        m_host.Step(90);
        Assert.NotEmpty(heard);
    }
}
