using Vorlic.Engine.Audio;
using ZVAudio;

namespace Vorlic.Content.Core;

/// <summary>
/// Every clip of the framework's sound list, synthesised: short and soft, all in C major, each scaled so that its
/// loudest sample stays well below full scale.
/// </summary>
public static class CoreSounds
{
    const float PEAK = 0.45f;

    // Pitches of C major, by name.
    const float C4 = 261.63f, E4 = 329.63f, G4 = 392.00f, A4 = 440.00f;
    const float C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, F5 = 698.46f, G5 = 783.99f, A5 = 880.00f;
    const float C6 = 1046.50f, E6 = 1318.51f, G6 = 1567.98f;
    const float C3 = 130.81f, F3 = 174.61f, G3 = 196.00f, A3 = 220.00f;

    public static AudioSoundList Build() => new()
    {
        Example = Ref(Clip("Example", 0.2f, t => Pluck(t, C5, 18f))),
        ButtonPositive = Ref(Clip("ButtonPositive", 0.16f, t => Pluck(t, E5, 30f) + Pluck(t - 0.05f, G5, 30f))),
        ButtonNegative = Ref(Clip("ButtonNegative", 0.16f, t => Pluck(t, G4, 30f) + Pluck(t - 0.05f, E4, 30f)), 0.9f),
        AutoButton = Ref(Clip("AutoButton", 0.08f, t => Pluck(t, C5, 60f)), 0.8f),
        UpgradeButton = Ref(Clip("UpgradeButton", 0.34f, t => Arpeggio(t, 0.07f, 25f, C5, E5, G5, C6))),
        Talk = Ref(Clip("Talk", 0.26f, Talk), 0.8f),
        NewRecord = Ref(Clip("NewRecord", 0.75f, t => Arpeggio(t, 0.11f, 9f, C5, E5, G5) + Bell(t - 0.33f, C6, 5f))),
        PrizeBoxCoins = Ref(Clip("PrizeBoxCoins", 0.36f, t => Bell(t, E6, 14f) + Bell(t - 0.08f, G6, 14f))),
        PrizeBoxTopReward = Ref(Clip("PrizeBoxTopReward", 0.9f, t => Arpeggio(t, 0.06f, 10f, C5, E5, G5, C6, E6, G6) + 0.6f * Pad(t, 0.9f, C4, E4, G4))),
        PrizeBoxKeyUnlocked = Ref(Clip("PrizeBoxKeyUnlocked", 0.42f, t => Click(t) + Bell(t - 0.06f, G5, 9f))),
        ProgressRewardTargetHit = Ref(Clip("ProgressRewardTargetHit", 0.42f, t => Bell(t, A5, 10f) + 0.5f * Bell(t, E6, 12f))),
        MusicMain = Ref(Clip("MusicMain", 8f, t => Music(t, 0.25f, new[] { C3, A3, F3, G3 }, new[] { E5, G5, A5, G5, E5, D5, C5, D5 })), 0.55f),
        MusicMenu = Ref(Clip("MusicMenu", 8f, t => Music(t, 0.5f, new[] { F3, C3, G3, A3 }, new[] { C5, E5, G5, E5 })), 0.5f),
    };

    static AudioClipReference Ref(AudioClip clip, float volume = 1f) => new() { audioClip = clip, volume = volume };

    /// <summary>
    /// Synthesises, then scales the whole clip so that its peak is <see cref="PEAK"/>; made on another thread while
    /// the game starts, as the music alone is seconds of samples.
    /// </summary>
    static AudioClip Clip(string name, float seconds, Func<float, float> wave) =>
        AudioClip.InBackground(name, seconds, frequency =>
        {
            var samples = AudioClip.Synthesise(name, seconds, t => Math.Clamp(wave(t) * Fade(t, seconds), -4f, 4f) / 4f, frequency).Samples;
            var peak = samples.Select(MathF.Abs).DefaultIfEmpty(0f).Max();
            if (peak > 0f)
            {
                for (var i = 0; i < samples.Length; i++)
                    samples[i] *= PEAK / peak;
            }

            return samples;
        });

    // A few milliseconds of fade at both ends, so that no clip starts or stops with a click.
    static float Fade(float t, float length) => MathF.Min(1f, MathF.Min(t / 0.004f, (length - t) / 0.01f));

