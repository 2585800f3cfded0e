/*
 * Builds one AudioChannel for each group of the delegate's mixer and passes play, stop, loop and
 * volume calls to them by index. Initialise comes first: it stores the delegate, makes the
 * channels and reads the saved switches. Loudness is set in two separate places: the mixer
 * snapshot, chosen by ApplySwitches or forced to none by MuteForAds, and each source's own volume,
 * changed by plays and fades. Play, PlayOneShot and Stop accept an index outside the list, while
 * the other channel calls index it directly and throw.
 */
using Vorlic.Engine.Audio;
using ZVCore;
using ZVCore.Utils;

namespace ZVAudio;

/// <summary>
/// Plays the system's sounds on one channel per mixer group, keeps the player's music and effect switches (saved,
/// and applied as mixer snapshots), fades channel volumes, and is silent while a full-screen ad shows.
/// </summary>
public sealed class AudioManager
{
    /// <summary>
    /// Fails IsChannel on purpose of its value, so a play with it goes to PlayClipAtPoint instead
    /// of a channel.
    /// </summary>
    public const int CHANNEL_ONESHOT = -1;
    /// <summary>
    /// This and the next two are positions in m_channels, which follows mixer.Groups, so they hold
    /// only while the mixer lists its groups in the matching order.
    /// </summary>
    public const int CHANNEL_MASTER = 0;
    public const int CHANNEL_MUSIC = 1;
    public const int CHANNEL_SFX = 2;

    const string MUSIC_KEY = "MUSIC_ENABLED";
    const string SFX_KEY = "SFX_ENABLED";

    /// <summary>Supplies the mixer, its snapshots and the sound list.</summary>
    public interface IDelegate
    {
        AudioMixer? GetAudioMixer();

        AudioMixerSnapshot? GetAllSnapshot();

        AudioMixerSnapshot? GetNoneSnapshot();

        AudioMixerSnapshot? GetMusicSnapshot();

        AudioMixerSnapshot? GetSFXSnapshot();

        AudioSoundList? GetAudioSoundList();
    }

    IDelegate? m_delegate;
    readonly List<AudioChannel> m_channels = new();
    bool m_sfxEnabled = true;
    bool m_musicEnabled = true;

    public IReadOnlyList<AudioChannel> Channels => m_channels;

    public AudioSoundList? AudioSoundList => m_delegate?.GetAudioSoundList();

    public bool MusicEnabled
    {
        get => m_musicEnabled;
        set
        {
            // The field is set first because SwitchChanged applies and saves what the fields hold.
            // There is no test for an equal value, so setting the same one again saves and reports
            // again.
            m_musicEnabled = value;
            SwitchChanged("Audio Music", value);
        }
    }

    public bool SFXEnabled
    {
        get => m_sfxEnabled;
        set
        {
            m_sfxEnabled = value;
            SwitchChanged("Audio SFX", value);
        }
    }

    public void Initialise(IDelegate? audioDelegate)
    {
        // An ad starting mutes; an ad shown or failing to show brings back what the switches ask
        // for, which may still be silence. The listeners are added even when there is no mixer.
        CoreServices.AddAdListeners(MuteForAds, _ => ApplySwitches(), ApplySwitches);
        m_delegate = audioDelegate;
        // Without a mixer there are no channels, so every play takes the PlayClipAtPoint path, and
        // the switches keep their default of on.
        if (audioDelegate?.GetAudioMixer() is not { } mixer)
            return;
        EngineCore.Current.GetModule<AudioModule>()?.AddMixer(mixer);
        for (var i = 0; i < mixer.Groups.Count; i++)
        {
            var group = mixer.Groups[i];
            var obj = new SceneObject(string.Format(CultureInfo.InvariantCulture, "{0} Channel ({1})", group.Name, i));
            var channel = obj.AddComponent<AudioChannel>();
            // m_channels holds these components for as long as the manager lives, so their objects
            // must survive scene changes.
            obj.KeepAcrossLoads();
            channel.Init(group);
            m_channels.Add(channel);
        }

        // Writes the fields and not the properties, whose setters would save the values again and
        // report a toggle the player did not make. A missing core or key counts as on.
        m_musicEnabled = Umbrella.Core?.GetBool(MUSIC_KEY, true) ?? true;
        m_sfxEnabled = Umbrella.Core?.GetBool(SFX_KEY, true) ?? true;
        ApplySwitches();
    }

