/*
 * Forwards sound calls to Umbrella.Audio and keeps no state of its own. The default channel is
 * CHANNEL_SFX for effects and CHANNEL_MUSIC for music, and a caller may pass another.
 * Umbrella.Audio must be available before the first call, as it is used without a null check.
 */
using ZVAudio;
using ZVCore;

/// <summary>The facade's sound members.</summary>
public static partial class Zorvan
{
    public static void PlaySFX(AudioClipReference clipRef, ulong delay = 0, bool force = true, bool looping = false, Action? callback = null,
        int channel = AudioManager.CHANNEL_SFX, float pitch = 1f) =>
        Umbrella.Audio.PlaySFX(clipRef, delay, force, looping, callback, channel, pitch);

    public static void PlayMusic(AudioClipReference clipRef, ulong delay = 0, bool force = true, bool looping = false, Action? callback = null,
        int channel = AudioManager.CHANNEL_MUSIC, float pitch = 1f) =>
        Umbrella.Audio.PlayMusic(clipRef, delay, force, looping, callback, channel, pitch);

    public static void PlayOneShotSFX(AudioClipReference clip, float volume = 1f, int channel = AudioManager.CHANNEL_SFX, float pitch = 1f) =>
        Umbrella.Audio.PlayOneShotSFX(clip, volume, channel, pitch);

    /// <summary>
    /// Calls the general Stop, so it acts on whichever channel is given, a music channel included.
    /// </summary>
    public static void StopSFX(int channel) => Umbrella.Audio.Stop(channel);

    public static void SetChannelVolume(int channel, float volume) => Umbrella.Audio.SetChannelVolume(channel, volume);

    public static void SetChannelVolumeInTime(int channel, float volume, float time) => Umbrella.Audio.SetChannelVolumeInTime(channel, volume, time);
}
