namespace Vorlic.Desktop.Media.Video;

/// <summary>Decides whether a path may be handed to the decoder: an existing, ordinary file on this machine.</summary>
public static class LocalVideoFile
{
    /// <summary>Why the path cannot be played; null when it can.</summary>
    public static string? Check(string? path)
    {
        if (string.IsNullOrWhiteSpace(path))
            return "no file was given";
        if (path.Any(char.IsControl))
            return "the path holds control characters";
        // Anything that reads as an address or a protocol is refused: only files on this machine are decoded.
        if (path.Contains("://", StringComparison.Ordinal) || (path.IndexOf(':') is var colon && colon > 0 && path.IndexOf('/') is var slash && (slash < 0 || colon < slash)))
            return "only local files are played";
        FileInfo info;
        try
        {
            info = new FileInfo(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or System.Security.SecurityException)
        {
            return "the path is not a valid file path";
        }

        if (!info.Exists)
            return "the file does not exist";
        if (info.LinkTarget != null)
            return "the file is a link";
        if ((info.Attributes & (FileAttributes.Directory | FileAttributes.Device)) != 0)
            return "the path is not an ordinary file";
        return info.Length == 0 ? "the file is empty" : null;
    }
}
