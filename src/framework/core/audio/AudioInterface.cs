/*
 * Carries the audio assets set on a scene component to AudioManager through its IDelegate
 * interface. The getters return the fields unchanged, so an unset asset arrives as null; the
 * manager then makes no channels for a missing mixer and skips the transition for a missing
 * snapshot.
 */
using Vorlic.Engine.Audio;

namespace ZVAudio.Interface;

/// <summary>The boot scene's audio configuration: the mixer, its four snapshots and the sound list.</summary>
public sealed class AudioInterface : Component, AudioManager.IDelegate
{
    [Authored]
    public AudioMixer? m_audioMixer;
    [Authored]
    public AudioMixerSnapshot? m_allSnapshot;
    [Authored]
    public AudioMixerSnapshot? m_noneSnapshot;
    [Authored]
    public AudioMixerSnapshot? m_musicSnapshot;
    [Authored]
    public AudioMixerSnapshot? m_sfxSnapshot;
    [Authored]
    public AudioSoundList? m_audioSoundList;

    public AudioMixer? GetAudioMixer() => m_audioMixer;

    public AudioMixerSnapshot? GetAllSnapshot() => m_allSnapshot;

    public AudioMixerSnapshot? GetNoneSnapshot() => m_noneSnapshot;

    public AudioMixerSnapshot? GetMusicSnapshot() => m_musicSnapshot;

    public AudioMixerSnapshot? GetSFXSnapshot() => m_sfxSnapshot;

    public AudioSoundList? GetAudioSoundList() => m_audioSoundList;
}
