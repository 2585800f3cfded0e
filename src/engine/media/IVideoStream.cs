using Vorlic.Engine.Audio;

namespace Vorlic.Engine.Media;

public enum VideoStreamState
{
    Preparing,
    Ready,
    Failed,
}

/// <summary>
/// One opened video file. It decodes behind the frame; the player only asks for the picture of a frame number and
/// takes what has arrived.
/// </summary>
public interface IVideoStream : IDisposable
{
    /// <summary>Ready once the size, the rate and the first picture are known.</summary>
    VideoStreamState State { get; }

    /// <summary>Why the stream failed; null while it has not.</summary>
    string? Error { get; }

    /// <summary>Picture size in pixels; known once <see cref="State"/> is Ready.</summary>
    int Width { get; }

    int Height { get; }

    double FramesPerSecond { get; }

    /// <summary>Pictures in the file; may be corrected once the last picture has been decoded.</summary>
    long FrameCount { get; }

    /// <summary>
    /// Copies the picture of <paramref name="frame"/> (or the latest decoded before it) as RGBA rows from the top into
    /// <paramref name="rgba"/>, which holds Width x Height x 4 bytes. False when no new picture has arrived since the
    /// last copy.
    /// </summary>
    bool TryCopyFrame(long frame, Span<byte> rgba);

    /// <summary>The file's first sound track, which may be decoded as it plays; null when it has none, was opened without sound, or is not ready.</summary>
    AudioClip? Sound { get; }
}

/// <summary>A stream that failed before it began.</summary>
public sealed class FailedVideoStream(string error) : IVideoStream
{
    public VideoStreamState State => VideoStreamState.Failed;

    public string? Error => error;

    public int Width => 0;

    public int Height => 0;

    public double FramesPerSecond => 0;

    public long FrameCount => 0;

    public AudioClip? Sound => null;

    public bool TryCopyFrame(long frame, Span<byte> rgba) => false;

    public void Dispose()
    {
    }
}
