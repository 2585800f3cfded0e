/*
 * Recording runs from StartRecording through repeated Record calls to FinishRecording, which
 * measures the length and saves the frames through GhostTrack under the first free number for the
 * level. Record resamples irregular calls onto an even time grid, and numbers from RecordEvent
 * wait in a shared list until the next frame is written. For playback,
 * BuildRandomisedListOfFilenamesForLevel must run first; LoadRandomGhostData then steps through
 * that shuffled list. Saved tracks go to an output folder, while loading reads from the built-in
 * resources.
 */
using System.Numerics;
using Vorlic.Engine;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using ZVCore.Utils;

namespace ZVGameplay;

/// <summary>
/// Records the pose of a moving object at a fixed frame rate, with numbered events, into track files, and hands
/// out the built-in tracks of a level in a shuffled order for ghost players.
/// </summary>
public sealed class GhostManager : MonoSingleton<GhostManager>
{
    public const string FILE_EXTENSION = ".bytes";
    public const string STORE_PATH = "GhostData/";
    /// <summary>
    /// Floats per frame: three of position, four of rotation and one event mask. GhostTrack sizes
    /// its bytes from this, so a change alters the file layout.
    /// </summary>
    public const int FRAME_SIZE = 8;
    public const string RECORDING_FILE_NAME = "Track";
    public const string RECORDING_COUNT_NAME = "TrackNumRecordings";

    public float m_frameRate = 30f;
    public bool m_useRubberBandingOnPlay;
    bool m_record;
    List<int> m_pendingEvents = new();
    List<Frame> m_ghostDataList = new();
    float m_nextFrameTime;
    float m_frameDuration;
    Frame m_lastRecordedPosition;
    float m_lastRecordedPositionTime;
    float m_finishingTime = -1f;
    float m_recordingStartTime;
    string[]? m_randomisedFileNames;
    int m_nextRandomFileNameIndex;

    /// <summary>One sample of a recording.</summary>
    public record struct Frame(Vector3 position, Quaternion rotation, int frameEvent);

    /// <summary>One recording: its length, rate and frames.</summary>
    public sealed class GhostData
    {
        public string m_fileName = "";
        public float m_recordingTime;
        public float m_frameRate;
        public Frame[] m_frames = Array.Empty<Frame>();
        public float m_deltaTime;
    }

    public static bool RubberBandingOnPlay => Exist && Instance.m_useRubberBandingOnPlay;

    public bool IsRecording => m_record;

    public IReadOnlyList<Frame> RecordedFrames => m_ghostDataList;

    public override void Init() => m_record = false;

    static float Now => Time.TimeSinceSceneLoad;

    public void StartRecording(Vector3 pos, Quaternion rot)
    {
        // New lists rather than cleared ones: frames handed out earlier through RecordedFrames
        // keep their contents, and events noted before the start are dropped.
        m_ghostDataList = new List<Frame>();
        m_pendingEvents = new List<int>();
        m_frameDuration = 1f / m_frameRate;
        m_lastRecordedPosition = new Frame(pos, rot, 0);
        m_lastRecordedPositionTime = Now;
        // The opening pose is frame 0 at time zero, so the next one falls due a full frame later.
        WriteFrame(pos, rot, 0);
        m_record = true;
        m_nextFrameTime = Now + m_frameDuration;
        m_recordingStartTime = Now;
    }

    public void Record(Vector3 pos, Quaternion targetRotation)
    {
        if (!m_record)
            return;
        var now = Now;
        var span = now - m_lastRecordedPositionTime;
        // Writes a frame for each grid time passed since the last call, perhaps none or several.
        // At 30 frames a second, with the last call at 1.00, this one at 1.10 and a frame due at
        // 1.02, it writes frames for 1.02, 1.053 and 1.087, the first at f = 0.2.
        while (m_nextFrameTime <= now)
        {
            var f = span > 0f ? (m_nextFrameTime - m_lastRecordedPositionTime) / span : 1f;
            var position = Vector3.Lerp(m_lastRecordedPosition.position, pos, f);
            var rotation = GhostTrack.Blend(m_lastRecordedPosition.rotation, targetRotation, f);
            // EncodeEvents empties the list, so when several frames are written here the first
            // takes the events and the rest carry 0.
            WriteFrame(position, rotation, EncodeEvents());
            // Stepping by the duration instead of from now keeps late calls from stretching the
            // grid.
            m_nextFrameTime += m_frameDuration;
        }

        m_lastRecordedPosition = new Frame(pos, targetRotation, 0);
        m_lastRecordedPositionTime = now;
    }

    public void RecordEvent(int recordedEvent) => m_pendingEvents.Add(recordedEvent);

    public void FinishRecording(string id)
    {
        m_finishingTime = Now - m_recordingStartTime;
        SaveGhostData(id);
    }

    public void SaveGhostData(string id)
    {
        var data = new GhostData
        {
            m_recordingTime = m_finishingTime,
            m_frameRate = m_frameRate,
            m_frames = m_ghostDataList.ToArray(),
            m_fileName = NextFileName(id),
        };
        var files = Platform.Files;
        var folder = OutputFolder;
        var path = OutputPath(data.m_fileName);
        Log.Info($"Writing ghost track {path}");
        if (!files.CreateFolder(folder))
        {
            Log.Error("The ghost folder could not be made\n Cannot create file.");
            return;
        }

        if (!files.WriteBytes(path, GhostTrack.Write(data)))
            Log.Error("The ghost track could not be written\n Cannot write to file.");
    }

