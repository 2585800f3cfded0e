namespace Vorlic.Engine.Audio;

/// <summary>
/// Marks the object that hears the scene, usually the camera. Sound is not placed in space here, so the
/// listener only carries the pause and volume that apply to every source.
/// </summary>
public sealed class AudioListener : Component
{
    /// <summary>Pauses every source that does not ignore the listener's pause.</summary>
    public static bool Pause
    {
        get => AudioModule.Current.ListenerPaused;
        set => AudioModule.Current.ListenerPaused = value;
    }

    /// <summary>The gain of everything heard, in [0, 1].</summary>
    public static float Volume
    {
        get => AudioModule.Current.MasterVolume;
        set => AudioModule.Current.MasterVolume = MathX.Clamp01(value);
    }
}
