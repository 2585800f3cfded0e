/*
 * Checks how long sources play, and what they mix, by counting host steps of 1/60 s instead of
 * listening. Most tests build a source with Source and Tone, start it, and let FramesUntilSilent
 * count the steps until it stops. Those counts are given a frame or so of slack, since a clip's
 * end need not fall exactly on a step. Only the snapshot test puts in a RecordingOutput, because
 * it has to look at the samples themselves.
 */
using Vorlic.Engine.Audio;

namespace Vorlic.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    /// <summary>A sound device that takes what it is given, a frame's worth at a time.</summary>
    sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<float> Samples = new();

        public int SampleRate => 44100;

        public bool IsAvailable => true;

        /// <summary>
        /// Asking for exactly the frames that have elapsed ties the amount mixed to the steps run,
        /// not to a real device's buffer.
        /// </summary>
        public int FramesWanted(int elapsedFrames) => elapsedFrames;

        /// <summary>
        /// The span is only valid during the call, so its contents are copied out.
        /// </summary>
        public void Write(ReadOnlySpan<float> interleavedStereo) => Samples.AddRange(interleavedStereo.ToArray());

        public void Close()
        {
        }
    }

    /// <summary>
    /// The peak of 0.5 is what the mixed samples are later held against.
    /// </summary>
    static AudioClip Tone(float seconds) => AudioClip.Synthesise("tone", seconds, t => 0.5f * MathF.Sin(2f * MathF.PI * 440f * t));

    AudioSource Source(AudioClip clip)
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Looks before it steps, so a source that is already silent gives 0. One that never stops
    /// gives the limit, which fails the caller's range check instead of hanging the test.
    /// </summary>
    int FramesUntilSilent(AudioSource source, int limit = 600)
    {
        for (var i = 0; i < limit; i++)
        {
            if (!source.IsPlaying)
                return i;
            m_host.Step();
        }

        return limit;
    }

    /// <summary>
    /// Half a second is 30 steps; double pitch halves that to 15, and a delay of 0.25 s adds 15 to
    /// make 45.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 30)]
    [InlineData(2f, 0f, 15)]
    [InlineData(1f, 0.25f, 45)]
    public void Without_a_device_a_clip_still_takes_its_time(float pitch, float delay, int frames)
    {
        var source = Source(Tone(0.5f));
        source.Pitch = pitch;
        source.PlayDelayed(delay);
        Assert.True(source.IsPlaying);
        Assert.InRange(FramesUntilSilent(source), frames - 1, frames + 1);
    }

    [Fact]
    public void A_looping_clip_goes_on_and_a_paused_one_holds_its_place()
    {
        var looping = Source(Tone(0.2f));
        looping.Loop = true;
        looping.Play();
        // 120 steps are 2 s, ten times the length of the clip.
        m_host.Step(120);
        Assert.True(looping.IsPlaying);

        var paused = Source(Tone(0.5f));
        paused.Play();
        m_host.Step(6);
        paused.Pause();
        var at = paused.Time;
        m_host.Step(60);
        Assert.False(paused.IsPlaying);
        Assert.Equal(at, paused.Time);
        paused.UnPause();
        // 6 of the 30 steps were played before the pause, so about 24 are left.
        Assert.InRange(FramesUntilSilent(paused), 23, 25);
    }

    [Fact]
    public void A_delay_in_samples_counts_at_the_standard_rate_and_one_shots_keep_the_source_playing()
    {
        var source = Source(Tone(0.25f));
        // 11025 samples at 44100 Hz are 0.25 s, so 15 steps of waiting and 15 of sound.
        source.Play(44100 / 4);
        Assert.InRange(FramesUntilSilent(source), 29, 31);

        source.PlayOneShot(Tone(0.5f), 0.5f);
        Assert.True(source.IsPlaying);
        Assert.InRange(FramesUntilSilent(source), 29, 31);
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_clip_played_at_a_point_removes_its_source_when_it_ends()
    {
        var source = AudioSource.PlayClipAtPoint(Tone(0.25f), new Vector3(1, 2, 3))!;
        Assert.True(source.IsPlaying);
        // The clip lasts 15 steps: after 14 the source must still be there, after 17 its whole
        // object must be gone.
        m_host.Step(14);
        Assert.True(source.IsAlive);
        m_host.Step(3);
        Assert.False(source.Owner.IsAlive);
        Assert.Null(AudioSource.PlayClipAtPoint(null, Vector3.Zero));
    }

    [Fact]
    public void The_listener_pause_holds_every_source_but_those_that_ignore_it()
    {
        var game = Source(Tone(0.5f));
        var menu = Source(Tone(0.5f));
        menu.IgnoreListenerPause = true;
        game.Play();
        menu.Play();
        AudioModule.Current.ListenerPaused = true;
        // 40 steps outlast the 30 of the clip, so the menu source has finished while the game
        // source hasn't begun to move.
        m_host.Step(40);
        Assert.Equal(0f, game.Time);
        Assert.False(menu.IsPlaying);
        AudioModule.Current.ListenerPaused = false;
        Assert.True(game.IsPlaying);
    }

    [Fact]
    public void Snapshots_move_group_volumes_over_real_time_and_a_silent_group_mixes_nothing()
    {
        var output = new RecordingOutput();
        AudioModule.Current.Output = output;
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music");
        var sfx = mixer.AddGroup("SFX");
        var none = mixer.AddSnapshot("None").Set(music, AudioMixer.SilenceDb).Set(sfx, AudioMixer.SilenceDb);
        var all = mixer.AddSnapshot("All").Set(music, 0f).Set(sfx, 0f);
        AudioModule.Current.AddMixer(mixer);

        var source = Source(Tone(3f));
        source.OutputAudioMixerGroup = music;
        // A transition of no length takes effect at once, before any step.
        none.TransitionTo(0f);
        Assert.Equal(AudioMixer.SilenceDb, music.VolumeDb);
        source.Play();
        m_host.Step(5);
        // Assert.All passes on an empty list, so this first makes sure that something was written.
        Assert.NotEmpty(output.Samples);
        Assert.All(output.Samples, s => Assert.Equal(0f, s));

        // With game time stopped, only a transition that runs on real time can get anywhere.
        Time.TimeScale = 0f;
        all.TransitionTo(1f);
        m_host.Step(30);
        Assert.InRange(music.VolumeDb, -41f, -39f);
        // One step more than the 60 that the transition needs, so it ends on exactly 0 dB.
        m_host.Step(31);
        Assert.Equal(0f, music.VolumeDb);
        // Drops the silence and the fade, leaving only samples at full volume for the checks
        // below.
        output.Samples.Clear();
        m_host.Step(2);
        Assert.Contains(output.Samples, s => MathF.Abs(s) > 0.1f);
        Assert.All(output.Samples, s => Assert.InRange(s, -0.51f, 0.51f));
    }
}
