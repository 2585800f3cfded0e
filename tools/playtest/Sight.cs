namespace Vorlic.Playtest;

/// <summary>
/// A thing of the scene that the player looks for again and again, such as a screen that is shown and hidden: the
/// copy found last is kept while it lives, so that the whole scene is searched only when there is none. Screens
/// and popups come one of a kind, so the kept copy is the one a fresh search would find.
/// </summary>
public sealed class Sight<T> where T : Component
{
    T? m_seen;

    /// <summary>The live copy, shown or hidden, or null.</summary>
    public T? Any()
    {
        if (m_seen is { IsAlive: true })
            return m_seen;
        m_seen = Component.FindFirst<T>(includeInactive: true);
        return m_seen;
    }

    /// <summary>The copy that is shown now, or null, as a search of the active scene finds it.</summary>
    public T? Shown() => Any() is { } seen && seen.Owner.ActiveInHierarchy ? seen : null;
}
