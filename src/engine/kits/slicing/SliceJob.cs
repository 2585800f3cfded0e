namespace Vorlic.Engine.Kits.Slicing;

/// <summary>
/// What one cut works on, made when the cut begins: the object, the plane in world space, the colliders found under
/// the object (they are copied onto both pieces with it), and anything a subclass wants to carry to the end.
/// </summary>
public sealed class SliceJob
{
    public SliceJob(SceneObject target, Plane worldPlane, IReadOnlyList<Component> colliders)
    {
        Target = target;
        WorldPlane = worldPlane;
        Colliders = colliders;
    }

    public SceneObject Target { get; }

    public Plane WorldPlane { get; }

    public IReadOnlyList<Component> Colliders { get; }

    public object? Extra { get; set; }
}
