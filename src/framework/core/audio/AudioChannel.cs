/*
 * Wraps one audio source that belongs to a single mixer group: clips are started on it, and its
 * level is faded around a pause. Init must run first, because until it has made the source, plays,
 * stops, fades and loop changes do nothing. Play starts the clip and a timer routine side by side,
 * and it is the timer, not the source, that leads to the callback. Pause and Unpause share Fade,
 * which either acts at once or hands over to the FadeTo routine.
 */
using Vorlic.Engine.Audio;
using ZVCore.Utils;

namespace ZVAudio;

/// <summary>
/// One channel of the audio manager: its own source routed to one mixer group. Each play's end callback runs once,
/// after that play's clip; a newer play cancels the older one's timer.
/// </summary>
public sealed class AudioChannel : BaseBehaviour
{
    /// <summary>
    /// Scales a clip's own volume in Play and is the target of a timed Unpause; SetVolume only
    /// stores it, so a new value reaches the source at the next of these.
    /// </summary>
    float m_baseVolume = 1f;
    AudioSource? m_audioSource;
    Action? m_callback;
    AudioMixerGroup? m_audioMixerGroup;
    bool m_channelPaused;
    Routine? m_pauseFn;
    Routine? m_endTimer;

    public void Init(AudioMixerGroup? group)
    {
        m_audioMixerGroup = group;
        m_audioSource = AddComponent<AudioSource>();
        m_audioSource.OutputAudioMixerGroup = group;
    }

    public void Play(AudioClipReference reference, ulong delay, bool force, bool looping, Action? callback, float pitch)
    {
        var source = m_audioSource;
        if (reference.audioClip == null || source == null)
            return;
        // Without force the playing clip wins: the new request is dropped whole, its callback
        // included, and the running timer stays.
        if (source.IsPlaying && !force)
            return;
        source.Clip = reference.audioClip;
        source.Pitch = pitch;
        m_callback = callback;
        source.Volume = reference.volume * m_baseVolume;
        source.Loop = looping;
        // The older timer must stop before the new one starts, or the replaced clip's callback
        // would still run.
        StopRoutine(m_endTimer);
        m_endTimer = StartRoutine(EndOfClip(reference.audioClip.Length, callback));
        source.Play(delay);
    }

    IEnumerator EndOfClip(float length, Action? callback)
    {
        yield return Wait.Seconds(length);
        // Clears the field only while it still holds this play's callback, and does so before the
        // call, so a callback that starts another play here does not have its new entry wiped.
        if (ReferenceEquals(m_callback, callback))
            m_callback = null;
        callback?.Invoke();
    }

    public void PlayOneShot(AudioClipReference reference, float volume, float pitch)
    {
        if (reference.audioClip == null || m_audioSource == null)
            return;
        // The clip's volume is scaled by the argument and not by m_baseVolume: 0.8 with 0.5 gives
        // 0.4.
        m_audioSource.PlayOneShot(reference.audioClip, reference.volume * volume);
        m_audioSource.Pitch = pitch;
    }

    public void Stop() => m_audioSource?.Stop();

    public void Pause(float time)
    {
        m_channelPaused = true;
        Fade(0f, time);
    }

    public void Unpause(float time)
    {
        m_channelPaused = false;
        Fade(m_baseVolume, time);
    }

    void Fade(float target, float time)
    {
        if (m_audioSource == null)
            return;
        // A time within 0.0001 of zero pauses or resumes directly and leaves the source's volume
        // as it is, which also keeps such a time out of the division in FadeTo.
        if (MathF.Abs(time) < 1e-4f)
        {
            if (target <= 0f)
                m_audioSource.Pause();
            else
                m_audioSource.UnPause();
            return;
        }

        StopRoutine(m_pauseFn);
        m_pauseFn = StartRoutine(FadeTo(m_audioSource, target, time));
    }

    static IEnumerator FadeTo(AudioSource source, float target, float time)
    {
        var start = source.Volume;
        // A fade to zero ends by pausing the source, so a fade up from zero has to resume it
        // before raising the volume.
        if (start <= 0f && target > 0f)
            source.UnPause();
        for (var t = 0f; t < time; t += Time.DeltaTime)
        {
            // Linear from the starting level: from 0.8 to 0 over 2 seconds, t = 0.5 gives 0.8 -
            // 0.8 * 0.25 = 0.6. The loop ends without reaching t = time, so the exact target is
            // set after it.
            source.Volume = start + (target - start) * (t / time);
            yield return null;
        }

        source.Volume = target;
        if (target <= 0f)
            source.Pause();
    }

    public void SetVolume(float volume) => m_baseVolume = volume;

    public float GetVolume() => m_baseVolume;

    public bool GetChannelPaused() => m_channelPaused;

    public void SetLooping(bool looping)
    {
        if (m_audioSource != null)
            m_audioSource.Loop = looping;
    }

    public AudioSource? GetAudioSource() => m_audioSource;

    public AudioMixerGroup? GetAudioMixerGroup() => m_audioMixerGroup;
}
