/*
 * Checks play callbacks, the built-in sounds and the choice of mixer snapshot on a headless boot.
 * The tests act through the static Umbrella.Audio, so each builds its own HeadlessBoot first and
 * disposes it at the end. Time passes only through Step, and ad events are sent by hand.
 */
using Vorlic.Engine.Audio;
using Vorlic.TestKit;
using ZVAudio;
using ZVCore;

namespace Vorlic.Framework.Tests.Core.Audio;

public sealed class AudioTests
{
    /// <summary>
    /// Makes a silent clip, since only its length matters to the callback test.
    /// </summary>
    static AudioClipReference Clip(float seconds) => new() { audioClip = AudioClip.Synthesise("t", seconds, _ => 0f) };

    [Fact]
    public void A_replaced_play_never_calls_back_and_the_newer_one_calls_back_once_after_its_own_clip()
    {
        using var boot = new HeadlessBoot();
        var calls = new List<string>();
        Umbrella.Audio.PlaySFX(Clip(0.5f), callback: () => calls.Add("first"));
        boot.Step(15);
        Umbrella.Audio.PlaySFX(Clip(1f), callback: () => calls.Add("second"));
        // These frames must outlast the first clip but not the second; otherwise the empty list
        // would prove nothing about the replaced callback.
        boot.Step(40);
        Assert.Empty(calls);
        boot.Step(30);
        Assert.Equal(new[] { "second" }, calls);
    }

    [Fact]
    public void Every_clip_of_the_sound_list_is_short_soft_and_never_clips()
    {
        using var boot = new HeadlessBoot();
        foreach (var (name, reference) in Umbrella.Audio.AudioSoundList!.All())
        {
            var clip = reference.audioClip;
            Assert.NotNull(clip);
            Assert.InRange(clip!.Length, 0.05f, name.StartsWith("Music", StringComparison.Ordinal) ? 10f : 1f);
            // Takes the peak of the absolute samples, so negative swings count too: at least 0.2
            // to be audible, at most 0.5 to stay clear of clipping.
            Assert.InRange(clip.Samples.Max(MathF.Abs), 0.2f, 0.5f);
        }
    }

    [Theory]
    [InlineData(true, true, "All")]
    [InlineData(true, false, "Music")]
    [InlineData(false, true, "SFX")]
    [InlineData(false, false, "None")]
    public void The_switches_pick_the_snapshot_an_ad_silences_it_and_its_end_or_failure_restores_it(bool music, bool effects, string snapshot)
    {
        using var boot = new HeadlessBoot();
        var mixer = Component.FindFirst<ZVAudio.Interface.AudioInterface>(true)!.m_audioMixer!;
        Umbrella.Audio.MusicEnabled = music;
        Umbrella.Audio.SFXEnabled = effects;
        Assert.Equal(snapshot, mixer.CurrentSnapshot!.Name);

        ZVAds.Ads.AdEvents.SendAdStartedShowEvent();
        Assert.Equal("None", mixer.CurrentSnapshot!.Name);
        // The shown event marks the end of the ad, so the snapshot chosen by the switches must
        // return, just as it does after a failure.
        ZVAds.Ads.AdEvents.SendAdShownEvent("rematch");
        Assert.Equal(snapshot, mixer.CurrentSnapshot!.Name);
        ZVAds.Ads.AdEvents.SendAdStartedShowEvent();
        Assert.Equal("None", mixer.CurrentSnapshot!.Name);
        ZVAds.Ads.AdEvents.SendAdFailedShowEvent();
        Assert.Equal(snapshot, mixer.CurrentSnapshot!.Name);
    }
}
