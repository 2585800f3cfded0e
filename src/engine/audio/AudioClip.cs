namespace Vorlic.Engine.Audio;

/// <summary>A sound: interleaved samples in [-1, 1] at a sample rate, with one or two channels.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
    {
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        m_samples = samples;
        m_frames = samples.Length / channels;
        Channels = channels;
        Frequency = frequency;
    }

    AudioClip(string name, int frames, Task<float[]> pending, int channels, int frequency)
    {
        Name = name;
        m_frames = frames;
        m_pending = pending;
        Channels = channels;
        Frequency = frequency;
    }

    /// <summary>
    /// A clip whose samples arrive while it plays, such as a long soundtrack decoded a little ahead of where it is
    /// heard; it has no whole <see cref="Samples"/>.
    /// </summary>
    public AudioClip(string name, int frames, IStreamedSamples stream, int channels, int frequency)
    {
        Name = name;
        m_frames = frames;
        m_stream = stream;
        Channels = channels;
        Frequency = frequency;
    }

    float[]? m_samples;
    readonly Task<float[]>? m_pending;
    readonly IStreamedSamples? m_stream;
    readonly int m_frames;

    public string Name { get; }

    /// <summary>The samples; a clip still being made on another thread is waited for.</summary>
    public float[] Samples => m_samples ??= m_pending?.GetAwaiter().GetResult() ?? throw new InvalidOperationException($"The clip {Name} is streamed and has no whole samples");

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>Sample frames: one sample of every channel.</summary>
    public int FrameCount => m_frames;

    /// <summary>Seconds of the clip at pitch 1.</summary>
    public float Length => FrameCount / (float)Frequency;

    /// <summary>A clip of <paramref name="seconds"/> made by a function of time in seconds, mono.</summary>
    public static AudioClip Synthesise(string name, float seconds, Func<float, float> wave, int frequency = 44100)
    {
        var samples = new float[Math.Max(0, (int)MathF.Round(seconds * frequency))];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(wave(i / (float)frequency), -1f, 1f);
        return new AudioClip(name, samples, 1, frequency);
    }

    /// <summary>
    /// A mono clip of <paramref name="seconds"/> whose samples <paramref name="make"/> computes on another thread
    /// from now on, so that a long synthesised clip does not hold up the start; its first use waits for it.
    /// </summary>
    public static AudioClip InBackground(string name, float seconds, Func<int, float[]> make, int frequency = 44100)
    {
        var frames = Math.Max(0, (int)MathF.Round(seconds * frequency));
        var pending = Task.Run(() =>
        {
            var samples = make(frequency);
            if (samples.Length != frames)
                throw new InvalidOperationException($"The clip {name} was made with {samples.Length} samples, not {frames}");
            return samples;
        });
        return new AudioClip(name, frames, pending, 1, frequency);
    }

    /// <summary>The sample of a channel at a fractional frame, linearly interpolated; 0 past the end.</summary>
    public float SampleAt(double frame, int channel)
    {
        var i = (int)frame;
        if (i < 0 || i >= FrameCount)
            return 0f;
        var c = Math.Min(channel, Channels - 1);
        if (m_stream != null)
        {
            var sa = m_stream.Sample(i, c);
            var sb = i + 1 < FrameCount ? m_stream.Sample(i + 1, c) : 0f;
            return sa + (sb - sa) * (float)(frame - i);
        }

        var a = Samples[i * Channels + c];
        var b = i + 1 < FrameCount ? Samples[(i + 1) * Channels + c] : 0f;
        return a + (b - a) * (float)(frame - i);
    }
}

/// <summary>The samples of a streamed clip, asked for a frame at a time, in any order, from the mixing thread.</summary>
public interface IStreamedSamples
{
    /// <summary>The sample of a channel at a frame; 0 (silence) when it has not been decoded yet.</summary>
    float Sample(int frame, int channel);
}
