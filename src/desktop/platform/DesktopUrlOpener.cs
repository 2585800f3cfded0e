using System.Diagnostics;

namespace Vorlic.Desktop.Platform;

/// <summary>
/// Opens addresses with the desktop's opener program, the address as its one argument and never through a shell.
/// Only the kinds that <see cref="UrlPolicy"/> allows are handed over.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    readonly string m_program;

    public DesktopUrlOpener(string program = "xdg-open")
    {
        m_program = program;
    }

    /// <summary>Raised after an address was handed to the system; the host pauses and resumes the game for it.</summary>
    public event Action? Opened;

    public bool Open(string address)
    {
        if (!UrlPolicy.IsOpenable(address))
        {
            Log.Warning("Refused to open an address of an unknown kind");
            return false;
        }

        try
        {
            var start = new ProcessStartInfo(m_program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
            if (process == null)
                return false;
            Opened?.Invoke();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"No program to open addresses with ({e.Message})");
            return false;
        }
    }
}