    public void BuildRandomisedListOfFilenamesForLevel(string id)
    {
        var count = FileCount(id);
        var names = new string[count];
        for (var n = 0; n < count; n++)
            names[n] = GhostFileName(id, n);
        var random = RandomSource.Shared;
        // Shuffles from the end: each pass swaps one of the first k names into slot k - 1, which
        // later passes leave alone. Lists of zero or one name skip the loop.
        for (var k = count; k >= 2; k--)
        {
            var j = random.Range(0, k);
            (names[k - 1], names[j]) = (names[j], names[k - 1]);
        }

        m_randomisedFileNames = names;
        m_nextRandomFileNameIndex = 0;
    }

    /// <summary>
    /// Null when the list was not built or the level has no tracks; RandomGhostFilename relies on
    /// this check.
    /// </summary>
    public GhostData? LoadRandomGhostData() =>
        m_randomisedFileNames is { Length: > 0 } ? LoadGhostData(RandomGhostFilename()) : null;

    /// <summary>The track, or none when it is missing or cannot be read.</summary>
    public GhostData? LoadGhostData(string fileName) => RetrieveGhostData(fileName);

    static string GhostFileName(string id, int ghostNum)
    {
        var name = $"Track_l{id}_g{ghostNum.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
        Log.Info($"Ghost track name {name}");
        return name;
    }

    static bool GhostFileExists(string id, int ghostNum)
    {
        var path = STORE_PATH + GhostFileName(id, ghostNum);
        Log.Info($"Looking for ghost track {path}");
        return Resources.Exists(path);
    }

    // The tracks written in this session are not among the built-in resources yet; counting them too keeps a second
    // recording of a level from replacing the first.
    static string NextFileName(string id)
    {
        var n = 0;
        // A number is taken if either place holds it: with g0 built in and g1 only in the output
        // folder, the result ends in g2.
        while (GhostFileExists(id, n) || Platform.Files.Exists(OutputPath(GhostFileName(id, n))))
            n++;
        return GhostFileName(id, n);
    }

    static string OutputFolder => Path.Combine(Platform.Files.DataFolder, "Resources", "GhostData");

    static string OutputPath(string name) => Path.Combine(OutputFolder, name + FILE_EXTENSION);

    int FileCount(string id)
    {
        var n = 0;
        // Counting stops at the first gap: with tracks 0, 1 and 3 present it gives 2, and track 3
        // is left out of the shuffle.
        while (GhostFileExists(id, n))
            n++;
        return n;
    }

    string RandomGhostFilename()
    {
        var names = m_randomisedFileNames!;
        // Wraps to the start without a new shuffle, so three tracks repeat in the same order.
        if (m_nextRandomFileNameIndex >= names.Length)
            m_nextRandomFileNameIndex = 0;
        return names[m_nextRandomFileNameIndex++];
    }

    // A track that cannot be read is none rather than an empty recording, so that no player starts on it.
    static GhostData? RetrieveGhostData(string fileName)
    {
        var asset = Resources.Load<TextAsset>(STORE_PATH + fileName);
        if (asset == null)
        {
            Log.Error($"No ghost track {fileName}\n Cannot open file.");
            return null;
        }

        var data = GhostTrack.Read(asset.Bytes, fileName);
        if (data == null)
            Log.Error($"Ghost track {fileName} is shorter than its head\n Cannot read from file.");
        return data;
    }

    int EncodeEvents()
    {
        var mask = 0;
        // Each event sets one bit, so repeats merge, and only the low five bits of the number
        // count: 3 sets 8, and 33 lands on the same bit as 1.
        foreach (var e in m_pendingEvents)
            mask |= 1 << (e & 31);
        m_pendingEvents.Clear();
        return mask;
    }

    void WriteFrame(Vector3 pos, Quaternion rot, int fEvent) => m_ghostDataList.Add(new Frame(pos, rot, fEvent));

    /// <summary>
    /// The order of the eight values must match FloatsToFrames, or saved tracks would read back
    /// scrambled.
    /// </summary>
    internal static float[] FramesToFloats(Frame[] frames)
    {
        var floats = new float[frames.Length * FRAME_SIZE];
        for (var i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            var o = i * FRAME_SIZE;
            floats[o] = f.position.X;
            floats[o + 1] = f.position.Y;
            floats[o + 2] = f.position.Z;
            floats[o + 3] = f.rotation.X;
            floats[o + 4] = f.rotation.Y;
            floats[o + 5] = f.rotation.Z;
            floats[o + 6] = f.rotation.W;
            floats[o + 7] = f.frameEvent;
        }

        return floats;
    }

    internal static Frame[] FloatsToFrames(float[] floats, int count)
    {
        var frames = new Frame[count];
        for (var i = 0; i < count; i++)
        {
            var o = i * FRAME_SIZE;
            frames[i] = new Frame(
                new Vector3(floats[o], floats[o + 1], floats[o + 2]),
                new Quaternion(floats[o + 3], floats[o + 4], floats[o + 5], floats[o + 6]),
                (int)floats[o + 7]);
        }

        return frames;
    }
}
