/*
 * Steps a parameter along the spline once, in OnStart, and parents one copy of the template to the
 * placer at each step.
 */
using System.Numerics;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>Spawns copies of a template evenly along a spline when it starts, optionally facing along it.</summary>
public sealed class SplinePlacer : Component
{
    /// <summary>Which of the placer's own axes is "up" for copies that face along the spline.</summary>
    public enum DirectionVector
    {
        UP = 0,
        DOWN = 1,
        FORWARD = 2,
        BACKWARD = 3,
        LEFT = 4,
        RIGHT = 5,
    }

    public Spline? m_spline;
    /// <summary>
    /// Number of copies over the whole spline, rather than per unit of length; a fraction rounds
    /// up, and 0 or less spawns nothing.
    /// </summary>
    public float m_density = 3f;
    public Template? m_objectToSpawn;
    public bool m_faceDirection;
    public DirectionVector m_rotationDirection = DirectionVector.UP;

    protected override void OnStart()
    {
        if (m_spline == null)
        {
            Log.Error($"Spline is null ({Name})");
            return;
        }

        if (m_objectToSpawn == null)
        {
            Log.Error($"Object to spawn on spline is null ({Name})");
            return;
        }

        var t = 0f;
        // A density of 3 places copies at t = 0, 1/3 and 2/3. None stands at t = 1, which on a
        // closed loop would coincide with the first.
        for (var k = 0; k < m_density; k++)
        {
            var copy = m_objectToSpawn.Instantiate(Transform);
            copy.Transform.SetPositionAndRotation(m_spline.GetPoint(t), Quaternion.Identity);
            if (m_faceDirection)
                copy.Transform.LookAt(copy.Transform.Position + m_spline.GetVelocity(t), Up());
            t += 1f / m_density;
        }
    }

    /// <summary>
    /// The axes are the placer's, not the copy's, and an undefined value falls back to up.
    /// </summary>
    Vector3 Up() => m_rotationDirection switch
    {
        DirectionVector.DOWN => -Transform.Up,
        DirectionVector.FORWARD => Transform.Forward,
        DirectionVector.BACKWARD => -Transform.Forward,
        DirectionVector.LEFT => -Transform.Right,
        DirectionVector.RIGHT => Transform.Right,
        _ => Transform.Up,
    };
}
