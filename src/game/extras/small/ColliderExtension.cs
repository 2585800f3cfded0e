/// <summary>Random places inside a sphere collider or a box, for scattering things.</summary>
public static class ColliderExtension
{
    /// <summary>A uniform point inside the sphere, scaled by the object's x scale; the collider's centre offset is left out.</summary>
    public static Vector3 RandomPointInSphere(this SphereCollider col) =>
        col.Transform.Position + RandomSource.Shared.InsideUnitSphere() * (col.Radius * col.Transform.LocalScale.X);

    public static Vector3 RandomPointInBounds(this Bounds bounds) => new(
        Between(bounds.Min.X, bounds.Max.X),
        Between(bounds.Min.Y, bounds.Max.Y),
        Between(bounds.Min.Z, bounds.Max.Z));

    static float Between(float min, float max) => min + (max - min) * RandomSource.Shared.Value;
}
