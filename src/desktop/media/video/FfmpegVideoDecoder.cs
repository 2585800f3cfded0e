using Vorlic.Engine.Media;

namespace Vorlic.Desktop.Media.Video;

/// <summary>
/// Decodes local video files with the <c>ffmpeg</c> program, one child process for the picture and one for the sound
/// of each stream. Programs are found on the search path given (the process's own by default); every stream it opened
/// is ended with it, and with the process.
/// </summary>
public sealed class FfmpegVideoDecoder : IVideoDecoder, IDisposable
{
    static readonly HashSet<FfmpegVideoStream> s_live = [];
    static bool s_exitHooked;

    readonly string? m_ffmpeg;
    readonly string? m_ffprobe;

    public FfmpegVideoDecoder(string? searchPath = null)
    {
        searchPath ??= Environment.GetEnvironmentVariable("PATH") ?? "";
        m_ffmpeg = FindProgram("ffmpeg", searchPath);
        m_ffprobe = FindProgram("ffprobe", searchPath);
        lock (s_live)
        {
            if (!s_exitHooked)
            {
                s_exitHooked = true;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => EndAll();
            }
        }
    }

    /// <summary>Whether both programs were found.</summary>
    public bool Available => m_ffmpeg != null && m_ffprobe != null;

    public IVideoStream Open(string path, bool withSound)
    {
        if (m_ffmpeg == null || m_ffprobe == null)
            return new FailedVideoStream("ffmpeg is not installed (ffmpeg and ffprobe were not found on the search path)");
        if (LocalVideoFile.Check(path) is { } why)
            return new FailedVideoStream(why);
        var stream = new FfmpegVideoStream(m_ffmpeg, m_ffprobe, Path.GetFullPath(path), withSound, Forget);
        lock (s_live)
            s_live.Add(stream);
        stream.Start();
        return stream;
    }

    /// <summary>Ends every stream still decoding.</summary>
    public void Dispose() => EndAll();

    static void EndAll()
    {
        FfmpegVideoStream[] live;
        lock (s_live)
            live = s_live.ToArray();
        foreach (var stream in live)
            stream.Dispose();
    }

    static void Forget(FfmpegVideoStream stream)
    {
        lock (s_live)
            s_live.Remove(stream);
    }

    static string? FindProgram(string name, string searchPath)
    {
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            try
            {
                if (File.Exists(candidate) && (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0)
                    return candidate;
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        return null;
    }
}
