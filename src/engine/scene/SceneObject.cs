namespace Vorlic.Engine.Scene;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, a <see cref="Transform"/> and components. Objects made with
/// <c>new</c> join the active scene; objects of a <see cref="Template"/> belong to no scene and stay inactive.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> m_components = new();
    bool m_activeSelf = true;
    bool m_destroyQueued;

    /// <summary>Makes an active object at the root of the active scene.</summary>
    public SceneObject(string name = "Object")
        : this(name, EngineCore.CurrentOrNull?.Scenes.SceneForNewObjects)
    {
    }

    SceneObject(string name, Scene? scene)
    {
        Name = name;
        Transform = new Transform();
        AttachComponent(Transform);
        scene?.AddRoot(this);
        Scene = scene;
    }

    public string Name { get; set; }

    string m_tag = Tags.Untagged;

    /// <summary>The object's tag; only a name that <see cref="Tags"/> defines is taken, as a misspelt one would match nothing.</summary>
    public string Tag
    {
        get => m_tag;
        set
        {
            if (Tags.Check(value))
                m_tag = value;
        }
    }

    /// <summary>The object's layer, 0 to 31; cameras and ray queries filter by it.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The scene the object is in, or null for a template's object.</summary>
    public Scene? Scene { get; private set; }

    public bool ActiveSelf => m_activeSelf;

    /// <summary>Active itself, under active parents, in a loaded scene.</summary>
    public bool ActiveInHierarchy => m_activeSelf && !IsDestroyed && Scene != null && (Transform.Parent?.Owner.ActiveInHierarchy ?? true);

    /// <summary>False once the object has been destroyed at the end of a frame.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Destroyed, or to be destroyed at the end of this frame.</summary>
    public bool IsDestroyed => !IsAlive || m_destroyQueued;

    public IReadOnlyList<Component> Components => m_components;

    internal EngineCore? Runtime => Scene != null ? EngineCore.CurrentOrNull : null;

    /// <summary>An object outside every scene; templates are built from these.</summary>
    public static SceneObject CreateDetached(string name) => new(name, null);

    internal void SetActiveQuiet(bool active) => m_activeSelf = active;

    public void SetActive(bool active)
    {
        if (m_activeSelf == active)
            return;
        var was = ActiveInHierarchy;
        m_activeSelf = active;
        OnHierarchyActiveMaybeChanged(was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        Runtime?.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Adds a component switched on or off. One added off takes no part in the frame until it is enabled, so that
    /// it can be made ahead of need and cost nothing to make when it is.
    /// </summary>
    public T AddComponent<T>(bool enabled) where T : Component, new()
    {
        var component = new T { m_enabled = enabled };
        AttachComponent(component);
        Runtime?.OnComponentAdded(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component");
        var component = (Component)Activator.CreateInstance(type)!;
        AttachComponent(component);
        Runtime?.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_components)
        {
            if (c is T t && !c.m_destroyed)
                return t;
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in m_components)
        {
            if (type.IsInstanceOfType(c) && !c.m_destroyed)
                return c;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in m_components)
        {
            if (c is T t && !c.m_destroyed)
                list.Add(t);
        }

        return list;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Searched(includeInactive, false) ? FirstInTree<T>(includeInactive) : null;

    /// <summary>
    /// Whether a search of the tree looks at this object: every object when inactive ones count, else the active
    /// ones and those of no scene. An object under a parent known to be active in its hierarchy needs no walk up
    /// to the root, which would make a search of a deep tree cost its size times its depth.
    /// </summary>
    bool Searched(bool includeInactive, bool parentActive)
    {
        if (includeInactive || Scene == null)
            return true;
        return parentActive ? m_activeSelf && !IsDestroyed : ActiveInHierarchy;
    }

    T? FirstInTree<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
            return own;
        var active = !includeInactive && Scene != null;
        foreach (var child in Transform.ChildList)
        {
            var o = child.Owner;
            if (!o.Searched(includeInactive, active))
                continue;
            var found = o.FirstInTree<T>(includeInactive);
            if (found != null)
                return found;
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>The same search into a list of the caller's, emptied first, for a search that runs every frame.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Owner.GetComponent<T>();
            if (found != null)
                return found;
        }

        return null;
    }

    public bool CompareTag(string tag) => Tags.CheckAsked(tag) && m_tag == tag;

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy()
    {
        if (m_destroyQueued || !IsAlive)
            return;
        if (Runtime is { } runtime)
        {
            m_destroyQueued = true;
            runtime.QueueDestroy(this);
        }
        else
        {
            DestroyNow();
        }
    }

    /// <summary>Keeps the object's root across scene loads and unloads.</summary>
    public void KeepAcrossLoads()
    {
        var root = Transform.Root.Owner;
        EngineCore.Current.Scenes.MoveToPersistent(root);
    }

    /// <summary>Calls every public or private method of that name on the object's components.</summary>
    public bool SendMessage(string method, object? argument = null) => Messages.Send(this, method, argument);

    /// <summary>Calls the method on this object's components and those of every descendant.</summary>
    public void BroadcastMessage(string method, object? argument = null)
    {
        Messages.Send(this, method, argument);
        foreach (var child in Transform.Children.ToArray())
            child.Owner.BroadcastMessage(method, argument);
    }

    /// <summary>An active object by name, or by a path from a root ("Canvas/Popup").</summary>
    public static SceneObject? Find(string nameOrPath) => EngineCore.Current.Scenes.FindObject(nameOrPath);

    public static SceneObject? FindWithTag(string tag) => EngineCore.Current.Scenes.FindWithTag(tag);

    public static List<SceneObject> FindAllWithTag(string tag) => EngineCore.Current.Scenes.FindAllWithTag(tag);

    /// <summary>Copies a live object or a template's root, with its children, under a parent.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null, bool keepWorld = false) =>
        ObjectCopier.Copy(original, parent, keepWorld);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = ObjectCopier.Copy(original.Owner, parent, false);
        return (T)ObjectCopier.Counterpart(original.Owner, copy, original);
    }

    public override string ToString() => Name;

    internal void AttachComponent(Component component)
    {
        component.m_owner = this;
        m_components.Add(component);
    }

    internal void DetachFromScene()
    {
        if (Transform.Parent == null)
            Scene?.RemoveRoot(this);
    }

    internal void AdoptScene(Scene? scene)
    {
        if (Transform.Parent == null)
            scene?.AddRoot(this);
        SetSceneRecursive(scene);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList)
            child.Owner.SetSceneRecursive(scene);
    }

    internal void OnHierarchyActiveMaybeChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive)
            return;
        if (Runtime is { } runtime)
            runtime.OnActiveChanged(this, now);
    }

    internal void RemoveComponentRaw(Component component) => m_components.Remove(component);

    internal void MarkDead()
    {
        IsAlive = false;
        m_destroyQueued = false;
    }

    void DestroyNow()
    {
        foreach (var child in Transform.Children.ToArray())
            child.Owner.DestroyNow();
        foreach (var c in m_components)
            c.m_destroyed = true;
        Transform.Parent?.RemoveChildForDestroy(Transform);
        Transform.ClearParentForDestroy();
        Scene?.RemoveRoot(this);
        IsAlive = false;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive, bool parentActive = false) where T : class
    {
        if (!Searched(includeInactive, parentActive))
            return;
        foreach (var c in m_components)
        {
            if (c is T t && !c.m_destroyed)
                list.Add(t);
        }

        var active = !includeInactive && Scene != null;
        foreach (var child in Transform.ChildList)
            child.Owner.CollectInChildren(list, includeInactive, active);
    }
}

