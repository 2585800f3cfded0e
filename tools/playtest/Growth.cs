namespace Vorlic.Playtest;

/// <summary>
/// Finds what a run left behind: a count read at each round's end (textures and meshes on the graphics card,
/// sound sources, child processes) that is higher throughout the last third of the rounds than anywhere in the
/// first third, by more than a round's worth of content can differ; and over a long run, live objects or the live
/// heap that moved by more than a tenth between round 50 and the last.
/// </summary>
public static class Growth
{
    /// <summary>Rounds a run needs before its counts are compared.</summary>
    public const int MIN_ROUNDS = 6;

    /// <summary>The round that the live objects and heap of a long run are held to, once the game has warmed up.</summary>
    public const int SETTLED_ROUND = 50;

    /// <summary>Rounds a run needs before its objects and heap are compared.</summary>
    public const int LONG_RUN = 100;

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
        var third = rounds.Count / 3;
        var first = rounds.Take(third).Select(count).ToList();
        var last = rounds.Skip(rounds.Count - third).Select(count).ToList();
        if (first.Any(c => c == null || c < 0) || last.Any(c => c == null || c < 0))
            return;
        var before = first.Max()!.Value;
        var after = last.Min()!.Value;
        var slack = Math.Max(1, rounds.Count / 10);
        if (after > before + slack)
            found.Add($"{name}: at most {before} after rounds 1-{third}, at least {after} after rounds {rounds.Count - third + 1}-{rounds.Count}");
    }

    static void Drifted(string name, IReadOnlyList<Report.Round> rounds, Func<Report.Round, long> value, List<string> found)
    {
        var settled = value(rounds[SETTLED_ROUND - 1]);
        var end = value(rounds[^1]);
        if (settled > 0 && Math.Abs(end - settled) > HEAP_TOLERANCE * settled)
            found.Add($"{name}: {settled} after round {SETTLED_ROUND}, {end} after round {rounds.Count}");
    }
}
