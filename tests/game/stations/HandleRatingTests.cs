/*
 * Pins how HandleMinigame.Rate turns the good and bad targets touched into a feedback level, with
 * limits of 50, 50 and 25.
 */
namespace Vorlic.Game.Tests.Stations;

public sealed class HandleRatingTests
{
    /// <summary>
    /// The bad limit is not a plain percentage: 3 of 8 (37.5%) is still GOOD, yet 1 of 3 (33%) is
    /// BAD.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 8, GenericFeedback.FeedbackLevel.BAD)]
    [InlineData(5, 4, 10, 8, GenericFeedback.FeedbackLevel.BAD)]
    [InlineData(4, 0, 10, 8, GenericFeedback.FeedbackLevel.OK)]
    [InlineData(5, 1, 10, 8, GenericFeedback.FeedbackLevel.PERFECT)]
    [InlineData(5, 2, 10, 8, GenericFeedback.FeedbackLevel.GOOD)]
    [InlineData(5, 3, 10, 8, GenericFeedback.FeedbackLevel.GOOD)]
    [InlineData(5, 1, 10, 3, GenericFeedback.FeedbackLevel.BAD)]
    [InlineData(5, 0, 10, 3, GenericFeedback.FeedbackLevel.PERFECT)]
    public void Carving_is_rated_by_the_targets_touched(int good, int bad, int goodTargets, int badTargets, GenericFeedback.FeedbackLevel expected) =>
        Assert.Equal(expected, HandleMinigame.Rate(good, bad, goodTargets, badTargets, 50, 50, 25));
}
