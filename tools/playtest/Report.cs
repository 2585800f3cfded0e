using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vorlic.Playtest;

/// <summary>What a playtest saw: errors, whether a round stuck, memory and frame times, and each round's outcome.</summary>
public sealed class Report
{
    [JsonPropertyName("errors")] public int Errors { get; set; }
    [JsonPropertyName("stuck")] public bool Stuck { get; set; }

    /// <summary>Where a stuck run stood, for the reader of a failed check.</summary>
    [JsonIgnore] public string StuckAt { get; set; } = "";
    [JsonPropertyName("peakMemoryMiB")] public double PeakMemoryMiB { get; set; }
    [JsonPropertyName("floorFrameMs")] public double FloorFrameMs { get; set; }

    /// <summary>The floor's median at the run's start and at its end, of which <see cref="FloorFrameMs"/> is the whole.</summary>
    [JsonPropertyName("floorStartMs")] public double FloorStartMs { get; set; }
    [JsonPropertyName("floorEndMs")] public double FloorEndMs { get; set; }

    /// <summary>Rounds whose coins do not add up: a reward paid twice, or a change of balance nothing explains.</summary>
    [JsonPropertyName("doublePays")] public int DoublePays { get; set; }

    /// <summary>Frames whose liquid had a triangle that joins far-apart points (see <see cref="FluidCheck"/>).</summary>
    [JsonPropertyName("fluidFaults")] public int FluidFaults { get; set; }

    /// <summary>What grew from round to round and was not let go (see <see cref="Growth"/>).</summary>
    [JsonPropertyName("leftBehind")] public List<string> LeftBehind { get; } = new();

    /// <summary>True when the run saw no error, no stuck round, no coin paid twice, no broken liquid and nothing left behind.</summary>
    [JsonIgnore] public bool Passed => Errors == 0 && !Stuck && DoublePays == 0 && FluidFaults == 0 && LeftBehind.Count == 0;
    [JsonPropertyName("rounds")] public List<Round> Rounds { get; } = new();
    [JsonPropertyName("states")] public Dictionary<string, StateTimes> States { get; } = new();

    /// <summary>
    /// Frames that showed nothing but the fade's black (a change of level is built, and its garbage collected, behind
    /// it), kept out of the states: the player sees no motion in them, only the black that hides the jump.
    /// </summary>
    [JsonPropertyName("behindFade")] public StateTimes BehindFade { get; set; } = new();

    /// <summary>One round, read when it is over.</summary>
    public sealed class Round
    {
        [JsonPropertyName("level")] public int Level { get; set; }
        [JsonPropertyName("stations")] public List<string> Stations { get; set; } = new();
        [JsonPropertyName("playerPower")] public int PlayerPower { get; set; }
        [JsonPropertyName("opponentPower")] public int OpponentPower { get; set; }
        [JsonPropertyName("won")] public bool Won { get; set; }
        [JsonPropertyName("special")] public bool Special { get; set; }
        [JsonPropertyName("balance")] public long Balance { get; set; }
        [JsonPropertyName("liveObjects")] public int LiveObjects { get; set; }
        [JsonPropertyName("heapKiB")] public long HeapKiB { get; set; }

        /// <summary>The coins of the round's result screen, and what it paid (more after a watched video).</summary>
        [JsonPropertyName("resultCoins")] public long ResultCoins { get; set; }
        [JsonPropertyName("resultPaid")] public long ResultPaid { get; set; }
        [JsonPropertyName("prizes")] public long Prizes { get; set; }
        [JsonPropertyName("spent")] public long Spent { get; set; }

        /// <summary>Sound sources alive, and those of them playing.</summary>
        [JsonPropertyName("sounds")] public int Sounds { get; set; }
        [JsonPropertyName("playingSounds")] public int PlayingSounds { get; set; }
        [JsonPropertyName("childProcesses")] public int ChildProcesses { get; set; }

        /// <summary>Textures and meshes on the graphics card; only in the window.</summary>
        [JsonPropertyName("gpuTextures"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? GpuTextures { get; set; }
        [JsonPropertyName("gpuMeshes"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public int? GpuMeshes { get; set; }
    }

    /// <summary>Frame costs while one state was current.</summary>
    public sealed class StateTimes
    {
        [JsonPropertyName("frames")] public long Frames { get; set; }
        [JsonPropertyName("frameMsP50")] public double FrameMsP50 { get; set; }
        [JsonPropertyName("frameMsP99")] public double FrameMsP99 { get; set; }
        [JsonPropertyName("updateMsP99")] public double UpdateMsP99 { get; set; }
        [JsonPropertyName("bytesPerFrameP50")] public double BytesPerFrameP50 { get; set; }
    }

    public string ToJson() => JsonSerializer.Serialize(this, new JsonSerializerOptions { WriteIndented = true });
}
