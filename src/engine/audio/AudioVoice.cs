namespace Vorlic.Engine.Audio;

/// <summary>One clip playing on a source: where it is, how loud, how fast, and how long it waits to begin.</summary>
internal struct AudioVoice
{
    public AudioClip? Clip;
    public double Frame;
    public float Volume;
    public float Pitch;
    public float Delay;
    public bool Loop;

    public readonly bool Active => Clip != null;

    /// <summary>Moves on by real seconds; false once a clip that does not loop has played to its end.</summary>
    public bool Advance(float seconds)
    {
        if (Clip == null)
            return false;
        if (Delay > 0f)
        {
            Delay -= seconds;
            if (Delay > 0f)
                return true;
            seconds = -Delay;
            Delay = 0f;
        }

        Frame += seconds * Clip.Frequency * MathF.Abs(Pitch);
        var frames = Clip.FrameCount;
        if (Frame < frames)
            return true;
        if (Loop && frames > 0)
        {
            Frame %= frames;
            return true;
        }

        Clip = null;
        return false;
    }

    /// <summary>Adds the next frames of the voice into a stereo buffer at the output's rate, without moving it.</summary>
    public readonly void MixInto(Span<float> stereo, int sampleRate, float gain)
    {
        if (Clip == null || gain <= 0f)
            return;
        var step = Clip.Frequency * (double)MathF.Abs(Pitch) / sampleRate;
        var frames = stereo.Length / 2;
        var delayFrames = (int)(Delay * sampleRate);
        var frame = Frame;
        var count = Clip.FrameCount;
        for (var i = delayFrames; i < frames; i++)
        {
            if (frame >= count)
            {
                if (!Loop || count == 0)
                    break;
                frame %= count;
            }

            stereo[2 * i] += Clip.SampleAt(frame, 0) * gain;
            stereo[2 * i + 1] += Clip.SampleAt(frame, 1) * gain;
            frame += step;
        }
    }
}
