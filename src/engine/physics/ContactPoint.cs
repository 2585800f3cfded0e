namespace Vorlic.Engine.Physics;

/// <summary>One point where two colliders touch: the point in world space, the normal pointing away from the other, and how deep they overlap.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);
