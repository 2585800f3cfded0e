namespace Vorlic.Engine.Audio;

/// <summary>A stored set of group volumes that a mixer moves to over a transition.</summary>
public sealed class AudioMixerSnapshot
{
    readonly Dictionary<AudioMixerGroup, float> m_volumes = new();

    internal AudioMixerSnapshot(AudioMixer mixer, string name)
    {
        Mixer = mixer;
        Name = name;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public IReadOnlyDictionary<AudioMixerGroup, float> Volumes => m_volumes;

    /// <summary>Sets a group's volume in this snapshot, in decibels.</summary>
    public AudioMixerSnapshot Set(AudioMixerGroup group, float volumeDb)
    {
        m_volumes[group] = volumeDb;
        return this;
    }

    /// <summary>Moves the mixer to this snapshot over real seconds; 0 is at once.</summary>
    public void TransitionTo(float seconds) => Mixer.TransitionTo(this, seconds);

    public override string ToString() => Name;
}
