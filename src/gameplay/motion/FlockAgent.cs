/*
 * Each frame the agent asks the FlockManager singleton for the leader's velocity, the weights and
 * the push from its neighbours, blends them in CalculateFlockVelocity, caps the result and writes
 * it to the body found in OnCreate. Without a body the update does nothing. Only agents registered
 * with the manager push others, so an unregistered one still moves but is not avoided.
 */
using System.Numerics;
using Vorlic.Engine.Physics;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>A member of a flock that sets its rigid body's velocity from the flock's three pulls each frame.</summary>
public sealed class FlockAgent : Component
{
    /// <summary>Whether the agent is pulled towards the leader.</summary>
    public enum FollowMode
    {
        NORMAL = 0,
        DONT_MOVE_TOWARDS_LEADER = 1,
    }

    public float m_personalSpaceWeighting = 1f;
    public bool m_canMove = true;
    public Vector3 m_lastKnownVelocity;
    public int m_idNumber;
    Rigidbody? m_rigidbody;
    public FollowMode m_followMode = FollowMode.NORMAL;

    public void SetId(int id) => m_idNumber = id;

    public void SetCanMove(bool canMove) => m_canMove = canMove;

    public void SetFollowMode(FollowMode followMode) => m_followMode = followMode;

    protected override void OnCreate() => m_rigidbody = GetComponent<Rigidbody>();

    /// <summary>
    /// Replaces any value set beforehand: a sample of 0 gives 0.8 and one of 1 gives 1.25, so
    /// agents differ in how strongly they keep apart.
    /// </summary>
    protected override void OnStart() => m_personalSpaceWeighting = 0.8f + (1.25f - 0.8f) * RandomSource.Shared.Value;

    protected override void OnUpdate()
    {
        if (m_rigidbody == null)
            return;
        if (!m_canMove)
        {
            m_rigidbody.Velocity = Vector3.Zero;
            return;
        }

        var velocity = CalculateFlockVelocity();
        var max = FlockManager.Instance.MaxVelocity;
        // Scaling the unit vector keeps the heading; only the speed is cut down to the cap.
        if (velocity.Length() > max)
            velocity = Vector3.Normalize(velocity) * max;
        m_lastKnownVelocity = velocity;
        m_rigidbody.Velocity = velocity;
    }

    public Vector3 CalculateFlockVelocity()
    {
        var flock = FlockManager.Instance;
        var repulsion = flock.m_repulsionWeighting;
        var pull = Vector3.Zero;
        if (m_followMode == FollowMode.DONT_MOVE_TOWARDS_LEADER)
        {
            // The pull stays zero and the default weight of 2 drops to 0.1, yet the leader's
            // velocity is still matched.
            repulsion *= 0.05f;
        }
        else if (flock.m_leader != null)
        {
            var o = FlockManager.GroundOffset(Transform.Position, flock.m_leader.Transform.Position);
            var length = o.Length();
            if (length > 0f)
            {
                // The pull is nil up to the minimum range and full from the maximum on: with
                // ranges 2 and 8, a leader 5 away gives 3 / 6 = 0.5.
                var k = Math.Clamp((length - flock.m_minAttractionRange) / (flock.m_maxAttractionRange - flock.m_minAttractionRange), 0f, 1f);
                pull = k * o / length;
            }
        }

        return flock.GetLeaderVelocity() * flock.m_velocityMatchWeighting + pull * flock.m_attractionWeighting +
            flock.CumulativeRepulsiveForce(this) * repulsion * m_personalSpaceWeighting;
    }
}
