/*
 * Describes a capsule by radius, full height and axis, and makes the library's shape from them.
 * The shape is always made along y; AxisTurn is applied when the body places it, not here.
 */
using Jitter2.Collision.Shapes;

namespace Vorlic.Engine.Physics;

/// <summary>A capsule collider along a local axis (0 x, 1 y, 2 z); the height counts the caps.</summary>
public sealed class CapsuleCollider : Collider
{
    float m_radius = 0.5f;
    float m_height = 2f;
    int m_direction = 1;

    public float Radius
    {
        get => m_radius;
        set
        {
            m_radius = MathF.Abs(value);
            Invalidate();
        }
    }

    public float Height
    {
        get => m_height;
        set
        {
            m_height = MathF.Abs(value);
            Invalidate();
        }
    }

    public int Direction
    {
        get => m_direction;
        set
        {
            m_direction = Math.Clamp(value, 0, 2);
            Invalidate();
        }
    }

    /// <summary>The turn from the library's capsule, which lies along y, to the chosen axis.</summary>
    internal Quaternion AxisTurn => m_direction switch
    {
        0 => Angles.Euler(0, 0, 90),
        2 => Angles.Euler(90, 0, 0),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var along = m_direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y };
        // The caps must stay round, so the larger of the two cross scales widens both directions.
        var across = m_direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            2 => MathF.Max(scale.X, scale.Y),
            _ => MathF.Max(scale.X, scale.Z),
        };
        var radius = MathF.Max(1e-4f, m_radius * across);
        // The library wants the length between the cap centres: height 2 and radius 0.5 leave 1. A
        // height below two radii gives 0, which is a sphere.
        var length = MathF.Max(0f, m_height * along - 2f * radius);
        return new CapsuleShape(radius, length);
    }

    internal override float MinimumExtent(Vector3 scale) => 2f * m_radius * MathF.Min(scale.X, MathF.Min(scale.Y, scale.Z));
}