    void SwitchChanged(string context, bool value)
    {
        ApplySwitches();
        Umbrella.Core?.SetBool(MUSIC_KEY, m_musicEnabled);
        Umbrella.Core?.SetBool(SFX_KEY, m_sfxEnabled);
        CoreAnalytics.SendSwitchToggled(context, value);
    }

    /// <summary>All, music, effects or none, as the switches say.</summary>
    public void ApplySwitches()
    {
        // Music on with effects off picks the music snapshot, for example. The transition time of
        // 0 makes the change immediate.
        var snapshot = (m_musicEnabled, m_sfxEnabled) switch
        {
            (true, true) => m_delegate?.GetAllSnapshot(),
            (true, false) => m_delegate?.GetMusicSnapshot(),
            (false, true) => m_delegate?.GetSFXSnapshot(),
            _ => m_delegate?.GetNoneSnapshot(),
        };
        snapshot?.TransitionTo(0f);
    }

    /// <summary>
    /// Leaves both switch fields alone, so that ApplySwitches can restore the player's choice after
    /// the ad.
    /// </summary>
    public void MuteForAds() => m_delegate?.GetNoneSnapshot()?.TransitionTo(0f);

    bool IsChannel(int channel) => channel >= 0 && channel < m_channels.Count;

    /// <summary>Plays on the channel; outside the channel list, once at the world origin and without the callback.</summary>
    public void Play(AudioClipReference reference, int channel, ulong delay, bool force, bool looping, Action? callback, float pitch)
    {
        if (IsChannel(channel))
            m_channels[channel].Play(reference, delay, force, looping, callback, pitch);
        else
            PlayClipAtPoint(reference, Vector3.Zero);
    }

    public void PlayOneShot(AudioClipReference reference, int channel, float volume, float pitch)
    {
        if (IsChannel(channel))
            m_channels[channel].PlayOneShot(reference, volume, pitch);
        else
            PlayClipAtPoint(reference, Vector3.Zero);
    }

    /// <summary>Plays the clip once on a passing source at the world origin; the position is not used.</summary>
    public void PlayClipAtPoint(AudioClipReference reference, Vector3 position)
    {
        if (reference.audioClip == null)
            return;
        var obj = new SceneObject("One shot audio");
        var source = obj.AddComponent<AudioSource>();
        source.Clip = reference.audioClip;
        source.Volume = reference.volume;
        source.Play();
        // The manager is not a component and has no routines of its own, so the shared helper runs
        // the clean-up.
        CoroutineHelper.Instance.Run(DestroyAfter(obj, reference.audioClip.Length));
    }

    static IEnumerator DestroyAfter(SceneObject obj, float seconds)
    {
        // Waits in real time with a margin of 0.1 seconds: the object of a 1.5 second clip is
        // destroyed after 1.6.
        yield return Wait.RealSeconds(seconds + 0.1f);
        obj.Destroy();
    }

    public void Stop(int channel)
    {
        if (IsChannel(channel))
            m_channels[channel].Stop();
    }

    public void SetLooping(int channel, bool looping) => m_channels[channel].SetLooping(looping);

    /// <summary>Sets the channel's volume at once, or fades it over the time; newer fades do not stop older ones.</summary>
    public void SetChannelVolumeInTime(int channel, float volume, float time)
    {
        // Changes the source's own volume and not the channel's base volume, so the next Play on
        // the channel overwrites the result.
        var source = m_channels[channel].GetAudioSource();
        if (source == null)
            return;
        if (time <= 0f)
            source.Volume = volume;
        else
            CoroutineHelper.Instance.Run(Fade(source, volume, time));
    }

    static IEnumerator Fade(AudioSource source, float target, float time)
    {
        var start = source.Volume;
        for (var timer = 0f; timer < time;)
        {
            timer += Time.DeltaTime;
            // The cap keeps a long last frame from overshooting: with a time of 1 and a timer of
            // 1.02 the factor is 1. From 1 to 0.2 over 2 seconds, a timer of 0.5 gives 1 - 0.8 *
            // 0.25 = 0.8.
            source.Volume = start + (target - start) * MathF.Min(1f, timer / time);
            yield return null;
        }

        source.Volume = target;
    }

    public void PauseChannel(int channel, float time) => m_channels[channel].Pause(time);

    public void UnpauseChannel(int channel, float time) => m_channels[channel].Unpause(time);

    public AudioChannel GetChannel(int channel) => m_channels[channel];

    public AudioSource? GetAudioSourceForChannel(int channel) => m_channels[channel].GetAudioSource();
}
