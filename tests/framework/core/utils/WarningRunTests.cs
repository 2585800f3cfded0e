/*
 * Checks how WarningRun condenses repeated lines. The first is logged at once, notes follow at 10
 * and 100 repeats, and a different line brings out the total: 150 calls are one line and 149
 * repeats. The count then starts afresh.
 */
using Vorlic.TestKit;
using ZVCore.Debugging;

namespace Vorlic.Framework.Tests.Core.Utils;

public sealed class WarningRunTests
{
    [Fact]
    public void A_run_of_one_line_is_logged_once_with_its_count_and_the_next_line_stands_apart()
    {
        var lines = new LogCollector();
        Log.AddSink(lines);
        var run = new WarningRun();
        for (var i = 0; i < 150; i++)
            run.Warn("answer spoiled");
        run.Warn("other");
        run.Warn("other");
        run.Warn("answer spoiled");
        Log.RemoveSink(lines);

        Assert.Equal(
        [
            "answer spoiled", "answer spoiled (repeated 10 times)", "answer spoiled (repeated 100 times)",
            "answer spoiled (repeated 149 times)", "other", "other (repeated 1 times)", "answer spoiled",
        ], lines.Lines.Select(l => l.Message));
    }
}
