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
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int Frequency { get; }

    /// <summary>Sample frames: one sample of every channel.</summary>
    public int FrameCount => Samples.Length / Channels;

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

    /// <summary>The sample of a channel at a fractional frame, linearly interpolated; 0 past the end.</summary>
    public float SampleAt(double frame, int channel)
    {
        var i = (int)frame;
        if (i < 0 || i >= FrameCount)
            return 0f;
        var c = Math.Min(channel, Channels - 1);
        var a = Samples[i * Channels + c];
        var b = i + 1 < FrameCount ? Samples[(i + 1) * Channels + c] : 0f;
        return a + (b - a) * (float)(frame - i);
    }
}
