namespace Vorlic.Engine.UI;

/// <summary>
/// A list of listeners that a button, toggle or scroll view calls. It survives template copying: listeners bound to
/// objects inside the copied tree are pointed at their copies (see <see cref="ListenerRemap"/>).
/// </summary>
[Serializable]
public sealed class UiEvent
{
    List<Action> m_listeners = new();

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action listener) => m_listeners.Add(listener);

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        for (var i = 0; i < m_listeners.Count; i++)
        {
            try
            {
                m_listeners[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }

    /// <summary>Points listeners at the copies of the objects they were bound to; the owner calls it after a copy.</summary>
    public void Remap(ObjectMap map)
    {
        var copy = new List<Action>(m_listeners.Count);
        foreach (var l in m_listeners)
            copy.Add(ListenerRemap.Remap(l, map));
        m_listeners = copy;
    }
}

/// <summary>A <see cref="UiEvent"/> whose listeners take a value: a toggle's state, a scroll view's position.</summary>
[Serializable]
public sealed class UiEvent<T>
{
    List<Action<T>> m_listeners = new();

    public int ListenerCount => m_listeners.Count;

    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T value)
    {
        for (var i = 0; i < m_listeners.Count; i++)
        {
            try
            {
                m_listeners[i](value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI event listener");
            }
        }
    }

    public void Remap(ObjectMap map)
    {
        var copy = new List<Action<T>>(m_listeners.Count);
        foreach (var l in m_listeners)
            copy.Add(ListenerRemap.Remap(l, map));
        m_listeners = copy;
    }
}
