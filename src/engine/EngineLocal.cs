namespace Vorlic.Engine;

/// <summary>
/// A value that belongs to one boot of the engine: the running engine sees its own, and a new engine starts from a
/// fresh one, so that nothing leaks from one boot (or test) into the next.
/// </summary>
public sealed class EngineLocal<T> where T : class, new()
{
    EngineCore? m_engine;
    T? m_value;

    public T Value
    {
        get
        {
            var engine = EngineCore.CurrentOrNull;
            if (m_value == null || !ReferenceEquals(m_engine, engine))
            {
                m_engine = engine;
                m_value = new T();
            }

            return m_value;
        }
    }
}
