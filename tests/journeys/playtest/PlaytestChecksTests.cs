using Vorlic.Playtest;

namespace Vorlic.Journeys.Tests.Playtest;

/// <summary>
/// The playtest's own figures: percentiles kept in bins agree with those of the sorted frames, and the check for what
/// a run left behind finds a count that creeps up round by round while letting the ups and downs of content pass.
/// </summary>
public sealed class PlaytestChecksTests
{
    [Theory]
    [InlineData(0)] // even frame times
    [InlineData(1)] // a long tail of slow frames
    [InlineData(2)] // allocation: mostly none, now and then a burst
    public void Percentiles_from_bins_agree_with_the_sorted_frames(int shape)
    {
        var random = new Random(shape + 1);
        var values = Enumerable.Range(0, 20000).Select(_ => shape switch
        {
            0 => 2.0 + random.NextDouble(),
            1 => random.NextDouble() < 0.03 ? 40 + random.NextDouble() * 100 : 1 + random.NextDouble() * 0.5,
            _ => random.NextDouble() < 0.6 ? 0 : random.Next(1, 200000),
        }).ToList();
        var histogram = new Histogram();
        foreach (var v in values)
            histogram.Add(v);
        foreach (var percent in new[] { 50, 99 })
        {
            var exact = Session.Percentile(values, percent);
            var binned = histogram.Percentile(percent);
            Assert.True(exact == 0 ? binned == 0 : Math.Abs(binned - exact) <= exact * 0.005 + 0.001, $"p{percent}: {binned} for {exact}");
        }
    }

    static readonly string[] s_stations = ["METAL_SMELTING", "METAL_POURING", "MOULD_SELECT", "HANDLE", "QUENCHING", "HAMMERING", "ROTARY", "POLISHING"];

    /// <summary>The stations of a round that come one a round from the second, as a new player meets them.</summary>
    static List<string> Arriving(int i) => s_stations.Take(Math.Min(2 + i, s_stations.Length)).ToList();

    static List<Report.Round> Rounds(int count, Func<int, int> textures, Func<int, int>? objects = null, Func<int, List<string>>? stations = null) =>
        Enumerable.Range(0, count).Select(i => new Report.Round
        {
            Stations = stations?.Invoke(i) ?? [],
            GpuTextures = textures(i),
            GpuMeshes = 120 + i % 3,
            Sounds = 3 + i % 2,
            PlayingSounds = i % 2,
            ChildProcesses = 0,
            LiveObjects = objects?.Invoke(i) ?? 2900 + i % 40,
            HeapKiB = 64000 + i % 9 * 300,
        }).ToList();

    [Fact]
    public void Counts_that_only_vary_with_the_content_pass()
    {
        Assert.Empty(Growth.Check(Rounds(30, i => 18 + i % 5)));
        Assert.Empty(Growth.Check(Rounds(300, i => 18 + i % 5)));
        // With no window there are no counts of the graphics card to compare.
        Assert.Empty(Growth.Check(Rounds(30, i => 18).Select(r => { r.GpuTextures = null; return r; }).ToList()));
    }

    [Fact]
    public void A_texture_left_behind_each_round_is_found()
    {
        var found = Assert.Single(Growth.Check(Rounds(30, i => 18 + i)));
        Assert.StartsWith("gpuTextures:", found);
        // Two rounds of six leave one more each: still more than content can account for.
        Assert.Single(Growth.Check(Rounds(6, i => 18 + i * 2)));
    }

    [Fact]
    public void Textures_that_come_with_new_stations_pass_and_a_leak_among_rounds_of_the_same_stations_is_found()
    {
        // Nine rounds in the window: each new station brings its textures, the grinder and the polisher the last ones.
        var content = Rounds(9, i => 17 + Arriving(i).Count / 2 + (i >= 6 ? 1 : 0), stations: Arriving);
        Assert.Empty(Growth.Check(content));
        Assert.Empty(Growth.Check(Rounds(30, i => 17 + Arriving(i).Count + i % 3, stations: Arriving)));

        // Once every station has come, one texture more each round is left behind, not content.
        var found = Assert.Single(Growth.Check(Rounds(30, i => 17 + Arriving(i).Count + i, stations: Arriving)));
        Assert.StartsWith("gpuTextures:", found);
        Assert.Contains("after rounds 7-14", found);
    }

    [Fact]
    public void Live_objects_that_drift_by_more_than_a_tenth_after_round_50_are_found()
    {
        Assert.Empty(Growth.Check(Rounds(300, i => 18, i => 2900 + i / 2))); // 25 over 250 rounds: within a tenth
        var found = Assert.Single(Growth.Check(Rounds(300, i => 18, i => 2900 + i * 2)));
        Assert.StartsWith("liveObjects:", found);
    }

    [Fact]
    public void Rounds_that_end_in_different_scenes_are_compared_by_their_floor_not_one_against_another()
    {
        // Round 50 ends in a small scene and round 300 in one a tenth larger; the rounds around each have both.
        var endings = Rounds(300, i => 18, i => i % 3 == 2 ? 4038 : 3650);
        Assert.Equal(3650, endings[49].LiveObjects);
        Assert.Equal(4038, endings[^1].LiveObjects);
        Assert.Empty(Growth.Check(endings));
        var found = Assert.Single(Growth.Check(Rounds(300, i => 18, i => (i % 3 == 2 ? 4038 : 3650) + i * 2)));
        Assert.StartsWith("liveObjects:", found);
    }
}
