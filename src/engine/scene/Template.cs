namespace Vorlic.Engine.Scene;

/// <summary>
/// An inactive object tree, built once by content, that is copied into scenes. Copies share its assets. A template
/// of which a game uses only a few at a time (one rival of many) can be built on its first use instead, so that the
/// meshes and pictures of the others are never made.
/// </summary>
public sealed class Template
{
    readonly Lazy<SceneObject> m_root;
    readonly string m_name;

    public Template(SceneObject root)
    {
        m_name = root.Name;
        m_root = new Lazy<SceneObject>(Detached(root));
    }

    /// <summary>A template named <paramref name="name"/> whose tree <paramref name="build"/> makes when it is first needed.</summary>
    public Template(string name, Func<SceneObject> build)
    {
        m_name = name;
        m_root = new Lazy<SceneObject>(() => Detached(build()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public SceneObject Root => m_root.Value;

    /// <summary>Whether the tree has been made (always, for a template given its tree).</summary>
    public bool IsBuilt => m_root.IsValueCreated;

    public string Name => m_root.IsValueCreated ? m_root.Value.Name : m_name;

    static SceneObject Detached(SceneObject root) =>
        root.Scene == null ? root : throw new ArgumentException("A template is built from detached objects");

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
