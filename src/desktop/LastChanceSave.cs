namespace Vorlic.Desktop;

/// <summary>
/// The save after an unexpected error on another thread, which then ends the process. The pause order touches the
/// whole game, so it runs on the game's own thread between two frames, never beside one: the failing thread asks and
/// waits a little. When the game's thread does not take it in time (it is stuck, or no longer runs frames), only the
/// saves already handed to the store's writer are let finish.
/// </summary>
public sealed class LastChanceSave
{
    readonly ManualResetEventSlim m_done = new();
    readonly int m_gameThread;
    volatile bool m_asked;
    volatile bool m_running;

    /// <summary>Made on the game's thread.</summary>
    public LastChanceSave()
    {
        m_gameThread = Environment.CurrentManagedThreadId;
    }

    /// <summary>Whether the game's thread takes requests: true while it runs frames.</summary>
    public bool Running
    {
        get => m_running;
        set => m_running = value;
    }

    /// <summary>
    /// From the thread that failed: has <paramref name="save"/> run on the game's thread, waiting up to
    /// <paramref name="wait"/>, else runs <paramref name="fallback"/> here. True when the game's thread saved.
    /// </summary>
    public bool Request(Action save, Action fallback, TimeSpan wait)
    {
        if (Environment.CurrentManagedThreadId == m_gameThread)
        {
            save();
            return true;
        }

        if (m_running)
        {
            m_asked = true;
            if (m_done.Wait(wait))
                return true;
        }

        fallback();
        return false;
    }

    /// <summary>On the game's thread between frames: runs the save when another thread asked for it; true when it did.</summary>
    public bool RunIfAsked(Action save)
    {
        if (!m_asked)
            return false;
        m_running = false;
        try
        {
            save();
        }
        finally
        {
            m_done.Set();
        }

        return true;
    }
}
