using System.Diagnostics;

namespace Vorlic.Playtest;

/// <summary>
/// Watches the frames from a thread of its own. A frame that has not returned after <see cref="HANG_SECONDS"/> of wall
/// time is a hang: the watchdog prints what was on screen and the state of the forge when that frame began, each
/// thread of the process, and then ends the run with the report written and the round counted as stuck, so that a
/// hang is reported like any other stuck round instead of stalling the run in silence.
/// </summary>
public sealed class Watchdog : IDisposable
{
    public const double HANG_SECONDS = 30;

    readonly Thread m_thread;
    readonly Func<string> m_where;
    readonly Action<string> m_onHang;
    readonly CancellationTokenSource m_stop = new();
    long m_frameStartedAt = -1;
    long m_frame;
    string m_lastWhere = "";

    /// <param name="where">What is on screen and the forge's state, read on the game's thread at each frame start.</param>
    /// <param name="onHang">Called from the watchdog's thread with the description of the hang; ends the run.</param>
    public Watchdog(Func<string> where, Action<string> onHang)
    {
        m_where = where;
        m_onHang = onHang;
        m_thread = new Thread(Watch) { IsBackground = true, Name = "playtest watchdog" };
        m_thread.Start();
    }

    /// <summary>Called on the game's thread as a frame begins; reads the state the hang report shows.</summary>
    public void FrameStarting(bool look)
    {
        if (look)
            Volatile.Write(ref m_lastWhere, m_where());
        Interlocked.Increment(ref m_frame);
        Interlocked.Exchange(ref m_frameStartedAt, Stopwatch.GetTimestamp());
    }

    /// <summary>Called on the game's thread once the frame has returned.</summary>
    public void FrameDone() => Interlocked.Exchange(ref m_frameStartedAt, -1);

    void Watch()
    {
        while (!m_stop.Token.WaitHandle.WaitOne(1000))
        {
            var started = Interlocked.Read(ref m_frameStartedAt);
            if (started < 0)
                continue;
            var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (seconds < HANG_SECONDS)
                continue;
            m_onHang(Describe(seconds));
            return;
        }
    }

    string Describe(double seconds)
    {
        var text = new System.Text.StringBuilder();
        text.AppendLine($"frame {Interlocked.Read(ref m_frame)} has not returned for {seconds:0} s of wall time");
        text.AppendLine($"at its start: {Volatile.Read(ref m_lastWhere)}");
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        text.AppendLine($"process: {process.Threads.Count} threads, {process.TotalProcessorTime.TotalSeconds:0} s of processor time");
        foreach (ProcessThread t in process.Threads)
        {
            try
            {
                text.AppendLine($"  thread {t.Id}: {t.ThreadState} {(t.ThreadState == System.Diagnostics.ThreadState.Wait ? t.WaitReason.ToString() : "")} {t.TotalProcessorTime.TotalSeconds:0.0} s");
            }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
            {
                text.AppendLine($"  thread {t.Id}: gone");
            }
        }

        return text.ToString();
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_thread.Join(2000);
        m_stop.Dispose();
    }
}
