using Vorlic.Engine.Audio;

namespace Vorlic.Desktop.Media.Video;

/// <summary>
/// A video's soundtrack decoded a few seconds ahead of where it is heard, into a ring that holds a bounded stretch of
/// it, so that a long track never sits whole in memory. A frame asked for outside what the ring holds (a jump, or a
/// restart from the beginning) starts the decoding again from there; until it arrives the track is silent.
/// </summary>
public sealed class StreamedSound : IStreamedSamples, IDisposable
{
    /// <summary>Frames kept in the ring: some seconds behind the frame last heard, the rest ahead of it.</summary>
    public const int RingFrames = SoundRate * 8;

    public const int SoundRate = 44100;

    const int Channels = 2;

    // Decoding stays this far ahead of the frame last heard, and keeps what lies less than the rest behind it.
    const int Ahead = RingFrames * 3 / 4;

    readonly Func<int, Stream?> m_open;
    readonly float[] m_ring = new float[RingFrames * Channels];
    readonly object m_lock = new();
    long m_start;
    long m_end;
    long m_heard;
    int m_generation;
    bool m_disposed;

    /// <summary>
    /// <paramref name="open"/> starts a decoder at a frame and gives its output, stereo 32-bit floats at
    /// <see cref="SoundRate"/>; null when it cannot start.
    /// </summary>
    public StreamedSound(Func<int, Stream?> open)
    {
        m_open = open;
        StartAt(0);
    }

    /// <summary>The frames the ring holds now; never more than <see cref="RingFrames"/>.</summary>
    public long BufferedFrames
    {
        get
        {
            lock (m_lock)
                return m_end - m_start;
        }
    }

    public float Sample(int frame, int channel)
    {
        var restart = false;
        float value = 0f;
        lock (m_lock)
        {
            if (frame >= m_start && frame < m_end)
                value = m_ring[(int)(frame % RingFrames) * Channels + Math.Min(channel, Channels - 1)];
            else if (frame < m_start || frame >= m_end + Ahead)
                restart = !m_disposed; // a frame the decoder will not reach soon: start it again there
            if (!restart && frame > m_heard)
            {
                m_heard = frame;
                Monitor.PulseAll(m_lock);
            }
        }

        if (restart)
            StartAt(frame);
        return value;
    }

    public void Dispose()
    {
        lock (m_lock)
        {
            m_disposed = true;
            m_generation++;
            Monitor.PulseAll(m_lock);
        }
    }

    void StartAt(int frame)
    {
        int generation;
        lock (m_lock)
        {
            if (m_disposed)
                return;
            generation = ++m_generation;
            m_start = m_end = m_heard = frame;
            Monitor.PulseAll(m_lock);
        }

        new Thread(() => Decode(frame, generation)) { IsBackground = true, Name = "video-sound" }.Start();
    }

    void Decode(int from, int generation)
    {
        using var input = m_open(from);
        if (input == null)
            return;
        var bytes = new byte[4096 * Channels * sizeof(float)];
        var floats = new float[4096 * Channels];
        var pending = 0;
        try
        {
            while (true)
            {
                var n = input.Read(bytes, pending, bytes.Length - pending);
                if (n <= 0)
                    return;
                pending += n;
                var frames = pending / (Channels * sizeof(float));
                Buffer.BlockCopy(bytes, 0, floats, 0, frames * Channels * sizeof(float));
                var rest = pending - frames * Channels * sizeof(float);
                Buffer.BlockCopy(bytes, frames * Channels * sizeof(float), bytes, 0, rest);
                pending = rest;
                lock (m_lock)
                {
                    for (var i = 0; i < frames; i++)
                    {
                        // Far enough ahead: wait until the frame heard moves on.
                        while (generation == m_generation && m_end - m_heard >= Ahead)
                            Monitor.Wait(m_lock);
                        if (generation != m_generation)
                            return;
                        var at = (int)(m_end % RingFrames) * Channels;
                        m_ring[at] = floats[i * Channels];
                        m_ring[at + 1] = floats[i * Channels + 1];
                        m_end++;
                        if (m_end - m_start > RingFrames)
                            m_start = m_end - RingFrames;
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
        }
    }
}
