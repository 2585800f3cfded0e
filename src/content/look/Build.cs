using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Look;

/// <summary>
/// Describes an object tree in a few words: <c>Build.Object("Hammer").Mesh(...).Child("Grip", g => ...)</c>. A tree
/// built outside a scene becomes a template; one built while a scene is being built joins that scene.
/// </summary>
public sealed class Build
{
    Build(SceneObject obj)
    {
        Node = obj;
    }

    /// <summary>The object being described.</summary>
    public SceneObject Node { get; }

    public Transform Transform => Node.Transform;

    /// <summary>A detached object, the root of a template.</summary>
    public static Build Object(string name) => new(SceneObject.CreateDetached(name));

    /// <summary>Describes an existing object.</summary>
    public static Build On(SceneObject obj) => new(obj);

    public Build At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Build At(Vector3 local)
    {
        Node.Transform.LocalPosition = local;
        return this;
    }

    /// <summary>Turns by Euler angles in degrees.</summary>
    public Build Turned(float x, float y, float z)
    {
        Node.Transform.LocalRotation = Angles.Euler(x, y, z);
        return this;
    }

    public Build Scaled(float s) => Scaled(s, s, s);

    public Build Scaled(float x, float y, float z)
    {
        Node.Transform.LocalScale = new Vector3(x, y, z);
        return this;
    }

    public Build Mesh(Mesh mesh, Material material, bool shadows = true)
    {
        var renderer = Node.GetOrAddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = shadows;
        return this;
    }

    public Build Child(string name, Action<Build> describe)
    {
        var child = SceneObject.CreateDetached(name);
        child.Transform.SetParent(Node.Transform, keepWorld: false);
        describe(new Build(child));
        return this;
    }

    /// <summary>Adds a component, set up by <paramref name="setup"/>.</summary>
    public Build With<T>(Action<T>? setup = null)
        where T : Component, new()
    {
        var component = Node.GetOrAddComponent<T>();
        setup?.Invoke(component);
        return this;
    }

    /// <summary>Hands the object to <paramref name="use"/>, to wire references once the tree stands.</summary>
    public Build Then(Action<SceneObject> use)
    {
        use(Node);
        return this;
    }

    public Build OnLayer(int layer)
    {
        Node.Layer = layer;
        return this;
    }

    public Build Tagged(string tag)
    {
        Node.Tag = tag;
        return this;
    }

    public Build Inactive()
    {
        Node.SetActive(false);
        return this;
    }

    /// <summary>The child at a path below this object.</summary>
    public SceneObject Find(string path) => Node.Transform.Find(path)?.Owner ?? throw new InvalidOperationException($"{Node.Name} has no {path}");

    public T Get<T>(string path)
        where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    public Template AsTemplate() => new(Node);

    public static implicit operator Template(Build build) => build.AsTemplate();

    public static implicit operator SceneObject(Build build) => build.Node;
}
