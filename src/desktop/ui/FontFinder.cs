/*
 * Runs the fc-match command for each pattern in turn and returns the first path that exists on
 * disk, or null when neither pattern gives one.
 */
using System.Diagnostics;

namespace Vorlic.Desktop.UI;

/// <summary>Finds the typeface file through fontconfig: League Spartan's extra-bold cut, else the system's bold sans.</summary>
public static class FontFinder
{
    public const string Preferred = "League Spartan:extrabold";

    public static string? Find()
    {
        // The order is the preference: fc-match answers with the nearest font it knows, so the
        // second pattern counts only when the first yields no usable file.
        foreach (var pattern in new[] { Preferred, "sans:bold" })
        {
            var file = Match(pattern);
            if (file != null && File.Exists(file))
                return file;
        }

        return null;
    }

    static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // The format makes the command print just the path, and separate arguments need no
            // quoting for the space in the pattern.
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null)
                return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(5000);
            return process.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this machine: the caller falls back.
            return null;
        }
    }
}
