/*
 * Turns the command line into an immutable set of options that the desktop runner reads. Parse
 * hands the raw arguments to System.CommandLine, answers help and version requests as text, then
 * checks the size and seed itself, since both are declared as plain strings. It prints nothing and
 * does not exit; the caller acts on the returned record. The data folder falls back to environment
 * variables, so the result can differ between machines for the same arguments.
 */
using System.CommandLine;
using System.Globalization;

namespace Vorlic.Desktop;

/// <summary>The program's options, read from its command line.</summary>
public sealed record DesktopOptions
{
    public const string Version = ZVCore.Utils.Application.VERSION;

    public required string DataFolder { get; init; }

    /// <summary>The configuration file; null uses <c>config.json</c> in the data folder when there is one.</summary>
    public string? ConfigFile { get; init; }

    /// <summary>
    /// Null lets the runner start from 540x960 and fit that shape to the monitor; a given size
    /// skips the fitting.
    /// </summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>
    /// Null makes the runner seed from the clock; 0 is a seed like any other.
    /// </summary>
    public int? Seed { get; init; }

    public bool Offline { get; init; }

    /// <summary>What the command line asks for: a run, a text to print (help, version) or a mistake to report.</summary>
    public sealed record Parsed(DesktopOptions? Options, string? Print, string? Error);

    /// <summary>
    /// Each return fills exactly one of the three fields of Parsed. The order decides which wins:
    /// syntax errors, help, version, then bad values, so "--version --size abc" prints the version.
    /// </summary>
    public static Parsed Parse(IReadOnlyList<string> args, string programName = "vorlic")
    {
        var dataDir = new Option<string>("--data-dir") { Description = "folder of saves, logs and caches (default $XDG_DATA_HOME/vorlic)", HelpName = "DIR" };
        var config = new Option<string>("--config") { Description = "configuration file (default config.json in the data folder)", HelpName = "FILE" };
        var size = new Option<string>("--size") { Description = "window size, e.g. 540x960", HelpName = "WxH" };
        var seed = new Option<string>("--seed") { Description = "seed of the game's chance, for a repeatable run", HelpName = "N" };
        var offline = new Option<bool>("--offline") { Description = "play with no network at all" };
        var root = new RootCommand("Vorlic: forge a blade, then win the duel with it.") { dataDir, config, size, seed, offline };
        // The library's own version option has to go first, because the one added below takes the
        // same name and is answered by this method.
        root.Options.OfType<VersionOption>().ToList().ForEach(o => root.Options.Remove(o));
        var version = new Option<bool>("--version") { Description = "show the version and exit" };
        root.Options.Add(version);
        var result = root.Parse(args);
        if (result.Errors.Count > 0)
            return new Parsed(null, null, $"{result.Errors[0].Message} (see --help)");
        if (args.Contains("--help") || args.Contains("-h") || args.Contains("-?"))
        {
            using var text = new StringWriter(CultureInfo.InvariantCulture);
            // Invoking runs the library's help action, with its output caught in the writer
            // instead of going to the console.
            result.Invoke(new InvocationConfiguration { Output = text });
            return new Parsed(null, text.ToString().Replace("Vorlic.Desktop", programName, StringComparison.Ordinal), null);
        }

        if (result.GetValue(version))
            return new Parsed(null, $"Vorlic {Version}", null);

        (int, int)? windowSize = null;
        if (result.GetValue(size) is { } sizeText)
        {
            windowSize = ParseSize(sizeText);
            if (windowSize == null)
                return new Parsed(null, null, SizeError(sizeText));
        }

        int? seedValue = null;
        if (result.GetValue(seed) is { } seedText)
        {
            // Only digits with an optional leading sign pass: "-5" is accepted, while "1,000", "
            // 5" and 2147483648 (beyond int) are reported as errors.
            if (!int.TryParse(seedText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                return new Parsed(null, null, $"--seed wants a whole number, not \"{seedText}\"");
            seedValue = n;
        }

        // A blank value counts as no value and takes the default folder.
        var folder = result.GetValue(dataDir);
        if (string.IsNullOrWhiteSpace(folder))
            folder = DefaultDataFolder();
        if (folder == null)
            return new Parsed(null, null, "no data folder: set --data-dir, XDG_DATA_HOME or HOME");
        return new Parsed(new DesktopOptions
        {
            DataFolder = folder,
            ConfigFile = result.GetValue(config),
            Size = windowSize,
            Seed = seedValue,
            Offline = result.GetValue(offline),
        }, null, null);
    }

    static string? DefaultDataFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored and HOME is tried instead.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return Path.Combine(xdg, "vorlic");
        var home = Environment.GetEnvironmentVariable("HOME");
        return string.IsNullOrEmpty(home) ? null : Path.Combine(home, ".local", "share", "vorlic");
    }

    /// <summary>A window size written WIDTHxHEIGHT in pixels, at least 90x160; null when the text is not one.</summary>
    public static (int Width, int Height)? ParseSize(string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None refuses signs and spaces. "540x960" gives (540, 960); "540x" fails on
        // its empty half and "100x100" on its height.
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 90 || h < 160 || w > 16384 || h > 16384)
        {
            return null;
        }

        return (w, h);
    }

    public static string SizeError(string text) => $"--size wants WIDTHxHEIGHT in pixels, at least 90x160, not \"{text}\"";
}
