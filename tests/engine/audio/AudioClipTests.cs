/*
 * Checks that a clip whose samples are made in the background matches one made directly, and that
 * a generator returning the wrong amount fails on use.
 */
using Vorlic.Engine.Audio;

namespace Vorlic.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_in_the_background_has_its_length_at_once_and_the_same_samples_when_used()
    {
        static float Wave(float t) => 0.5f * MathF.Sin(2f * MathF.PI * 440f * t);
        var eager = AudioClip.Synthesise("tone", 0.3f, Wave);
        // Holds the generator back, so reading the length below would hang if it waited for the
        // samples.
        using var gate = new ManualResetEventSlim();
        var later = AudioClip.InBackground("tone", 0.3f, frequency =>
        {
            gate.Wait();
            return AudioClip.Synthesise("tone", 0.3f, Wave, frequency).Samples;
        });
        Assert.Equal(eager.FrameCount, later.FrameCount);
        Assert.Equal(eager.Length, later.Length);
        gate.Set();
        Assert.Equal(eager.Samples, later.Samples);
        Assert.Equal(eager.SampleAt(100.5, 0), later.SampleAt(100.5, 0));
    }

    [Fact]
    public void A_background_clip_made_at_the_wrong_length_fails_where_it_is_used()
    {
        // Making the clip must not throw; the error belongs to the read of Samples.
        var clip = AudioClip.InBackground("short", 0.1f, _ => new float[10]);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }
}
