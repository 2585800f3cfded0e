namespace Vorlic.Engine.Audio;

/// <summary>
/// Groups of sources with volumes in decibels, and snapshots of those volumes to move between. The master group
/// is the first; transitions run in real time, so that a paused game can still fade its sound.
/// </summary>
public sealed class AudioMixer
{
    public const float SilenceDb = -80f;

    readonly List<AudioMixerGroup> m_groups = new();
    readonly List<AudioMixerSnapshot> m_snapshots = new();
    readonly Dictionary<AudioMixerGroup, float> m_from = new();
    AudioMixerSnapshot? m_target;
    float m_transition;
    float m_elapsed;

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        m_groups.Add(new AudioMixerGroup(this, "Master", null));
    }

    public string Name { get; }

    public AudioMixerGroup Master => m_groups[0];

    /// <summary>The groups in the mixer's own order, the master first.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => m_groups;

    /// <summary>The snapshot last moved to, or null before any.</summary>
    public AudioMixerSnapshot? CurrentSnapshot => m_target;

    public static float DbToGain(float db) => db <= SilenceDb ? 0f : MathF.Pow(10f, db / 20f);

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        m_groups.Add(group);
        return group;
    }

    public AudioMixerSnapshot AddSnapshot(string name)
    {
        var snapshot = new AudioMixerSnapshot(this, name);
        m_snapshots.Add(snapshot);
        return snapshot;
    }

    public void TransitionTo(AudioMixerSnapshot snapshot, float seconds)
    {
        if (snapshot.Mixer != this)
            throw new ArgumentException($"{snapshot.Name} belongs to another mixer");
        m_target = snapshot;
        m_from.Clear();
        foreach (var g in m_groups)
            m_from[g] = g.VolumeDb;
        m_transition = MathF.Max(0f, seconds);
        m_elapsed = 0f;
        Advance(0f);
    }

    /// <summary>Moves a running transition on by real seconds; the audio module calls it every frame.</summary>
    public void Advance(float realSeconds)
    {
        if (m_target == null || m_from.Count == 0)
            return;
        m_elapsed += realSeconds;
        var t = m_transition <= 0f ? 1f : MathX.Clamp01(m_elapsed / m_transition);
        foreach (var (group, volume) in m_target.Volumes)
        {
            var from = m_from.TryGetValue(group, out var f) ? f : group.VolumeDb;
            group.VolumeDb = from + (volume - from) * t;
        }

        if (t >= 1f)
            m_from.Clear();
    }
}
