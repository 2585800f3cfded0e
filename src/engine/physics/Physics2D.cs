namespace Vorlic.Engine.Physics;

/// <summary>Questions about the 2D colliders of the running engine.</summary>
public static class Physics2D
{
    /// <summary>A 2D collider that holds the point (world x-y), or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics.AllLayers) =>
        PhysicsModule.Current.Flat.OverlapPoint(point, layerMask);
}
