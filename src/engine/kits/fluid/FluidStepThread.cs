namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// The thread that runs a frame's fluid steps while the engine's thread draws the frame: given the work at the end
/// of one frame, and waited for before anything reads or changes the fluid again, at the latest when the next frame
/// begins. It is made once and sleeps between frames.
/// </summary>
internal sealed class FluidStepThread : IDisposable
{
    readonly object m_gate = new();
    readonly Thread m_thread;
    Action? m_work;
    Exception? m_failure;
    bool m_busy;
    bool m_stopping;

    public FluidStepThread()
    {
        m_thread = new Thread(Serve) { IsBackground = true, Name = "fluid steps" };
        m_thread.Start();
    }

    /// <summary>Whether the calling code runs on this thread, where waiting for itself would never end.</summary>
    public bool IsCurrent => Thread.CurrentThread == m_thread;

    public void Start(Action work)
    {
        lock (m_gate)
        {
            m_work = work;
            m_busy = true;
            Monitor.PulseAll(m_gate);
        }
    }

    /// <summary>Returns once the work given last has ended, with what it threw, if anything.</summary>
    public Exception? Wait()
    {
        lock (m_gate)
        {
            while (m_busy)
                Monitor.Wait(m_gate);
            var failure = m_failure;
            m_failure = null;
            return failure;
        }
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            m_stopping = true;
            Monitor.PulseAll(m_gate);
        }

        m_thread.Join();
    }

    void Serve()
    {
        while (true)
        {
            Action work;
            lock (m_gate)
            {
                while (m_work == null && !m_stopping)
                    Monitor.Wait(m_gate);
                if (m_work == null)
                    return;
                work = m_work;
                m_work = null;
            }

            Exception? failure = null;
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = e;
            }

            lock (m_gate)
            {
                m_failure = failure;
                m_busy = false;
                Monitor.PulseAll(m_gate);
            }
        }
    }
}
