namespace Vorlic.Playtest;

/// <summary>
/// Finds what a run left behind: a count read at each round's end (textures and meshes on the graphics card,
/// sound sources, child processes) that is higher throughout the last third of the rounds than anywhere in the
/// first third, by more than a round's worth of content can differ; and over a long run, live objects or the live
/// heap whose floor moved by more than a tenth between round 50 and the last rounds.
/// </summary>
/// <remarks>
/// Content is not growth. A station brings its own textures and objects the first time it comes, so a count is
/// compared only among rounds that had the same stations. What a round's end shows differs by how it ended (a
/// rematch opens the mould choice where a win opens the next level's intro), so the long run compares the lowest
/// counts of a few rounds rather than one round with another.
/// </remarks>
public static class Growth
{
    /// <summary>Rounds a run needs before its counts are compared.</summary>
    public const int MIN_ROUNDS = 6;

    /// <summary>The round that the live objects and heap of a long run are held to, once the game has warmed up.</summary>
    public const int SETTLED_ROUND = 50;

    /// <summary>Rounds a run needs before its objects and heap are compared.</summary>
    public const int LONG_RUN = 100;

    /// <summary>Rounds whose lowest count stands for a point of a long run: enough to hold rounds of every ending.</summary>
    public const int FLOOR_ROUNDS = 10;

    public const double HEAP_TOLERANCE = 0.10;

    public static List<string> Check(IReadOnlyList<Report.Round> rounds)
    {
        var found = new List<string>();
        if (rounds.Count < MIN_ROUNDS)
            return found;
        Rising("gpuTextures", rounds, r => r.GpuTextures, found);
        Rising("gpuMeshes", rounds, r => r.GpuMeshes, found);
        Rising("sounds", rounds, r => r.Sounds, found);
        Rising("playingSounds", rounds, r => r.PlayingSounds, found);
        Rising("childProcesses", rounds, r => r.ChildProcesses, found);
        if (rounds.Count >= LONG_RUN)
        {
            Drifted("liveObjects", rounds, r => r.LiveObjects, found);
            Drifted("heapKiB", rounds, r => r.HeapKiB, found);
        }

        return found;
    }

    static void Rising(string name, IReadOnlyList<Report.Round> rounds, Func<Report.Round, int?> count, List<string> found)
    {
        var numbered = rounds.Select((round, index) => (Round: round, Number: index + 1));
        foreach (var same in numbered.GroupBy(r => string.Join(",", r.Round.Stations.Order(StringComparer.Ordinal)), StringComparer.Ordinal))
        {
            var group = same.ToList();
            if (group.Count < MIN_ROUNDS)
                continue;
            var third = group.Count / 3;
            var first = group.Take(third).ToList();
            var last = group.Skip(group.Count - third).ToList();
            if (first.Concat(last).Any(r => count(r.Round) is null or < 0))
                continue;
            var before = first.Max(r => count(r.Round)!.Value);
            var after = last.Min(r => count(r.Round)!.Value);
            var slack = Math.Max(1, group.Count / 10);
            if (after > before + slack)
            {
                found.Add($"{name}: at most {before} after rounds {Numbers(first)}, at least {after} after rounds {Numbers(last)}");
                return;
            }
        }
    }

    // Consecutive rounds as "1-3", others listed.
    static string Numbers(List<(Report.Round Round, int Number)> rounds) =>
        rounds[^1].Number - rounds[0].Number == rounds.Count - 1
            ? $"{rounds[0].Number}-{rounds[^1].Number}"
            : string.Join(",", rounds.Select(r => r.Number));

    static void Drifted(string name, IReadOnlyList<Report.Round> rounds, Func<Report.Round, long> value, List<string> found)
    {
        var settled = rounds.Skip(SETTLED_ROUND - FLOOR_ROUNDS).Take(FLOOR_ROUNDS).Min(value);
        var end = rounds.Skip(rounds.Count - FLOOR_ROUNDS).Min(value);
        if (settled > 0 && Math.Abs(end - settled) > HEAP_TOLERANCE * settled)
            found.Add($"{name}: at least {settled} after rounds {SETTLED_ROUND - FLOOR_ROUNDS + 1}-{SETTLED_ROUND}, at least {end} after rounds {rounds.Count - FLOOR_ROUNDS + 1}-{rounds.Count}");
    }
}
