/*
 * Boots the game to its main scene, opens the game screen and configures its rating with a level
 * and a power. The texts then visible must be that level's word and the signed power, and the
 * rating must later switch itself off.
 */
using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.UI;

/// <summary>The lathe's rating on the game screen: the word of its level and the power that the carving brought.</summary>
public sealed class HandleRatingFeedbackTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public void Dispose() => m_boot.Dispose();

    [Theory]
    [InlineData(GenericFeedback.FeedbackLevel.PERFECT, 40, "PERFECT!")]
    [InlineData(GenericFeedback.FeedbackLevel.GOOD, 20, "GOOD!")]
    [InlineData(GenericFeedback.FeedbackLevel.OK, 10, "OK")]
    [InlineData(GenericFeedback.FeedbackLevel.BAD, 1, "BAD")]
    public void Each_level_shows_its_own_word_and_the_power_then_goes(GenericFeedback.FeedbackLevel level, int power, string word)
    {
        Assert.True(m_boot.RunToMainScene());
        var screen = (GameScreen)GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.GAME_SCREEN, false);
        m_boot.Step(2);
        var rating = screen.Owner.Transform.Find("HandleRating")!.Owner;
        var feedback = rating.GetComponent<PowerFeedback>();
        Assert.NotNull(feedback);
        // The screen's own field must point at this very component, since that is the one the
        // screen can drive.
        Assert.Same(feedback, screen.m_powerFeedback);

        feedback.Configure(level, power);
        m_boot.Step(20);
        // Texts on inactive objects are left out, so another level's word showing would fail the
        // match. Both sides are sorted, so the order of the children does not matter.
        var shown = rating.GetComponentsInChildren<Text>().Where(t => t.Owner.ActiveInHierarchy).Select(t => t.Value).OrderBy(v => v, StringComparer.Ordinal).ToArray();
        Assert.Equal(new[] { "+" + power, word }.OrderBy(v => v, StringComparer.Ordinal), shown);
        // Waits for the rating to deactivate itself, giving up after the limit of 300.
        Assert.True(m_boot.RunUntil(() => !rating.ActiveSelf, 300), "the rating never went");
        Assert.Equal(0, Log.ErrorCount);
    }
}
