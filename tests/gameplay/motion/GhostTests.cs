using System.Buffers.Binary;
using System.Numerics;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Xunit;
using ZVGameplay;

namespace Vorlic.Gameplay.Tests.Motion;

public sealed class GhostTests : IDisposable
{
    readonly HeadlessHost m_host = NewHost();

    static HeadlessHost NewHost()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }
    readonly GhostManager m_manager;

    public GhostTests()
    {
        // Registered resources are static and would carry over between tests, so they are cleared
        // here and again in Dispose.
        Resources.Clear();
        m_manager = new SceneObject("ghosts").AddComponent<GhostManager>();
    }

    public void Dispose()
    {
        Resources.Clear();
        m_host.Dispose();
    }

    sealed class Controller : IGhostPlayerInterface
    {
        public readonly List<int> Events = new();
        public readonly List<float> EventTimes = new();
        public GhostPlayer? Player;
        public Vector3 Position;
        public int Finished;

        public void SetRecordData(Vector3 position, Quaternion rotation) => Position = position;

        public void TriggerEvent(int recordedEvent)
        {
            Events.Add(recordedEvent);
            // Kept in step with Events, index by index, so a test can tell how far playback had
            // got when an event arrived. Without a player the time is -1.
            EventTimes.Add(Player?.PlaybackTime ?? -1f);
        }

        public void Finish() => Finished++;

        public bool IsMoving() => true;

        public float RubberbandingValue() => 1f;
    }

    [Fact]
    public void A_frame_is_due_every_thirtieth_of_a_second_and_events_go_into_the_next_one()
    {
        m_manager.StartRecording(Vector3.Zero, Quaternion.Identity);
        // At 0.05 s one frame is due, at 0.0333 s. That is two thirds of the way from x = 0 to x =
        // 3, so it is stored at x = 2.
        m_host.Step(1, 0.05f);
        m_manager.RecordEvent(1);
        m_manager.RecordEvent(3);
        // Events are bits of the frame's number: 1 and 3 give 2 + 8 = 10, and event 33 leaves that
        // sum as it is.
        m_manager.RecordEvent(33);
        m_manager.Record(new Vector3(3, 0, 0), Quaternion.Identity);
        // The clock reaches 0.12 s, which makes the frames at 0.0667 s and 0.1 s due. With the
        // starting frame that is four in all, and the later ones carry no events.
        m_host.Step(1, 0.07f);
        m_manager.Record(new Vector3(6, 0, 0), Quaternion.Identity);

        var frames = m_manager.RecordedFrames;
        Assert.Equal(4, frames.Count);
        Assert.Equal(2f, frames[1].position.X, 3);
        Assert.Equal(10, frames[1].frameEvent);
        Assert.Equal(0, frames[2].frameEvent);
    }

    [Fact]
    public void A_track_file_has_the_stated_layout_and_reads_back()
    {
        var data = new GhostManager.GhostData
        {
            m_recordingTime = 1.5f,
            m_frameRate = 30,
            m_frames = Enumerable.Range(0, 10).Select(i => new GhostManager.Frame(new Vector3(i, 2, 3), Quaternion.Identity, i == 4 ? 1 << 23 : 0)).ToArray(),
        };
        var bytes = GhostTrack.Write(data);
        // The header takes 20 bytes, two doubles and an int. Each frame takes 32: three floats of
        // position, four of rotation and an int of events. So 20 + 10 * 32 = 340.
        Assert.Equal(340, bytes.Length);
        Assert.Equal(1.5, BinaryPrimitives.ReadDoubleLittleEndian(bytes));
        Assert.Equal(30.0, BinaryPrimitives.ReadDoubleLittleEndian(bytes.AsSpan(8)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(16)));

        var back = GhostTrack.Read(bytes, "t")!;
        Assert.Equal(data.m_frames, back.m_frames);
        // 12 bytes end inside the 20-byte header, which has to give null rather than an exception.
        Assert.Null(GhostTrack.Read(bytes.AsSpan(0, 12), "short"));
    }

    [Fact]
    public void Saving_takes_the_next_free_number_and_the_shuffled_list_hands_out_every_track()
    {
        Resources.RegisterBytes("GhostData/Track_l7_g0", () => GhostTrack.Write(new GhostManager.GhostData { m_frameRate = 30 }));
        Resources.RegisterBytes("GhostData/Track_l7_g1", () => GhostTrack.Write(new GhostManager.GhostData { m_frameRate = 30 }));
        m_manager.StartRecording(Vector3.Zero, Quaternion.Identity);
        m_manager.FinishRecording("7");
        var written = m_host.Services.Files.List(Path.Combine(m_host.Services.Files.DataFolder, "Resources", "GhostData"));
        Assert.Contains(written, p => p.EndsWith("Track_l7_g2.bytes", StringComparison.Ordinal));

        m_manager.BuildRandomisedListOfFilenamesForLevel("7");
        var names = Enumerable.Range(0, 4).Select(_ => m_manager.LoadRandomGhostData()!.m_fileName).ToList();
        // The shuffle may return either order, so the first two names are sorted before comparing.
        // The next two must repeat the first two in the same order, since the list starts over
        // once it is used up.
        Assert.Equal(new[] { "Track_l7_g0", "Track_l7_g1" }, names.Take(2).Order());
        Assert.Equal(names.Take(2), names.Skip(2));
    }

    [Fact]
    public void A_second_recording_of_a_level_takes_the_number_after_the_files_already_written()
    {
        // Number 0 exists only as a resource and number 1 only as a file once the first pass is
        // done, so the second pass must look in both places to arrive at 2.
        Resources.RegisterBytes("GhostData/Track_l7_g0", () => GhostTrack.Write(new GhostManager.GhostData { m_frameRate = 30 }));
        for (var i = 0; i < 2; i++)
        {
            m_manager.StartRecording(new Vector3(i, 0, 0), Quaternion.Identity);
            m_manager.FinishRecording("7");
        }

        var folder = Path.Combine(m_host.Services.Files.DataFolder, "Resources", "GhostData");
        var written = m_host.Services.Files.List(folder).Select(Path.GetFileName).Order();
        Assert.Equal(new[] { "Track_l7_g1.bytes", "Track_l7_g2.bytes" }, written);
        var second = GhostTrack.Read(m_host.Services.Files.ReadBytes(Path.Combine(folder, "Track_l7_g2.bytes"))!, "g2")!;
        // The second recording started at x = 1, which shows that this file holds it and not a
        // copy of the first.
        Assert.Equal(1f, second.m_frames[0].position.X);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_track_that_cannot_be_read_loads_as_none(int length)
    {
        // 12 bytes are fewer than the header needs, 0 is an empty file, and -1 registers nothing,
        // so the track does not exist.
        if (length >= 0)
            Resources.RegisterBytes("GhostData/Track_l3_g0", () => new byte[length]);
        Assert.Null(m_manager.LoadGhostData("Track_l3_g0"));

        m_manager.BuildRandomisedListOfFilenamesForLevel("3");
        Assert.Null(m_manager.LoadRandomGhostData());
        var player = new SceneObject("ghost").AddComponent<GhostPlayer>();
        // With no track to load, starting playback must leave the player idle.
        player.StartPlayBack();
        Assert.False(player.IsPlaying);
    }

    // Frame k of the recording carries event k, frame 5 also event 31; a step of the clock is shorter than a frame,
    // about two frames, three, or six with a faster ghost.
    [Theory]
    [InlineData("5", 0.01f, 1f, "5 31")]
    [InlineData("1 5 6", 0.01f, 1f, "1 5 31 6")]
    [InlineData("1 5 6", 0.07f, 1f, "1 5 31 6")]
    [InlineData("1 5 6 30", 0.1f, 1f, "1 5 31 6 30")]
    [InlineData("2 3 29 30", 0.05f, 4f, "2 3 29 30")]
    public void Playback_replays_each_passed_frame_once_in_order_and_finishes_at_the_end(string eventFrames, float step, float speed, string expected)
    {
        var marked = eventFrames.Split(' ').Select(int.Parse).ToHashSet();
        // Event k is bit k. Frame 5 holds bits 31 and 5 together, and the unchecked cast is needed
        // because that constant does not fit a positive int. 31 frames at thirty per second put
        // the last one at exactly 1 s.
        var frames = Enumerable.Range(0, 31).Select(i => new GhostManager.Frame(new Vector3(i, 0, 0), Quaternion.Identity,
            !marked.Contains(i) ? 0 : i == 5 ? unchecked((int)0x80000020) : 1 << i)).ToArray();
        var obj = new SceneObject("ghost");
        var player = obj.AddComponent<GhostPlayer>();
        // Playback must follow the host's frame steps, whose lengths the test picks, and not the
        // fixed physics step.
        player.m_fixedUpdate = false;
        var controller = new Controller { Player = player };
        player.RegisterAiController(controller);
        player.SetSpeedModifier(speed);
        player.StartPlayback(new GhostManager.GhostData { m_frameRate = 30, m_frames = frames });
        // A tiny step gets the first update out of the way while moving the playback clock by next
        // to nothing.
        m_host.Step(1, 0.0001f);

        var clock = 0f;
        // The 2 s limit ends the loop if playback never finishes; the assertion on Finished then
        // fails instead of the test hanging.
        while (player.IsPlaying && clock < 2f)
        {
            m_host.Step(1, step);
            clock += step;
        }

        Assert.Equal(1, controller.Finished);
        // Playback can overshoot the end by at most one step: at 0.05 s and speed 4 that is 0.2 s
        // past the 1 s mark.
        Assert.InRange(player.PlaybackTime, 1f, 1f + (step * speed) + 0.001f);
        Assert.Equal(expected, string.Join(' ', controller.Events));
        // An event is replayed in the step whose clock reached its frame, never before.
        for (var i = 0; i < controller.Events.Count; i++)
        {
            // Event 31 is the only one whose number differs from its frame, since it shares frame
            // 5.
            var frame = controller.Events[i] == 31 ? 5 : controller.Events[i];
            // The upper bound is one step measured in frames: 0.1 s at normal speed covers 3, so
            // event 5 may arrive between frames 5 and 8.
            Assert.InRange(controller.EventTimes[i] * 30f, frame - 0.001f, frame + (step * speed * 30f) + 0.001f);
        }
    }
}
