namespace Vorlic.Engine.Audio;

/// <summary>
/// Plays a clip into a mixer group: looping or once, at a volume and pitch, now or after a delay, with one-shots
/// layered over it. Playback runs in real time, also with no sound device, so a clip always takes its time.
/// </summary>
public sealed class AudioSource : Component, ICopyAware
{
    /// <summary>The rate that delays given in samples count in.</summary>
    public const int DelaySampleRate = 44100;

    readonly List<AudioVoice> m_oneShots = new();
    AudioVoice m_main;
    bool m_paused;
    bool m_registered;
    bool m_removeWhenDone;

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Plays the clip when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>Goes on playing while the listener is paused: for the sound of menus over a paused game.</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>The main clip or a one-shot is playing or waiting for its delay; false when paused.</summary>
    public bool IsPlaying => !m_paused && (m_main.Active || m_oneShots.Count > 0);

    public bool IsPaused => m_paused;

    /// <summary>Seconds into the main clip.</summary>
    public float Time
    {
        get => m_main.Clip == null ? 0f : (float)(m_main.Frame / m_main.Clip.Frequency);
        set
        {
            if (Clip != null)
                m_main.Frame = Math.Clamp(value, 0f, Clip.Length) * (double)Clip.Frequency;
        }
    }

    /// <summary>
    /// Plays a clip once on a source of its own at a place, and removes that source's object when the clip ends.
    /// Sound is not placed in space here, so the place only names where it came from.
    /// </summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip == null)
            return null;
        var obj = new SceneObject("One shot audio");
        obj.Transform.Position = position;
        var source = obj.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.m_removeWhenDone = true;
        source.Play();
        return source;
    }

    public void Play() => Start(0f);

    /// <summary>Plays after a delay counted in samples at 44,100 a second.</summary>
    public void Play(ulong delaySamples) => Start(delaySamples / (float)DelaySampleRate);

    public void PlayDelayed(float seconds) => Start(MathF.Max(0f, seconds));

    /// <summary>Plays a clip once over whatever plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
            return;
        m_oneShots.Add(new AudioVoice { Clip = clip, Volume = volumeScale, Pitch = Pitch });
        m_paused = false;
        Register();
    }

    public void Stop()
    {
        m_main = default;
        m_oneShots.Clear();
        m_paused = false;
    }

    public void Pause() => m_paused = m_main.Active || m_oneShots.Count > 0;

    public void UnPause() => m_paused = false;

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable()
    {
        Stop();
        if (m_registered)
            EngineCore.CurrentOrNull?.GetModule<AudioModule>()?.Remove(this);
        m_registered = false;
    }

    internal void Advance(float realSeconds, bool listenerPaused)
    {
        if (m_paused || listenerPaused && !IgnoreListenerPause)
            return;
        if (m_main.Active)
        {
            m_main.Loop = Loop;
            m_main.Pitch = Pitch;
            m_main.Advance(realSeconds);
        }

        for (var i = m_oneShots.Count - 1; i >= 0; i--)
        {
            var v = m_oneShots[i];
            if (v.Advance(realSeconds))
                m_oneShots[i] = v;
            else
                m_oneShots.RemoveAt(i);
        }

        if (m_removeWhenDone && !m_main.Active && m_oneShots.Count == 0)
            Owner.Destroy();
    }

    internal void MixInto(Span<float> stereo, int sampleRate, bool listenerPaused)
    {
        if (m_paused || Mute || listenerPaused && !IgnoreListenerPause)
            return;
        var gain = Volume * (OutputAudioMixerGroup?.EffectiveGain ?? 1f);
        m_main.MixInto(stereo, sampleRate, gain);
        foreach (var v in m_oneShots)
            v.MixInto(stereo, sampleRate, gain * v.Volume);
    }

    void Start(float delay)
    {
        if (Clip == null)
            return;
        m_main = new AudioVoice { Clip = Clip, Volume = 1f, Pitch = Pitch, Loop = Loop, Delay = delay };
        m_paused = false;
        Register();
    }

    void Register()
    {
        if (m_registered || !IsActiveAndEnabled)
            return;
        AudioModule.Current.Add(this);
        m_registered = true;
    }

    // A copy is silent until it is played.
    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_removeWhenDone = false;
        m_main = default;
        m_oneShots.Clear();
        m_paused = false;
        m_registered = false;
    }
}
