using System.Numerics;
using Vorlic.Engine.Physics;
using ZVCore.Utils;

namespace ZVGameplay;

/// <summary>
/// The registry of a flock: its leader, its agents and the weights of the three pulls that move them (keep the
/// leader's velocity, close in on the leader, keep apart). Distances are measured on the ground plane.
/// </summary>
public sealed class FlockManager : MonoSingleton<FlockManager>
{
    /// <summary>A test an agent must pass to be chosen.</summary>
    public delegate bool CanAgentDoSomething(FlockAgent agent);

    public float m_repulsiveRange = 1.5f;
    public float m_minAttractionRange = 2f;
    public float m_maxAttractionRange = 8f;
    public float m_repulsionWeighting = 2f;
    public float m_velocityMatchWeighting = 0.5f;
    public float m_attractionWeighting = 46.8f;
    public float m_maxVelocity = 10f;
    public Rigidbody? m_leader;
    public List<FlockAgent> m_flockAgentPawns = new();

    public float MaxVelocity => m_maxVelocity;

    public void RegisterLeader(Rigidbody leader) => m_leader = leader;

    public Rigidbody? GetLeader() => m_leader;

    public Vector3 GetLeaderVelocity() => m_leader?.Velocity ?? Vector3.Zero;

    public int SizeOfFlock() => m_flockAgentPawns.Count;

    public void ClearAgentList() => m_flockAgentPawns.Clear();

    public int RegisterFlockAgent(FlockAgent agent)
    {
        agent.SetId(agent.Owner.GetHashCode());
        m_flockAgentPawns.Add(agent);
        return m_flockAgentPawns.Count;
    }

    public float RepulsiveForce(float distance) => m_repulsiveRange / distance;

    public Vector3 CumulativeRepulsiveForce(FlockAgent fromAgent)
    {
        var push = Vector3.Zero;
        foreach (var other in m_flockAgentPawns)
        {
            if (other == fromAgent)
                continue;
            var d = GroundOffset(fromAgent.Transform.Position, other.Transform.Position);
            var length = d.Length();
            if (length < 10f * m_repulsiveRange && length > 0f)
                push += -RepulsiveForce(length) * (d / length);
        }

        return push;
    }

    public FlockAgent? GetClosestAgent(FlockAgent fromTarget) => GetClosestAgentThatCanDoSomething(fromTarget, _ => true);

    /// <summary>The closest other agent that passes the test, within a bound on the squared distance.</summary>
    public FlockAgent? GetClosestAgentThatCanDoSomething(FlockAgent fromAgent, CanAgentDoSomething canDoDelegate, float radius = float.MaxValue)
    {
        FlockAgent? best = null;
        var bestDistance = float.MaxValue;
        foreach (var other in m_flockAgentPawns)
        {
            if (other == fromAgent || !canDoDelegate(other))
                continue;
            var squared = GroundOffset(fromAgent.Transform.Position, other.Transform.Position).LengthSquared();
            if (squared < radius && (best == null || squared < bestDistance))
            {
                best = other;
                bestDistance = squared;
            }
        }

        return best;
    }

    internal static Vector3 GroundOffset(Vector3 from, Vector3 to)
    {
        var d = to - from;
        d.Y = 0f;
        return d;
    }
}
