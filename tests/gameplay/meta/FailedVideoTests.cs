/*
 * Plays the booted game up to a reward offer, presses the video button, lets the video fail and
 * then takes the way out that is left. The constructor runs the boot to the main scene, so both
 * tests start from a live game and only have to open their own offer. Each one waits for buttons
 * to become active, gathers what is reported in a list, and ends with repeated presses to show
 * that the list grows no further.
 */
using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Gameplay.Tests.Meta;

/// <summary>
/// The whole game booted with an ad network that fails every show: the progress popup and the reward buttons must
/// still let the player go on, with exactly one result.
/// </summary>
public sealed class FailedVideoTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(services: new PlatformServices
    {
        Configuration = new Dictionary<string, string> { ["adsMode"] = "showfailure" },
        RunWorkersInline = true,
    });

    public FailedVideoTests() => Assert.True(m_boot.RunToMainScene());

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// Steps the game until the condition holds, and fails the test with the given text when the
    /// limit of 1200 runs out first.
    /// </summary>
    void Until(Func<bool> condition, string what) => Assert.True(m_boot.RunUntil(condition, 1200), what);

    [Fact]
    public void After_a_failed_video_the_progress_popup_still_offers_no_thanks_and_reports_once()
    {
        var manager = ProgressRewardManager.Instance;
        var target = manager.ChooseTarget()!;
        manager.SetNewProgressForClientID(target.clientID, 90f);
        var results = new List<ProgressRewardManager.Result>();
        manager.TryDoUnlockFlow(3, results.Add);
        var popup = Component.FindFirst<PopUpProgressReward>()!;
        Until(() => popup.m_rewardedVideoButton!.ActiveInHierarchy, "the video button never showed");

        popup.OnRewardVideoClicked();
        // The wait gives the failure time to arrive; nothing may be reported yet, since the player
        // has not chosen a way out.
        m_boot.Step(200);
        Assert.Empty(results);
        Assert.True(popup.IsAlive);
        Until(() => popup.m_noThanksButton!.ActiveInHierarchy, "no thanks never showed");

        popup.OnNoThanksPressed();
        popup.OnNoThanksPressed();
        popup.OnRewardVideoClicked();
        m_boot.Step(100);
        Assert.Equal(new[] { ProgressRewardManager.Result.RewardRejected }, results);
        Assert.Null(Component.FindFirst<PopUpProgressReward>());
        // Turning the reward down costs the meter: the 90 percent saved above reads 0 afterwards.
        Assert.Equal(0f, manager.GetRewardProgressFromClientID(target.clientID));
    }

    [Fact]
    public void After_a_failed_video_the_reward_buttons_still_collect_once()
    {
        var canvas = UiBuild.Canvas("Result");
        var buttons = Vorlic.Content.Gameplay.RewardButtons.Build(canvas.Transform, Vector2.Zero);
        var log = new List<string>();
        buttons.Config(100, ZVCore.Umbrella.GameSettings.GetGameSettings()!.vorlicSettings!.levelCompleteVideoRewardButton, t => log.Add("pressed " + t), (t, m) => log.Add($"final {t} {m}"), false, () => log.Add("failed"), 0.5f);
        Until(() => buttons.m_doubleButton.m_visual!.ActiveInHierarchy || buttons.m_tripleButton.m_visual!.ActiveInHierarchy, "no video offer showed");
        Until(() => buttons.m_collectButton.m_visual!.ActiveInHierarchy, "collect never showed");

        buttons.OnDoublePressed();
        Until(() => log.Contains("failed"), "the failed video was never reported");
        m_boot.Step(100);
        // A failed video does not settle the reward, so collect is still open to the player.
        Assert.False(buttons.IsRewardFinal);

        buttons.OnCollectPressed();
        buttons.OnCollectPressed();
        buttons.OnDoublePressed();
        m_boot.Step(100);
        // The second collect and the late double leave no entry, and the multiplier is 1 because
        // the video brought nothing.
        Assert.Equal(new[] { "pressed DOUBLE", "failed", "pressed COLLECT", "final COLLECT 1" }, log);
    }
}
