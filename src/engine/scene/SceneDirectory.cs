namespace Vorlic.Engine.Scene;

/// <summary>
/// The scenes of the running game: which can be built by name, which are loaded, which is active, and the one
/// that holds what is kept across loads. Loads and unloads are additive and finish on a later frame.
/// </summary>
public sealed class SceneDirectory
{
    readonly Dictionary<string, Action<Scene>> m_builders = new(StringComparer.Ordinal);
    readonly List<Scene> m_loaded = new();
    readonly List<(SceneOperation Op, bool Load, Scene? Target)> m_pending = new();
    readonly Scene m_persistent = new("KeepAcrossLoads", persistent: true) { IsLoaded = true };
    Scene m_active;
    Scene? m_building;

    internal SceneDirectory()
    {
        m_active = new Scene("Untitled") { IsLoaded = true };
        m_loaded.Add(m_active);
    }

    /// <summary>Raised when a scene has been built, before its objects start.</summary>
    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene ActiveScene => m_active;

    public IReadOnlyList<Scene> Loaded => m_loaded;

    public Scene Persistent => m_persistent;

    /// <summary>
    /// Gives the memory of an unloaded scene back at once: after the frame's loads and unloads, one full collection
    /// that also compacts the large arrays (meshes, pictures), which ordinary collections leave where they lie, and
    /// returns the space it freed to the system rather than keeping it for later garbage (the boot's, above all). A
    /// game sets it, for its change of scene hides the pause; tests, which load hundreds of scenes, leave it off.
    /// </summary>
    public bool CompactAfterUnload { get; set; }

    bool m_compactRequested;
    long m_heapAfterCompaction;

    /// <summary>
    /// Asks for the same collection at the end of this frame, once what it destroys is gone: for a change of level
    /// that keeps its scene and only clears and builds its objects again. The pause joins the frame that asked
    /// (behind the fade of a change of level, already a long one) rather than making the next one long as well.
    /// </summary>
    public void RequestCompaction() => m_compactRequested = true;

    /// <summary>
    /// Asks for it only when the collected heap has grown by <paramref name="bytes"/> since the last one: a pause
    /// where little was left behind (a change of station, say) would cost a frame and give nothing back.
    /// </summary>
    public void RequestCompactionIfGrown(long bytes)
    {
        if (GC.GetTotalMemory(forceFullCollection: false) - m_heapAfterCompaction >= bytes)
            m_compactRequested = true;
    }

    internal Scene SceneForNewObjects => m_building ?? m_active;

    /// <summary>Makes a scene known by name; content registers its scenes at start.</summary>
    public void Register(string name, Action<Scene> build) => m_builders[name] = build;

    public bool IsRegistered(string name) => m_builders.ContainsKey(name);

    public void SetActive(Scene scene)
    {
        if (scene.IsLoaded && !scene.IsPersistent)
            m_active = scene;
    }

    public Scene? GetLoaded(string name) => m_loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Starts building the named scene; it is built at the start of a later frame.</summary>
    public SceneOperation LoadAsync(string name, bool additive = true)
    {
        if (!m_builders.ContainsKey(name))
            throw new ArgumentException($"No scene is called \"{name}\"");
        if (!additive)
        {
            foreach (var scene in m_loaded.ToArray())
                UnloadAsync(scene);
        }

        var op = new SceneOperation(name);
        m_pending.Add((op, true, null));
        return op;
    }

    /// <summary>Destroys the scene's objects at the end of this frame; done on a later frame.</summary>
    public SceneOperation UnloadAsync(Scene scene)
    {
        var op = new SceneOperation(scene.Name) { Scene = scene };
        if (!scene.IsLoaded || scene.IsPersistent)
        {
            op.Finish();
            return op;
        }

        foreach (var root in scene.Roots.ToArray())
            root.Destroy();
        m_pending.Add((op, false, scene));
        return op;
    }

    public SceneOperation UnloadAsync(string name) =>
        GetLoaded(name) is { } scene ? UnloadAsync(scene) : FinishedOp(name);

