namespace Vorlic.Engine.Physics;

/// <summary>A circle in the x-y plane; its radius is scaled by the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public override bool OverlapPoint(Vector2 point) => Vector2.DistanceSquared(point, WorldCenter) <= WorldRadius * WorldRadius;

    internal override Vector2 Closest(Vector2 point)
    {
        var d = point - WorldCenter;
        var r = WorldRadius;
        return d.LengthSquared() <= r * r ? point : WorldCenter + Vector2.Normalize(d) * r;
    }

    internal override bool Overlaps(Collider2D other)
    {
        var nearest = other.Closest(WorldCenter);
        return Vector2.DistanceSquared(nearest, WorldCenter) <= WorldRadius * WorldRadius;
    }
}
