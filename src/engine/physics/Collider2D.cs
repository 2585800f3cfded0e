namespace Vorlic.Engine.Physics;

/// <summary>
/// A flat shape in the world's x-y plane, for the kit parts that sense overlaps in two dimensions. It takes no
/// part in the solid world; the physics module tells listeners when two of them begin and stop overlapping.
/// </summary>
public abstract class Collider2D : Component, ICopyAware
{
    internal int m_id;

    public bool IsTrigger { get; set; } = true;

    /// <summary>The shape's centre from the object's position, in the object's local x-y units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The centre in the world's x-y plane.</summary>
    public Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Whether a world point (x-y) lies inside the shape.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    internal abstract bool Overlaps(Collider2D other);

    /// <summary>The closest point of the shape to a world point (x-y); the point itself inside.</summary>
    internal abstract Vector2 Closest(Vector2 point);

    protected override void OnEnable() => PhysicsModule.Current.Flat.Add(this);

    protected override void OnDisable() => EngineCore.CurrentOrNull?.GetModule<PhysicsModule>()?.Flat.Remove(this);

    void ICopyAware.OnCopied(ObjectMap map) => m_id = 0;
}
