/*
 * Checks how the command line becomes options, a one-line error or a text to print, and where the
 * data folder lies when none is named.
 */
namespace Vorlic.Desktop.Tests;

public class OptionsTests
{
    /// <summary>
    /// Besides unknown names and malformed values, a well-formed size is refused when it is too
    /// small (10x10) or negative, and so is a stray word without a dash.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--seed", "many")]
    [InlineData("--size", "540")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-540x960")]
    [InlineData("extra")]
    public void A_bad_option_is_one_line_of_error(params string[] args)
    {
        var parsed = DesktopOptions.Parse(args);

        Assert.Null(parsed.Options);
        Assert.NotNull(parsed.Error);
        Assert.DoesNotContain('\n', parsed.Error!);
    }

    [Fact]
    public void Options_are_read_and_help_and_version_only_print()
    {
        var parsed = DesktopOptions.Parse(new[] { "--data-dir", "/tmp/x", "--size", "720x1280", "--seed", "42", "--offline", "--config", "c.json" });
        var o = parsed.Options!;
        Assert.Equal("/tmp/x", o.DataFolder);
        Assert.Equal((720, 1280), o.Size);
        Assert.Equal(42, o.Seed);
        Assert.True(o.Offline);
        Assert.Equal("c.json", o.ConfigFile);

        Assert.Contains("--data-dir", DesktopOptions.Parse(new[] { "--help" }).Print);
        Assert.Equal($"Vorlic {DesktopOptions.Version}", DesktopOptions.Parse(new[] { "--version" }).Print);
    }

    [Fact]
    public void The_data_folder_defaults_to_the_desktop_data_home()
    {
        // The variable belongs to the whole process, so its earlier value is put back even when
        // the assertion fails; a null one is removed again.
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/vorlic", DesktopOptions.Parse(Array.Empty<string>()).Options!.DataFolder);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }
}
