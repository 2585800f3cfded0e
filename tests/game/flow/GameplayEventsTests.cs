/*
 * Checks how the static gameplay events combine and order their listeners, clearing them around
 * each test so that none leak into the next.
 */
namespace Vorlic.Game.Tests.Flow;

public sealed class GameplayEventsTests : IDisposable
{
    public GameplayEventsTests() => GameplayEvents.ClearAll();

    public void Dispose() => GameplayEvents.ClearAll();

    [Fact]
    public void Hiding_a_hint_answers_what_the_last_listener_said()
    {
        Assert.False(GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL));
        // True comes first and false last, so an answer that combined both with "or" would fail.
        GameplayEvents.HideFTUEEvent += _ => true;
        GameplayEvents.HideFTUEEvent += _ => false;
        Assert.False(GameplayEvents.SendHideFTUEEvent(GameScreen.FTUETypes.ALL));
    }

    [Fact]
    public void Listeners_run_in_the_order_they_subscribed_and_an_unknown_unsubscribe_changes_nothing()
    {
        var calls = new List<int>();
        GameplayEvents.BasicDelegate first = () => calls.Add(1);
        GameplayEvents.ShowNextStageButton += first;
        GameplayEvents.ShowNextStageButton += () => calls.Add(2);
        // A fresh lambda equals no subscribed delegate, so nothing is removed.
        GameplayEvents.ShowNextStageButton -= () => calls.Add(3);
        GameplayEvents.SendShowNextStageButton();
        Assert.Equal(new[] { 1, 2 }, calls);
    }
}
