namespace Vorlic.Engine.Media;

/// <summary>Opens local video files for <see cref="VideoPlayer"/>; the desktop decodes them, a bare host cannot.</summary>
public interface IVideoDecoder
{
    /// <summary>Starts preparing the file at <paramref name="path"/>; never blocks, never throws.</summary>
    IVideoStream Open(string path, bool withSound);
}

/// <summary>The decoder of a host that has none: every stream fails, saying why.</summary>
public sealed class NoVideoDecoder : IVideoDecoder
{
    public IVideoStream Open(string path, bool withSound) => new FailedVideoStream("this host has no video decoder");
}
