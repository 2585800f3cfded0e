/*
 * Turns the command line into one scripted run and the run's report into output and an exit code.
 * Options are parsed and checked first, then the run goes to WindowRun or HeadlessRun, and both
 * paths meet again at the end, where the report is written as JSON to a file or to standard
 * output. Messages go to standard error, so a report on standard output can be piped to another
 * program. A headless frame that hangs leaves by another way: a callback writes the report and
 * ends the process itself.
 */
using System.CommandLine;

namespace Vorlic.Playtest;

/// <summary>The scripted player: plays rounds from a cold boot and writes what it saw.</summary>
public static class Program
{
    /// <summary>
    /// Returns 0 when the report passed, 1 when the run failed or gave no report, and 2 when an
    /// option, the configuration or the data folder was refused.
    /// </summary>
    public static int Main(string[] args)
    {
        var rounds = new Option<int>("--rounds") { DefaultValueFactory = _ => 3, Description = "rounds to play" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1, Description = "the seed of the run" };
        var skill = new Option<string>("--skill") { DefaultValueFactory = _ => "perfect", Description = "perfect, average or monkey" };
        var dataDir = new Option<string?>("--data-dir") { Description = "the data folder" };
        var report = new Option<string?>("--report") { Description = "where to write the report" };
        var config = new Option<string?>("--config") { Description = "a configuration file" };
        var window = new Option<bool>("--window") { Description = "play in the real window" };
        var shots = new Option<string?>("--shots") { Description = "a folder for pictures" };
        var size = new Option<string?>("--size") { Description = "the window's size in the window run, WIDTHxHEIGHT (540x960)" };
        var hand = new Option<string>("--hand") { DefaultValueFactory = _ => "steady", Description = "steady, or rough: a person's hurried hand" };
        var verbose = new Option<bool>("--verbose") { Description = "print the screen and the forge's state every 10 s of play" };
        var command = new RootCommand("Plays Vorlic with a scripted pointer") { rounds, seed, skill, dataDir, report, config, window, shots, size, hand, verbose };
        var parsed = command.Parse(args);
        // --help and --version answer and stop; they never play.
        var answerOnly = parsed.Action is System.CommandLine.Help.HelpAction
            || parsed.CommandResult.Children.Any(c => c is System.CommandLine.Parsing.OptionResult { Option: VersionOption });
        // Comes before the error check, so a request for help is answered even when another option
        // on the line is wrong.
        if (answerOnly)
            return parsed.Invoke();
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine("playtest: " + parsed.Errors[0].Message);
            return 2;
        }

        // Case is ignored here, so "Monkey" works, while --hand below must match exactly: "Rough"
        // is refused.
        if (!Enum.TryParse<Skill>(parsed.GetValue(skill), ignoreCase: true, out var level))
        {
            Console.Error.WriteLine("playtest: --skill is perfect, average or monkey");
            return 2;
        }

        var handText = parsed.GetValue(hand);
        if (handText is not ("steady" or "rough"))
        {
            Console.Error.WriteLine("playtest: --hand is steady or rough");
            return 2;
        }

        var rough = handText == "rough";
        // Zero or a negative count is raised rather than refused: --rounds 0 plays one round.
        var count = Math.Max(1, parsed.GetValue(rounds));
        Report? result;
        // --size and --shots take effect only in this branch, --verbose only in the headless one.
        if (parsed.GetValue(window))
        {
            var windowSize = (540, 960);
            if (parsed.GetValue(size) is { } sizeText)
            {
                if (Vorlic.Desktop.DesktopOptions.ParseSize(sizeText) is not { } asked)
                {
                    Console.Error.WriteLine("playtest: " + Vorlic.Desktop.DesktopOptions.SizeError(sizeText));
                    return 2;
                }

                windowSize = asked;
            }

            // With no --data-dir the window run gets a new, empty temporary folder, so it starts
            // without earlier progress. The headless run is handed null instead and keeps its
            // store and files in memory.
            var folder = parsed.GetValue(dataDir) ?? Directory.CreateTempSubdirectory("vorlic-playtest").FullName;
            result = WindowRun.Play(parsed.GetValue(seed), level, count, folder, parsed.GetValue(config), parsed.GetValue(shots), windowSize, rough);
            // Without a report there is nothing to write, so this must return before the shared
            // ending uses the result.
            if (result == null)
                return 1;
        }
        else
        {
            if (parsed.GetValue(shots) != null)
                Console.Error.WriteLine("playtest: pictures are taken in the window only (--window); playing headless without them");
            // Stays null without --config; HeadlessRun then uses an empty configuration, which
            // names no back end, and plays offline.
            Dictionary<string, string>? configuration = null;
            if (parsed.GetValue(config) is { } file)
            {
                try
                {
                    configuration = Vorlic.Desktop.Platform.DesktopConfiguration.Parse(File.ReadAllText(file), Path.GetFileName(file));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or Vorlic.Desktop.Platform.ConfigurationException)
                {
                    Console.Error.WriteLine($"playtest: {e.Message}");
                    return 2;
                }
            }

            // Read before the run because Abandon needs it while Play is still stuck and the
            // ending below cannot be reached.
            var path0 = parsed.GetValue(report);
            // A hung frame cannot be left: the watchdog writes the report and ends the process.
            void Abandon(Report stuck)
            {
                if (path0 != null)
                    File.WriteAllText(path0, stuck.ToJson());
                else
                    Console.WriteLine(stuck.ToJson());
                // Must follow the write, since nothing after it runs. Returning would not do: the
                // thread inside the hung frame would still hold Main.
                Environment.Exit(1);
            }

            try
            {
                result = HeadlessRun.Play(parsed.GetValue(seed), level, count, parsed.GetValue(dataDir), configuration, Abandon, parsed.GetValue(verbose), rough);
            }
            catch (Vorlic.Desktop.Platform.DataFolderException e)
            {
                Console.Error.WriteLine($"playtest: {e.Message}");
                return 2;
            }
        }

        var path = parsed.GetValue(report);
        if (path != null)
            File.WriteAllText(path, result.ToJson());
        else
            Console.WriteLine(result.ToJson());
        // Printed whether or not the run passed, one line for each finding.
        foreach (var left in result.LeftBehind)
            Console.Error.WriteLine("playtest: left behind: " + left);
        return result.Passed ? 0 : 1;
    }
}
