/*
 * Pins down when a swing cuts the target, given both powers, the timing rating and the swing's
 * number. The constructor sets the rival to power 100 and 4 swings with a margin of 10, and Swings
 * runs one whole duel through SwingDecision.Decide. Power lives in static GameData, so it is set
 * again before a run. The last test covers the meter that produces the rating.
 */
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

public sealed class SwingDecisionTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public SwingDecisionTests()
    {
        m_boot.Step(5);
        var minigames = Zorvan.GetGameSettings().vorlicSettings!.minigameSettings!;
        minigames.slicingLoseIfXBelowOpponentPower = 10;
        minigames.slicingPowerQTEIncrease = [0, 5, 10];
        // A zero chance keeps luck out, so the expected arrays hold on every run.
        minigames.slicingChanceToSlice = 0;
        GameData.s_opponentPower = 100;
        GameData.s_opponentSwingCount = 4;
    }

    public void Dispose() => m_boot.Dispose();

    static bool[] Swings(int playerPower, GenericFeedback.FeedbackLevel rating)
    {
        GameData.s_playerPower = playerPower;
        var perfect = 0;
        // The perfect count is passed by ref and carries over from swing to swing, so the order 1
        // to 4 matters. ToArray runs the decisions here and once.
        return Enumerable.Range(1, GameData.s_opponentSwingCount).Select(s => SwingDecision.Decide(s, rating, ref perfect)).ToArray();
    }

    [Fact]
    public void Far_below_the_rival_no_swing_ever_cuts()
    {
        // 80 is 20 below the rival, twice the margin, so even four perfect swings don't cut.
        Assert.DoesNotContain(true, Swings(80, GenericFeedback.FeedbackLevel.PERFECT));
    }

    [Fact]
    public void Well_above_the_rival_the_swing_before_its_count_cuts()
    {
        // The third entry is swing 3, one before the rival's count of 4. Swing 4 doesn't cut.
        Assert.Equal(new[] { false, false, true, false }, Swings(120, GenericFeedback.FeedbackLevel.BAD));
    }

    [Fact]
    public void Near_the_rival_perfect_timing_cuts_once_the_perfect_count_reaches_one_below_the_rivals()
    {
        // 95 is within the margin of 10; potential power is not 95 here, so only the count decides.
        var swings = Swings(95, GenericFeedback.FeedbackLevel.PERFECT);
        // The perfect count reaches 3, one below the rival's 4, on swing 3 and stays high enough
        // on swing 4.
        Assert.Equal(new[] { false, false, true, true }, swings);
    }

    [Fact]
    public void A_missing_or_short_list_of_gains_gains_nothing()
    {
        Zorvan.GetGameSettings().vorlicSettings!.minigameSettings!.slicingPowerQTEIncrease = null;
        GameData.s_playerPower = 95;
        var perfect = 0;
        SwingDecision.Decide(1, GenericFeedback.FeedbackLevel.PERFECT, ref perfect);
        Assert.Equal(95, GameData.s_playerPower);
        // Two entries are too few for PERFECT, which must then gain 0 and not throw.
        Assert.Equal(0, SwingDecision.Gain(GenericFeedback.FeedbackLevel.PERFECT, [0, 5]));
    }

    /// <summary>
    /// The rows sit on both sides of each border: 0.26 is already GOOD and 0.759 already PERFECT.
    /// </summary>
    [Theory]
    [InlineData(0f, GenericFeedback.FeedbackLevel.BAD)]
    [InlineData(0.259f, GenericFeedback.FeedbackLevel.BAD)]
    [InlineData(0.26f, GenericFeedback.FeedbackLevel.GOOD)]
    [InlineData(0.758f, GenericFeedback.FeedbackLevel.GOOD)]
    [InlineData(0.759f, GenericFeedback.FeedbackLevel.PERFECT)]
    public void The_meter_rates_by_its_three_zones(float fill, GenericFeedback.FeedbackLevel expected)
    {
        var meter = new SceneObject("meter").AddComponent<QTECanvasController>();
        meter.m_image = meter.Owner.AddComponent<Vorlic.Engine.UI.Image>();
        meter.UpdateAnimation(fill);
        Assert.Equal(expected, meter.GetResult());
    }
}
