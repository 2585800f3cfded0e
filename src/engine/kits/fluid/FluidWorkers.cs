using System.Runtime.ExceptionServices;

namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// A few threads kept for the fluid's loops: a loop is cut into chunks, and the caller and the threads take chunks
/// until none is left. Each chunk writes only what is its own, so the outcome does not depend on which thread ran
/// which chunk. The threads are made once and wait between loops, so that a frame starts none and allocates nothing.
/// </summary>
public sealed class FluidWorkers : IDisposable
{
    readonly object m_gate = new();
    readonly Thread[] m_threads;
    Action<int, int>? m_body;
    Exception? m_failure;
    int m_chunks;
    int m_next;
    int m_done;
    int m_generation;
    bool m_stopping;

    /// <param name="threads">Threads beside the caller's; 0 runs every loop on the caller alone.</param>
    public FluidWorkers(int threads)
    {
        m_threads = new Thread[Math.Max(0, threads)];
        for (var i = 0; i < m_threads.Length; i++)
        {
            var lane = i + 1;
            m_threads[i] = new Thread(() => Serve(lane)) { IsBackground = true, Name = "fluid worker" };
            m_threads[i].Start();
        }
    }

    /// <summary>How many chunks can run at once: the threads and the caller. A chunk's lane is below this.</summary>
    public int Lanes => m_threads.Length + 1;

    /// <summary>
    /// Calls the body once for every chunk below <paramref name="chunks"/>, with the chunk and the lane that runs
    /// it (0 is the caller's), and returns when all are done. A body's exception is thrown here.
    /// </summary>
    public void Run(int chunks, Action<int, int> body)
    {
        if (m_threads.Length == 0 || chunks <= 1)
        {
            for (var c = 0; c < chunks; c++)
                body(c, 0);
            return;
        }

        int generation;
        lock (m_gate)
        {
            m_body = body;
            m_chunks = chunks;
            m_next = 0;
            m_done = 0;
            generation = ++m_generation;
            Monitor.PulseAll(m_gate);
        }

        Work(generation, 0);
        Exception? failure;
        lock (m_gate)
        {
            while (m_done < m_chunks)
                Monitor.Wait(m_gate);
            m_body = null;
            failure = m_failure;
            m_failure = null;
        }

        if (failure != null)
            ExceptionDispatchInfo.Throw(failure);
    }

    public void Dispose()
    {
        lock (m_gate)
        {
            m_stopping = true;
            Monitor.PulseAll(m_gate);
        }

        foreach (var t in m_threads)
            t.Join();
    }

    void Serve(int lane)
    {
        var seen = 0;
        while (true)
        {
            lock (m_gate)
            {
                while (m_generation == seen && !m_stopping)
                    Monitor.Wait(m_gate);
                if (m_stopping)
                    return;
                seen = m_generation;
            }

            Work(seen, lane);
        }
    }

    // Takes chunks of one loop until none is left; a thread that wakes after its loop has ended takes none. The
    // threads leave the last few chunks to the caller, so that it seldom waits on a thread that woke late, or
    // was held up by the system, to finish a chunk begun near the end.
    void Work(int generation, int lane)
    {
        var leave = lane == 0 ? 0 : m_threads.Length;
        while (true)
        {
            Action<int, int> body;
            int chunk;
            lock (m_gate)
            {
                if (m_generation != generation || m_next >= m_chunks - leave)
                    return;
                chunk = m_next++;
                body = m_body!;
            }

            try
            {
                body(chunk, lane);
            }
            catch (Exception e)
            {
                lock (m_gate)
                    m_failure ??= e;
            }

            lock (m_gate)
            {
                if (++m_done == m_chunks)
                    Monitor.PulseAll(m_gate);
            }
        }
    }
}
