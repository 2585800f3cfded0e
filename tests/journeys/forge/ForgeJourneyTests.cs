/*
 * Runs the playtest program in a child process through dotnet and judges it by the JSON report it
 * writes. Play passes the rounds, seed, skill and report path as arguments, requires exit code 0
 * and returns the root of the report, from which the tests read their figures. Each call has a
 * temporary folder and a process to itself, so two runs share no report.
 */
using System.Diagnostics;
using System.Text.Json;
using Vorlic.Playtest;

namespace Vorlic.Journeys.Tests.Forge;

/// <summary>Plays the forge with the scripted player, each run in a process of its own, as a player's cold boot is.</summary>
public sealed class ForgeJourneyTests
{
    static JsonElement Play(string skill, int rounds, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("vorlic-journey");
        var report = Path.Combine(folder.FullName, "report.json");
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(Session).Assembly.Location, "--rounds", rounds.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--skill", skill, "--report", report },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"the {skill} run failed: {errors}");
        using var document = JsonDocument.Parse(File.ReadAllText(report));
        folder.Delete(recursive: true);
        // The document is disposed on return, and an element still tied to it would throw when
        // read; the clone outlives it.
        return document.RootElement.Clone();
    }

    [Theory]
    [InlineData("perfect")]
    [InlineData("average")]
    [InlineData("monkey")]
    public void Each_skill_plays_the_first_rounds_through_every_station_it_has_with_the_pointer_alone(string skill)
    {
        var report = Play(skill, 2, 11);
        Assert.False(report.GetProperty("stuck").GetBoolean());
        Assert.Equal(0, report.GetProperty("errors").GetInt32());
        var rounds = report.GetProperty("rounds");
        Assert.Equal(2, rounds.GetArrayLength());
        // The first round must match exactly and in order, while the second need only include
        // HANDLE among its stations.
        Assert.Equal(new[] { "METAL_SMELTING", "METAL_POURING" }, rounds[0].GetProperty("stations").EnumerateArray().Select(s => s.GetString()).ToArray());
        Assert.Contains("HANDLE", rounds[1].GetProperty("stations").EnumerateArray().Select(s => s.GetString()));
        Assert.True(rounds[0].GetProperty("playerPower").GetInt32() >= 100, "the dagger's base power at least");
    }

    [Fact]
    public void Careful_work_earns_more_power_than_careless_work()
    {
        // Sums playerPower over both rounds. Rounds and seed are the same for both skills, so only
        // the skill argument differs; a tie fails.
        int Power(string skill) => Play(skill, 2, 4).GetProperty("rounds").EnumerateArray().Sum(r => r.GetProperty("playerPower").GetInt32());

        Assert.True(Power("perfect") > Power("monkey"));
    }
}
