using Raylib_cs;
using Vorlic.Engine.Audio;

namespace Vorlic.Desktop.Audio;

/// <summary>
/// The sound device's side of the mix: the frames the audio module writes go into a ring, and the ring feeds the
/// device's stream a buffer at a time whenever the device has played one. Runs on the main thread only.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    const int Rate = 44100;

    /// <summary>Frames a device buffer holds: about 46 ms, small enough to follow the game, large enough not to starve.</summary>
    const int BufferFrames = 2048;

    readonly float[] m_ring = new float[BufferFrames * 8 * 2];
    readonly float[] m_chunk = new float[BufferFrames * 2];
    AudioStream m_stream;
    int m_read;
    int m_count;
    bool m_open;

    public RaylibAudioOutput()
    {
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        m_stream = Raylib.LoadAudioStream(Rate, 32, 2);
        m_open = Raylib.IsAudioStreamValid(m_stream);
        if (m_open)
            Raylib.PlayAudioStream(m_stream);
    }

    public int SampleRate => Rate;

    public bool IsAvailable => m_open;

    public int FramesWanted(int elapsedFrames) => m_open ? Math.Min(elapsedFrames, m_ring.Length / 2) : 0;

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
        if (!m_open)
            return;
        foreach (var sample in interleavedStereo)
        {
            // A full ring drops its oldest sound: the device fell behind, and late sound is worse than none.
            if (m_count == m_ring.Length)
            {
                m_read = (m_read + 1) % m_ring.Length;
                m_count--;
            }

            m_ring[(m_read + m_count) % m_ring.Length] = sample;
            m_count++;
        }

        Pump();
    }

    public void Close()
    {
        if (!m_open)
            return;
        m_open = false;
        Raylib.StopAudioStream(m_stream);
        Raylib.UnloadAudioStream(m_stream);
    }

    void Pump()
    {
        while (Raylib.IsAudioStreamProcessed(m_stream))
        {
            // What the ring has, and silence after it when the game gave too little.
            var take = Math.Min(m_count, m_chunk.Length);
            for (var i = 0; i < take; i++)
                m_chunk[i] = m_ring[(m_read + i) % m_ring.Length];
            Array.Clear(m_chunk, take, m_chunk.Length - take);
            m_read = (m_read + take) % m_ring.Length;
            m_count -= take;
            fixed (float* data = m_chunk)
                Raylib.UpdateAudioStream(m_stream, data, BufferFrames);
            if (take == 0)
                break;
        }
    }
}