    static float Sine(float t, float f) => MathF.Sin(MathF.Tau * f * t);

    /// <summary>A soft plucked note: a sine with a little second harmonic, dying away.</summary>
    static float Pluck(float t, float f, float decay) =>
        t < 0f ? 0f : MathF.Exp(-decay * t) * (Sine(t, f) + 0.3f * Sine(t, 2f * f)) * MathF.Min(1f, t / 0.003f);

    /// <summary>A bell: inharmonic partials that ring on.</summary>
    static float Bell(float t, float f, float decay) =>
        t < 0f ? 0f : MathF.Exp(-decay * t) * (Sine(t, f) + 0.4f * Sine(t, 2.76f * f) * MathF.Exp(-decay * t) + 0.2f * Sine(t, 5.4f * f) * MathF.Exp(-2f * decay * t)) * MathF.Min(1f, t / 0.002f);

    static float Arpeggio(float t, float step, float decay, params float[] notes)
    {
        var sum = 0f;
        for (var i = 0; i < notes.Length; i++)
            sum += Pluck(t - i * step, notes[i], decay);
        return sum;
    }

    static float Pad(float t, float length, params float[] notes)
    {
        var swell = MathF.Sin(MathF.PI * Math.Clamp(t / length, 0f, 1f));
        return swell * notes.Sum(f => Sine(t, f) + 0.2f * Sine(t, f * 2.001f)) / notes.Length;
    }

    static float Click(float t) => t is < 0f or > 0.02f ? 0f : MathF.Exp(-250f * t) * (Sine(t, 2400f) + 0.5f * Sine(t, 3700f));

    /// <summary>Quick vowel-like blips with a little vibrato, as a cartoon voice.</summary>
    static float Talk(float t)
    {
        var syllable = (int)(t / 0.065f);
        var f = (syllable % 3) switch { 0 => D5, 1 => E5, _ => C5 };
        var local = t - syllable * 0.065f;
        var env = MathF.Sin(MathF.PI * Math.Clamp(local / 0.06f, 0f, 1f));
        var vibrato = 1f + 0.02f * Sine(t, 14f);
        return env * (Sine(t, f * vibrato) + 0.5f * Sine(t, 2f * f * vibrato) + 0.25f * Sine(t, 3f * f * vibrato));
    }

    /// <summary>Eight seconds that loop: a bass line of four chords and a plucked melody over it.</summary>
    static float Music(float t, float melodyStep, float[] roots, float[] melody)
    {
        var bar = (int)(t / 2f) % roots.Length;
        var inBar = t - MathF.Floor(t / 2f) * 2f;
        var root = roots[bar];
        var bass = MathF.Exp(-2.2f * (inBar % 1f)) * (Sine(t, root) + 0.35f * Sine(t, root * 2f));
        var chord = 0.25f * (Sine(t, root * 2f) + Sine(t, root * 2.5198f) + Sine(t, root * 2.9966f)) * (0.6f + 0.4f * Sine(t, 0.25f));
        var note = (int)(t / melodyStep);
        var lead = Pluck(t - note * melodyStep, melody[note % melody.Length], 7f);
        return 1.2f * bass + 0.5f * chord + 0.9f * lead;
    }

    /// <summary>The mixer: master, music and effects, with a snapshot for each pair of switches.</summary>
    public static (AudioMixer Mixer, AudioMixerSnapshot All, AudioMixerSnapshot None, AudioMixerSnapshot Music, AudioMixerSnapshot Sfx) Mixer()
    {
        var mixer = new AudioMixer("Mixer");
        var music = mixer.AddGroup("Music", mixer.Master);
        var sfx = mixer.AddGroup("SFX", mixer.Master);
        const float OFF = AudioMixer.SilenceDb;
        var all = mixer.AddSnapshot("All").Set(music, 0f).Set(sfx, 0f);
        var none = mixer.AddSnapshot("None").Set(music, OFF).Set(sfx, OFF);
        var onlyMusic = mixer.AddSnapshot("Music").Set(music, 0f).Set(sfx, OFF);
        var onlySfx = mixer.AddSnapshot("SFX").Set(music, OFF).Set(sfx, 0f);
        return (mixer, all, none, onlyMusic, onlySfx);
    }
}
