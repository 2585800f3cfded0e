namespace Vorlic.Engine.Audio;

/// <summary>A group of a mixer that sources play into: a volume in decibels, under an optional parent group.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioMixerGroup? Parent { get; }

    /// <summary>The group's own volume, in decibels; -80 is silence.</summary>
    public float VolumeDb { get; set; }

    /// <summary>The gain of the group and every parent, as a factor.</summary>
    public float EffectiveGain
    {
        get
        {
            var gain = AudioMixer.DbToGain(VolumeDb);
            return Parent == null ? gain : gain * Parent.EffectiveGain;
        }
    }

    public override string ToString() => Name;
}
