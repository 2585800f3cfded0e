using Raylib_cs;
using Vorlic.Engine.Audio;

namespace Vorlic.Desktop.Audio;

/// <summary>
/// Opens the machine's sound device and gives the audio module its output. With no device the game runs silent:
/// the module keeps its silent output, and sources still take their time.
/// </summary>
public sealed class SoundDevice : IHostPart
{
    RaylibAudioOutput? m_output;
    bool m_opened;

    public void Start(DesktopHost host)
    {
        var module = host.Engine.GetModule<AudioModule>() ?? host.Engine.AddModule(new AudioModule());
        if (NoSoundCard())
        {
            Log.Info("No sound card: the game runs silent");
            return;
        }

        Raylib.InitAudioDevice();
        m_opened = true;
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No sound device: the game runs silent");
            return;
        }

        m_output = new RaylibAudioOutput();
        if (m_output.IsAvailable)
            module.Output = m_output;
        else
            Log.Info("The sound device took no stream: the game runs silent");
    }

    // The sound library reports a missing card at length on the console; the kernel's list says it sooner.
    static bool NoSoundCard()
    {
        const string cards = "/proc/asound/cards";
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return !File.Exists(cards) || File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void DrawOverlay(ViewLayout layout)
    {
    }

    public void Dispose()
    {
        m_output?.Close();
        m_output = null;
        if (m_opened && Raylib.IsAudioDeviceReady())
            Raylib.CloseAudioDevice();
        m_opened = false;
    }
}
