/*
 * Provides one shared entry point for playing sounds and setting volumes, reached through the
 * static Audio property. InitialiseAudioUmbrella must run first, as it creates the object that
 * Audio returns. Each call is then forwarded to the AudioManager given at that time, and no audio
 * state is kept here.
 */
using ZVAudio;

namespace ZVCore;

public sealed partial class Umbrella
{
    AudioAccess? m_audioAccess;

    public static AudioAccess Audio => Instance.m_audioAccess!;

    /// <summary>
    /// The first call wins: once an access object exists, a later call with another manager changes
    /// nothing.
    /// </summary>
    public static void InitialiseAudioUmbrella(AudioManager? audioManager) => Instance.m_audioAccess ??= new AudioAccess(audioManager);

    /// <summary>Sounds on the channels, their volumes, and the player's music and effect switches.</summary>
    public sealed class AudioAccess
    {
        /// <summary>
        /// May be stored as null, but every member dereferences it, so a real manager is needed
        /// before any of them is used.
        /// </summary>
        readonly AudioManager? m_audioManager;

        public AudioAccess(AudioManager? audioManager)
        {
            m_audioManager = audioManager;
        }

        public AudioSoundList? AudioSoundList => m_audioManager!.AudioSoundList;

        public bool SFXEnabled
        {
            get => m_audioManager!.SFXEnabled;
            set => m_audioManager!.SFXEnabled = value;
        }

        public bool MusicEnabled
        {
            get => m_audioManager!.MusicEnabled;
            set => m_audioManager!.MusicEnabled = value;
        }

        /// <summary>
        /// Differs from PlayMusic only in its default channel; passing a channel explicitly makes
        /// the two equivalent.
        /// </summary>
        public void PlaySFX(AudioClipReference clipRef, ulong delay = 0, bool force = true, bool looping = false, Action? callback = null,
            int channel = AudioManager.CHANNEL_SFX, float pitch = 1f) =>
            m_audioManager!.Play(clipRef, channel, delay, force, looping, callback, pitch);

        public void PlayMusic(AudioClipReference clipRef, ulong delay = 0, bool force = true, bool looping = false, Action? callback = null,
            int channel = AudioManager.CHANNEL_MUSIC, float pitch = 1f) =>
            m_audioManager!.Play(clipRef, channel, delay, force, looping, callback, pitch);

        public void PlayOneShotSFX(AudioClipReference clipRef, float volume = 1f, int channel = AudioManager.CHANNEL_SFX, float pitch = 1f) =>
            m_audioManager!.PlayOneShot(clipRef, channel, volume, pitch);

        /// <summary>
        /// A timed change with a duration of 0.
        /// </summary>
        public void SetChannelVolume(int channel, float volume) => m_audioManager!.SetChannelVolumeInTime(channel, volume, 0f);

        public void SetChannelVolumeInTime(int channel, float volume, float time) => m_audioManager!.SetChannelVolumeInTime(channel, volume, time);

        public void Stop(int channel) => m_audioManager!.Stop(channel);
    }
}
