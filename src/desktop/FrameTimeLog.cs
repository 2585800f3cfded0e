using Raylib_cs;

namespace Vorlic.Desktop;

/// <summary>
/// With VORLIC_FRAME_TIMES=1, logs every two seconds how long frames took: the mean and slowest frame, and the
/// mean of the work in them (update, drawing and the buffer swap, without the wait for the next frame).
/// </summary>
sealed class FrameTimeLog
{
    double m_workStart;
    double m_workSum;
    double m_frameSum;
    double m_slowest;
    int m_frames;

    public void BeginWork() => m_workStart = Raylib.GetTime();

    public void EndFrame(float frameSeconds)
    {
        m_workSum += (Raylib.GetTime() - m_workStart) * 1000.0;
        m_frameSum += frameSeconds * 1000.0;
        m_slowest = Math.Max(m_slowest, frameSeconds * 1000.0);
        m_frames++;
        if (m_frameSum < 2000.0)
            return;
        Log.Info($"Frame times over {m_frames} frames: mean {m_frameSum / m_frames:0.0} ms, slowest {m_slowest:0.0} ms, work {m_workSum / m_frames:0.0} ms");
        m_workSum = m_frameSum = m_slowest = 0;
        m_frames = 0;
    }
}
