/*
 * Checks the forces that steer flock agents: the pull towards a leader and the push between
 * neighbours. The constructor registers a still leader at the origin with FlockManager, and
 * Agent() places and registers the followers. Most checks call the calculation directly; one steps
 * the host to see the resulting speed.
 */
using System.Numerics;
using Vorlic.Engine.Physics;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Xunit;
using ZVGameplay;

namespace Vorlic.Gameplay.Tests.Motion;

public sealed class FlockTests : IDisposable
{
    readonly HeadlessHost m_host = NewHost();

    static HeadlessHost NewHost()
    {
        // Static state is cleared before the host is created, so nothing left by an earlier test
        // reaches this one.
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }
    readonly FlockManager m_flock;

    public FlockTests()
    {
        m_flock = new SceneObject("flock").AddComponent<FlockManager>();
        var leader = new SceneObject("leader").AddComponent<Rigidbody>();
        leader.UseGravity = false;
        m_flock.RegisterLeader(leader);
    }

    public void Dispose() => m_host.Dispose();

    FlockAgent Agent(float x, float z = 0)
    {
        var obj = new SceneObject("agent");
        // Agents sit 3 units above the leader, so the zero Y velocity expected below shows that
        // height plays no part in the pull.
        obj.Transform.Position = new Vector3(x, 3, z);
        obj.AddComponent<Rigidbody>().UseGravity = false;
        var agent = obj.AddComponent<FlockAgent>();
        agent.m_personalSpaceWeighting = 1f;
        m_flock.RegisterFlockAgent(agent);
        return agent;
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(5f, 0.5f)]
    [InlineData(9f, 1f)]
    public void The_pull_to_the_leader_grows_between_the_two_ranges(float distance, float share)
    {
        var agent = Agent(distance);
        var v = agent.CalculateFlockVelocity();
        Assert.Equal(-share * m_flock.m_attractionWeighting, v.X, 3);
        Assert.Equal(0f, v.Y, 4);
    }

    [Theory]
    [InlineData(1f, 1.5f)]
    [InlineData(15f, 0f)]
    public void Agents_push_each_other_apart_within_ten_ranges(float apart, float strength)
    {
        var a = Agent(100);
        // The second agent lies further along X, so the push on the first one points to negative
        // X.
        Agent(100 + apart);
        Assert.Equal(-strength, m_flock.CumulativeRepulsiveForce(a).X, 3);
    }

    [Fact]
    public void A_lone_agent_far_from_a_still_leader_runs_at_the_limit_and_a_picky_search_finds_nobody()
    {
        // From z = 50 the agent heads for the origin, so its velocity is negative in Z and held at
        // a length of 10.
        var agent = Agent(0, 50);
        m_host.Step(2);
        Assert.Equal(10f, agent.m_lastKnownVelocity.Length(), 3);
        Assert.True(agent.m_lastKnownVelocity.Z < 0);
        Agent(1);
        Assert.Null(m_flock.GetClosestAgentThatCanDoSomething(agent, _ => false));
        Assert.NotNull(m_flock.GetClosestAgent(agent));
    }
}
