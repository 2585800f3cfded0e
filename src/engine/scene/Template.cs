namespace Vorlic.Engine.Scene;

/// <summary>
/// An inactive object tree, built once by content, that is copied into scenes. Copies share its assets.
/// </summary>
public sealed class Template
{
    public Template(SceneObject root)
    {
        if (root.Scene != null)
            throw new ArgumentException("A template is built from detached objects");
        Root = root;
    }

    public SceneObject Root { get; }

    public string Name => Root.Name;

    /// <summary>Copies the tree under a parent (or into the active scene) and creates its components.</summary>
    public SceneObject Instantiate(Transform? parent = null) => ObjectCopier.Copy(Root, parent, keepWorld: false);

    /// <summary>Copies the tree at a world position and turn.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCopier.Copy(Root, parent, keepWorld: false);
        copy.Transform.SetPositionAndRotation(position, rotation);
        return copy;
    }

    /// <summary>The copy's component that corresponds to the root's component of that type.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class
    {
        var copy = Instantiate(parent);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"Template {Name} has no {typeof(T).Name}");
    }
}
