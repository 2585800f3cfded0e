/*
 * Checks how a failure still gets the game saved. Request, called on the failing thread, waits for
 * the game's thread to run the save through RunIfAsked, and otherwise runs the fallback itself.
 * The test's own thread, which creates the object, plays the game's thread.
 */
namespace Vorlic.Desktop.Tests;

public sealed class LastChanceSaveTests
{
    [Fact]
    public void An_error_on_another_thread_has_the_game_thread_save_between_frames()
    {
        var saves = new LastChanceSave { Running = true };
        var game = Environment.CurrentManagedThreadId;
        int? savedOn = null;
        var fellBack = false;
        var took = false;
        var failing = new Thread(() => took = saves.Request(() => savedOn = Environment.CurrentManagedThreadId, () => fellBack = true, TimeSpan.FromSeconds(30)));
        failing.Start();

        // The game's thread goes on with its frames until it meets the request between two of them.
        var frames = 0;
        while (!saves.RunIfAsked(() => savedOn = Environment.CurrentManagedThreadId))
        {
            Assert.Null(savedOn);
            // With a sleep of 1 ms a frame, this gives the request at least 30 seconds to arrive.
            Assert.True(++frames < 30_000, "the request never reached the game's thread");
            Thread.Sleep(1);
        }

        // The join comes before the results are read, so the other thread has finished setting
        // them.
        Assert.True(failing.Join(TimeSpan.FromSeconds(30)) && took);
        Assert.Equal(game, savedOn);
        Assert.False(fellBack);
        Assert.False(saves.Running);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_the_game_thread_does_not_take_it_only_the_fallback_runs_on_the_failing_thread(bool running)
    {
        var saves = new LastChanceSave { Running = running };
        var saved = false;
        int? fellBackOn = null;
        // With Running true the request waits out its 200 ms, since RunIfAsked is never called
        // here.
        var failing = new Thread(() => saves.Request(() => saved = true, () => fellBackOn = Environment.CurrentManagedThreadId, TimeSpan.FromMilliseconds(200)));
        failing.Start();
        Assert.True(failing.Join(TimeSpan.FromSeconds(30)));
        Assert.False(saved);
        Assert.Equal(failing.ManagedThreadId, fellBackOn);
    }

    [Fact]
    public void An_error_on_the_game_thread_itself_saves_at_once()
    {
        var saves = new LastChanceSave();
        var saved = false;
        // A zero wait leaves no time for a hand-over, so the save must run inside the call.
        Assert.True(saves.Request(() => saved = true, () => Assert.Fail("no fallback on the game's thread"), TimeSpan.Zero));
        Assert.True(saved);
    }
}