    /// <summary>Builds a scene at once; for tests and for the first scene of a boot.</summary>
    public Scene LoadNow(string name)
    {
        if (!m_builders.TryGetValue(name, out var build))
            throw new ArgumentException($"No scene is called \"{name}\"");
        var scene = new Scene(name) { IsLoaded = true };
        m_loaded.Add(scene);
        var wasActive = m_active;
        if (m_active.Name == "Untitled" && m_active.Roots.Count == 0)
        {
            m_loaded.Remove(m_active);
            m_active = scene;
        }

        var previous = m_building;
        m_building = scene;
        try
        {
            build(scene);
        }
        finally
        {
            m_building = previous;
        }

        Time.MarkSceneLoaded();
        if (wasActive != m_active)
            Log.Info($"Scene \"{name}\" is active");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void ProcessPending()
    {
        if (m_pending.Count == 0)
            return;

        var batch = m_pending.ToArray();
        m_pending.Clear();
        var unloaded = false;
        foreach (var (op, load, target) in batch)
        {
            if (load)
            {
                op.Scene = LoadNow(op.SceneName);
            }
            else if (target != null)
            {
                target.IsLoaded = false;
                m_loaded.Remove(target);
                if (m_active == target)
                    m_active = m_loaded.FirstOrDefault(s => !s.IsPersistent) ?? NewUntitled();
                SceneUnloaded?.Invoke(target);
                unloaded = true;
            }

            op.Finish();
        }

        if (unloaded)
            Compact();
    }

    /// <summary>The collection asked for during the frame, run at its end after the frame's destruction.</summary>
    internal void CompactIfRequested()
    {
        if (m_compactRequested)
            Compact();
    }

    void Compact()
    {
        m_compactRequested = false;
        if (!CompactAfterUnload)
            return;
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        m_heapAfterCompaction = GC.GetTotalMemory(forceFullCollection: false);
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.Scene == m_persistent)
            return;
        root.Scene?.RemoveRoot(root);
        m_persistent.AddRoot(root);
        root.SetSceneRecursive(m_persistent);
    }

    internal IEnumerable<Scene> AllScenes()
    {
        foreach (var s in m_loaded)
            yield return s;
        yield return m_persistent;
    }

    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        // The scenes in the order of AllScenes, without its iterator: searches run several times a frame.
        for (var i = 0; i <= m_loaded.Count; i++)
        {
            var scene = i < m_loaded.Count ? m_loaded[i] : m_persistent;
            foreach (var root in scene.RootList)
            {
                var found = root.GetComponentInChildren<T>(includeInactive);
                if (found != null)
                    return found;
            }
        }

        return null;
    }

    public List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        for (var i = 0; i <= m_loaded.Count; i++)
        {
            var scene = i < m_loaded.Count ? m_loaded[i] : m_persistent;
            foreach (var root in scene.RootList)
                root.CollectInChildren(list, includeInactive);
        }

        return list;
    }

    public SceneObject? FindObject(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                if (slash >= 0)
                {
                    if (root.Name == nameOrPath[..slash] && root.ActiveInHierarchy &&
                        root.Transform.Find(nameOrPath[(slash + 1)..]) is { } t && t.Owner.ActiveInHierarchy)
                        return t.Owner;
                    continue;
                }

                var found = FindByName(root, nameOrPath);
                if (found != null)
                    return found;
            }
        }

        return null;
    }

    public SceneObject? FindWithTag(string tag) => FindAllWithTag(tag).FirstOrDefault();

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        if (!Tags.CheckAsked(tag))
            return list;
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
                CollectTagged(root, tag, list);
        }

        return list;
    }

    static SceneObject? FindByName(SceneObject obj, string name)
    {
        if (!obj.ActiveInHierarchy)
            return null;
        if (obj.Name == name)
            return obj;
        foreach (var child in obj.Transform.ChildList)
        {
            var found = FindByName(child.Owner, name);
            if (found != null)
                return found;
        }

        return null;
    }

    static void CollectTagged(SceneObject obj, string tag, List<SceneObject> list)
    {
        if (!obj.ActiveInHierarchy)
            return;
        if (obj.Tag == tag)
            list.Add(obj);
        foreach (var child in obj.Transform.ChildList)
            CollectTagged(child.Owner, tag, list);
    }

    Scene NewUntitled()
    {
        var scene = new Scene("Untitled") { IsLoaded = true };
        m_loaded.Add(scene);
        return scene;
    }

    static SceneOperation FinishedOp(string name)
    {
        var op = new SceneOperation(name);
        op.Finish();
        return op;
    }
}
