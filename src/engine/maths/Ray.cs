namespace Vorlic.Engine.Maths;

/// <summary>A half-line from an origin along a unit direction, in world space.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 1e-20f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }

    /// <summary>Always of length 1.</summary>
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>The distance along the ray to a plane, or null when the ray runs parallel to it or away from it.</summary>
    public float? Intersect(Plane plane)
    {
        var along = Vector3.Dot(plane.Normal, Direction);
        if (MathF.Abs(along) < 1e-8f)
            return null;
        var t = -(Vector3.Dot(plane.Normal, Origin) + plane.D) / along;
        return t >= 0f ? t : null;
    }
}