/// <summary>
/// The tag names of a boot: the engine's own and those a game defines at start. Tagging an object with a name that
/// nobody defined is an error and leaves the tag as it was; asking for one is warned of once, as it can match nothing.
/// </summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";

    static readonly HashSet<string> s_defined = new(StringComparer.Ordinal);
    static readonly HashSet<string> s_warned = new(StringComparer.Ordinal);

    static Tags()
    {
        Reset();
    }

    /// <summary>Adds tag names; defining one twice changes nothing.</summary>
    public static void Define(params string[] names)
    {
        foreach (var name in names)
        {
            if (!string.IsNullOrEmpty(name))
                s_defined.Add(name);
        }
    }

    public static bool IsDefined(string? name) => name != null && s_defined.Contains(name);

    /// <summary>Back to the engine's own names; for a fresh boot in one process.</summary>
    public static void Reset()
    {
        s_defined.Clear();
        s_warned.Clear();
        s_defined.Add(Untagged);
        s_defined.Add(MainCamera);
    }

    internal static bool Check(string? name)
    {
        if (IsDefined(name))
            return true;
        Log.Error($"Tag: {name} is not defined");
        return false;
    }

    internal static bool CheckAsked(string? name)
    {
        if (IsDefined(name))
            return true;
        if (s_warned.Add(name ?? ""))
            Log.Warning($"Tag: {name} is not defined; nothing carries it");
        return false;
    }
}
