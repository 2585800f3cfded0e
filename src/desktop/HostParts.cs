namespace Vorlic.Desktop;

/// <summary>
/// The parts the game's program runs beside its renderer, in drawing order. The interface and the sound device
/// add themselves here.
/// </summary>
public static class HostParts
{
    public static List<IHostPart> ForGame() => new() { new UI.DesktopUi(), new Audio.SoundDevice() };
}
