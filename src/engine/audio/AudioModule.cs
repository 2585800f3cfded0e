namespace Vorlic.Engine.Audio;

/// <summary>
/// Moves every playing source on by real time at the end of each frame, moves mixer transitions on, and mixes
/// what plays to the output. With no output device nothing is mixed, but sources finish as they would aloud.
/// </summary>
public sealed class AudioModule : EngineModule
{
    readonly List<AudioSource> m_sources = new();
    readonly List<AudioMixer> m_mixers = new();
    float[] m_buffer = new float[4096];

    public AudioModule(IAudioOutput? output = null)
    {
        Output = output ?? new SilentAudioOutput();
    }

    /// <summary>The module of the running engine, added with a silent output on first need.</summary>
    public static AudioModule Current
    {
        get
        {
            var engine = EngineCore.Current;
            return engine.GetModule<AudioModule>() ?? engine.AddModule(new AudioModule());
        }
    }

    public IAudioOutput Output { get; set; }

    /// <summary>Holds every source that does not ignore the listener's pause, as over a paused game.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>The gain of everything heard, in [0, 1].</summary>
    public float MasterVolume { get; set; } = 1f;

    public int SourceCount => m_sources.Count;

    /// <summary>The sources that play or wait for a delay now.</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            foreach (var source in m_sources)
            {
                if (source.IsPlaying)
                    count++;
            }

            return count;
        }
    }

    /// <summary>A mixer whose snapshot transitions the module moves on each frame.</summary>
    public void AddMixer(AudioMixer mixer)
    {
        if (!m_mixers.Contains(mixer))
            m_mixers.Add(mixer);
    }

    public override void EndFrame()
    {
        var dt = Time.UnscaledDeltaTime;
        foreach (var mixer in m_mixers)
            mixer.Advance(dt);

        if (Output.IsAvailable)
            Mix(dt);

        for (var i = m_sources.Count - 1; i >= 0; i--)
            m_sources[i].Advance(dt, ListenerPaused);
    }

    public override void Shutdown() => Output.Close();

    internal void Add(AudioSource source) => m_sources.Add(source);

    internal void Remove(AudioSource source) => m_sources.Remove(source);

    void Mix(float dt)
    {
        var rate = Output.SampleRate;
        var frames = Output.FramesWanted((int)MathF.Ceiling(dt * rate));
        if (frames <= 0)
            return;
        if (m_buffer.Length < frames * 2)
            m_buffer = new float[frames * 2];
        var span = m_buffer.AsSpan(0, frames * 2);
        span.Clear();
        foreach (var source in m_sources)
            source.MixInto(span, rate, ListenerPaused);
        for (var i = 0; i < span.Length; i++)
            span[i] = Math.Clamp(span[i] * MasterVolume, -1f, 1f);
        Output.Write(span);
    }
}
