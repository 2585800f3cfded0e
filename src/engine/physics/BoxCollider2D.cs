/*
 * Tests a turned rectangle against points, circles and other rectangles. Points are carried into
 * the rectangle's own axes, where each test is a plain comparison with the half size, and carried
 * back if a world point is wanted. Centre, angle and scale are read from the transform at each
 * call, so no result outlives a move.
 */
namespace Vorlic.Engine.Physics;

/// <summary>A rectangle in the x-y plane, turned with its object about z and scaled by it.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 point)
    {
        var local = ToLocal(point);
        var half = HalfSize;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
    }

    internal Vector2 HalfSize
    {
        get
        {
            var s = Transform.LossyScale;
            // The absolute values keep a mirrored object's half size from going negative, which
            // the clamp and the comparisons rely on.
            return new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) * 0.5f;
        }
    }

    internal float Angle => Angles.ToEuler(Transform.Rotation).Z * Angles.DegToRad;

    internal override Vector2 Closest(Vector2 point)
    {
        var local = ToLocal(point);
        var half = HalfSize;
        var clamped = Vector2.Clamp(local, -half, half);
        return FromLocal(clamped);
    }

    internal override bool Overlaps(Collider2D other)
    {
        // The circle asks this box for its closest point and measures the distance, so the call
        // does not come back here.
        if (other is CircleCollider2D circle)
            return circle.Overlaps(this);
        if (other is not BoxCollider2D box)
            return false;
        // Separating axes of both rectangles.
        Span<Vector2> axes = stackalloc Vector2[4];
        axes[0] = Dir(Angle);
        axes[1] = Perp(axes[0]);
        axes[2] = Dir(box.Angle);
        axes[3] = Perp(axes[2]);
        foreach (var axis in axes)
        {
            var (minA, maxA) = Project(axis);
            var (minB, maxB) = box.Project(axis);
            // One axis with a gap proves the two apart; edges that just touch count as
            // overlapping.
            if (maxA < minB || maxB < minA)
                return false;
        }

        return true;
    }

    (float Min, float Max) Project(Vector2 axis)
    {
        var c = Vector2.Dot(WorldCenter, axis);
        var half = HalfSize;
        var u = Dir(Angle);
        var v = Perp(u);
        // The half length of the rectangle's shadow on the axis: half sizes 2 and 1, seen along 45
        // degrees, give 1.41 + 0.71 = 2.12.
        var r = half.X * MathF.Abs(Vector2.Dot(u, axis)) + half.Y * MathF.Abs(Vector2.Dot(v, axis));
        return (c - r, c + r);
    }

    Vector2 ToLocal(Vector2 point)
    {
        var d = point - WorldCenter;
        var u = Dir(Angle);
        return new Vector2(Vector2.Dot(d, u), Vector2.Dot(d, Perp(u)));
    }

    Vector2 FromLocal(Vector2 local)
    {
        var u = Dir(Angle);
        return WorldCenter + u * local.X + Perp(u) * local.Y;
    }

    static Vector2 Dir(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);
}
