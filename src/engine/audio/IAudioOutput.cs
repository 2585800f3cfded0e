namespace Vorlic.Engine.Audio;

/// <summary>
/// Where the mixed sound goes: the desktop's sound device, or nothing. The audio module asks how many frames the
/// device wants and writes interleaved stereo samples.
/// </summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    /// <summary>False when there is no device; the mix is then not made, while sources still take their time.</summary>
    bool IsAvailable { get; }

    /// <summary>Stereo frames the device can take now; at most the frames of <paramref name="elapsedFrames"/>' worth it expects.</summary>
    int FramesWanted(int elapsedFrames);

    void Write(ReadOnlySpan<float> interleavedStereo);

    void Close();
}

/// <summary>The output of a machine without sound: takes nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public int SampleRate => 44100;

    public bool IsAvailable => false;

    public int FramesWanted(int elapsedFrames) => 0;

    public void Write(ReadOnlySpan<float> interleavedStereo)
    {
    }

    public void Close()
    {
    }
}
