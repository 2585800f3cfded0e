namespace Vorlic.Engine.Scene;

/// <summary>A loaded set of root objects; built by a registered builder and unloaded as a whole.</summary>
public sealed class Scene
{
    readonly List<SceneObject> m_roots = new();

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>The scene that holds objects kept across loads.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<SceneObject> Roots => m_roots;

    /// <summary>The roots as the list they are kept in, for searches that allocate nothing.</summary>
    internal List<SceneObject> RootList => m_roots;

    internal void AddRoot(SceneObject obj)
    {
        if (!m_roots.Contains(obj))
            m_roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => m_roots.Remove(obj);

    internal int RootIndex(SceneObject obj) => m_roots.IndexOf(obj);

    internal void SetRootIndex(SceneObject obj, int index)
    {
        m_roots.Remove(obj);
        m_roots.Insert(Math.Clamp(index, 0, m_roots.Count), obj);
    }

    public override string ToString() => Name;
}

/// <summary>An asynchronous load or unload; a routine can wait on it.</summary>
public sealed class SceneOperation : IWait
{
    internal SceneOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public bool IsDone { get; private set; }

    public Scene? Scene { get; internal set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Runs once the operation is done; at once when it already is.</summary>
    public event Action<SceneOperation>? Completed
    {
        add
        {
            if (IsDone)
                value?.Invoke(this);
            else
                m_completed += value;
        }
        remove => m_completed -= value;
    }

    event Action<SceneOperation>? m_completed;

    bool IWait.KeepWaiting => !IsDone;

    internal void Finish()
    {
        IsDone = true;
        var callbacks = m_completed;
        m_completed = null;
        callbacks?.Invoke(this);
    }
}
