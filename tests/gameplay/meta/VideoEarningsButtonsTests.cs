/*
 * Checks the buttons that collect earnings or offer a double or triple for a video. The
 * constructor sets up the ads layer and gives each button a hidden visual; Configure then starts
 * an offer whose callbacks write to the log, and the tests press buttons and read that log. What
 * is offered depends on a saved count of passed-over doubles, which IgnoreCount reads and writes
 * under the same earnings type that Settings uses.
 */
namespace Vorlic.Gameplay.Tests.Meta;

public sealed class VideoEarningsButtonsTests : IDisposable
{
    readonly KitFixture m_kit = new();
    readonly List<string> m_log = new();
    readonly VideoEarningsButtons m_buttons;

    public VideoEarningsButtonsTests()
    {
        ZVCore.Umbrella.InitialiseAdsUmbrella(null);
        m_buttons = new SceneObject("buttons").AddComponent<VideoEarningsButtons>();
        foreach (var b in new[] { m_buttons.m_collectButton, m_buttons.m_doubleButton, m_buttons.m_tripleButton })
        {
            b.m_visual = new SceneObject("visual");
            b.m_visual.SetActive(false);
        }
    }

    public void Dispose() => m_kit.Dispose();

    GameSettings.VideoRewardButtonSettings Settings(int threshold, bool reset = false, long collectDelay = 0) => new()
    {
        earningsType = "level",
        ignoreDoubleTargetShowTriple = threshold,
        resetDoubleIgnoreCount = reset,
        collectButtonDelayTime = collectDelay,
    };

    int IgnoreCount
    {
        // The key and the group must match what the buttons use, or a test would seed a count they
        // never read.
        get => Zorvan.GetInt("double_button_ignore_count", 0, "level");
        set => Zorvan.SetInt("double_button_ignore_count", value, "level");
    }

    /// <summary>
    /// A claimOverride of -1 leaves the collect delay to the settings. The two steps let the offer
    /// settle before a test presses anything.
    /// </summary>
    void Configure(GameSettings.VideoRewardButtonSettings? settings, float claimOverride = -1f)
    {
        m_buttons.Config(100, settings, t => m_log.Add("pressed " + t), (t, m) => m_log.Add($"final {t} {m}"), false, () => m_log.Add("failed"), claimOverride);
        m_kit.Step(2);
    }

    /// <summary>
    /// The triple is offered once the count reaches the threshold: 2 of 3 still gives the double, 3
    /// of 3 the triple, and a threshold of 0 gives the triple from the start. Collect then adds 1
    /// to the count; with the reset set, collecting past a triple brings 3 back to 0 instead.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, VideoEarningsButtons.ButtonTypePressed.DOUBLE, 3)]
    [InlineData(3, 3, false, VideoEarningsButtons.ButtonTypePressed.TRIPLE, 4)]
    [InlineData(3, 3, true, VideoEarningsButtons.ButtonTypePressed.TRIPLE, 0)]
    [InlineData(0, 0, false, VideoEarningsButtons.ButtonTypePressed.TRIPLE, 1)]
    public void Collect_counts_a_passed_over_double_and_the_count_picks_the_offer(int threshold, int count, bool reset, VideoEarningsButtons.ButtonTypePressed offered, int after)
    {
        IgnoreCount = count;
        Configure(Settings(threshold, reset));
        Assert.Equal(offered, m_buttons.OfferedVideo);
        m_buttons.OnCollectPressed();
        Assert.Equal(new[] { "pressed COLLECT", "final COLLECT 1" }, m_log);
        Assert.Equal(after, IgnoreCount);
    }

    [Fact]
    public void Once_the_reward_is_final_further_presses_do_nothing_until_the_next_set_up()
    {
        Configure(Settings(3));
        m_buttons.OnCollectPressed();
        m_buttons.OnCollectPressed();
        m_buttons.OnDoublePressed();
        Assert.Equal(new[] { "pressed COLLECT", "final COLLECT 1" }, m_log);
        // A new Config arms the buttons again, so this collect adds two more entries to the log.
        Configure(Settings(3));
        m_buttons.OnCollectPressed();
        Assert.Equal(4, m_log.Count);
    }

    [Fact]
    public void Offline_a_video_press_only_shows_the_information_and_collect_still_works()
    {
        ((FixedDevice)Platform.Device).Reachability = Reachability.NotReachable;
        Configure(Settings(3));
        // Neither press may reach the log, since a recorded press would mean that the video flow
        // had begun.
        m_buttons.OnDoublePressed();
        m_buttons.OnTriplePressed();
        Assert.Empty(m_log);
        m_buttons.OnCollectPressed();
        Assert.Equal(new[] { "pressed COLLECT", "final COLLECT 1" }, m_log);
    }

    [Fact]
    public void A_pending_video_leaves_collect_live_and_a_triple_press_clears_the_count_at_once()
    {
        IgnoreCount = 5;
        Configure(Settings(3));
        m_buttons.OnTriplePressed();
        // The count of 5 goes to 0 on the press, before the video has an outcome.
        Assert.Equal(0, IgnoreCount);
        m_buttons.OnCollectPressed();
        Assert.Equal(new[] { "pressed TRIPLE", "pressed COLLECT", "final COLLECT 1" }, m_log);
    }

    /// <summary>
    /// At 60 steps a second, 2500 ms is cut to 2 seconds and shows near step 120, 1999 ms near 60,
    /// and the override of 0.5 is used uncut, near 30. Each case allows two steps either way.
    /// </summary>
    [Theory]
    [InlineData(2500, -1f, 118, 122)]
    [InlineData(1999, -1f, 58, 62)]
    [InlineData(2500, 0.5f, 28, 32)]
    public void Collect_shows_after_its_delay_in_whole_seconds_of_real_time(long delayMs, float claimOverride, int hiddenUntil, int shownBy)
    {
        m_buttons.Config(100, Settings(3, collectDelay: delayMs), null, (_, _) => { }, false, null, claimOverride);
        // With game time stopped, only a delay that counts real time can still end.
        Time.TimeScale = 0f;
        m_kit.Step(hiddenUntil);
        Assert.False(m_buttons.m_collectButton.m_visual!.ActiveSelf);
        m_kit.Step(shownBy - hiddenUntil);
        Assert.True(m_buttons.m_collectButton.m_visual!.ActiveSelf);
    }

    [Fact]
    public void Missing_settings_read_as_the_code_defaults()
    {
        Configure(null);
        // The triple is also what a threshold of 0 offers when no double has been passed over.
        Assert.Equal(VideoEarningsButtons.ButtonTypePressed.TRIPLE, m_buttons.OfferedVideo);
        m_buttons.OnCollectPressed();
        Assert.Contains("final COLLECT 1", m_log);
    }
}
