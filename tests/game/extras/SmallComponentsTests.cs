/*
 * Covers several small components, each on its own object in a headless engine. A test adds the
 * component, steps frames with chosen durations, pointer states or events, and checks what it
 * changed: the time scale, a text, raised events or its own life.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Game.Tests.Extras;

public sealed class SmallComponentsTests : IDisposable
{
    readonly HeadlessHost m_host;

    public SmallComponentsTests()
    {
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost();
        EngineSetup.AddStandardModules(m_host.Engine);
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void The_time_stopper_gives_back_the_scale_it_found_and_slow_motion_toggles()
    {
        // Slow motion comes first so that the stopper finds 0.25; putting back a fixed 1 would
        // fail the last check.
        new SceneObject("slow").AddComponent<SlowmoToggler>().Slowmo(true);
        Assert.Equal(0.25f, Time.TimeScale);
        var stopper = new SceneObject("stop").AddComponent<TimeStopper>();
        Assert.Equal(0f, Time.TimeScale);
        stopper.Owner.Destroy();
        m_host.Step();
        Assert.Equal(0.25f, Time.TimeScale);
    }

    [Fact]
    public void The_frame_counter_averages_the_last_thirty_rates_and_skips_frames_without_time()
    {
        var text = new SceneObject("fps").AddComponent<Text>();
        var counter = text.Owner.AddComponent<FrameCounterWidget>();
        m_host.Step();
        // A frame of zero length has no rate, so the count stays at the one sample from the step
        // before.
        m_host.Step(1, 0f);
        Assert.Single(counter.Samples);
        m_host.Step(10, 0.02f);
        Assert.Equal(11, counter.Samples.Count);
        // 11 + 40 samples exceed the limit of 30, so only 0.01 s frames remain and the average is
        // 100.
        m_host.Step(40, 0.01f);
        Assert.Equal(30, counter.Samples.Count);
        Assert.Equal("FPS: 100", text.Value);
    }

    /// <summary>
    /// Moving towards negative x raises right. The silent rows are too short (60), too slow (150 in
    /// 0.1 s) and exactly diagonal; 150 by 120 is still near enough to the axis.
    /// </summary>
    [Theory]
    [InlineData(-200f, 0f, 0.05f, "right")]
    [InlineData(200f, 0f, 0.05f, "left")]
    [InlineData(0f, 200f, 0.05f, "up")]
    [InlineData(0f, -200f, 0.05f, "down")]
    [InlineData(-60f, 0f, 0.01f, "")]
    [InlineData(-150f, 0f, 0.1f, "")]
    [InlineData(-150f, 150f, 0.05f, "")]
    [InlineData(-150f, 120f, 0.05f, "right")]
    public void A_swipe_needs_length_speed_and_a_near_axis(float dx, float dy, float seconds, string raised)
    {
        var swipe = new SceneObject("swipe").AddComponent<SwipeDetector>();
        var heard = new List<string>();
        swipe.m_onSwipeUp.AddListener(() => heard.Add("up"));
        swipe.m_onSwipeDown.AddListener(() => heard.Add("down"));
        swipe.m_onSwipeLeft.AddListener(() => heard.Add("left"));
        swipe.m_onSwipeRight.AddListener(() => heard.Add("right"));
        m_host.Pointer.Position = new Vector2(270f, 480f);
        m_host.Pointer.IsDown = true;
        m_host.Step(1, 0.01f);
        m_host.Pointer.Position += new Vector2(dx, dy);
        // The press frame already took 0.01 s, so both frames together last the given seconds.
        m_host.Step(1, seconds - 0.01f);
        m_host.Pointer.IsDown = false;
        m_host.Step(1, 0.01f);
        Assert.Equal(raised, string.Concat(heard));
    }

    [Fact]
    public void The_desktop_marker_removes_itself_before_its_first_frame()
    {
        var marker = new SceneObject("desktop").AddComponent<DesktopApp>();
        m_host.Step();
        Assert.False(marker.IsAlive);
    }

    [Fact]
    public void The_fake_splash_goes_when_the_level_has_loaded()
    {
        var splash = new SceneObject("splash").AddComponent<FakeSplashScreen>();
        m_host.Step();
        Assert.True(splash.IsAlive);
        GameplayEvents.SendLevelLoadedEvent();
        m_host.Step();
        Assert.False(splash.IsAlive);
    }
}
