/*
 * Runs FfmpegVideoDecoder and the streams it opens against real ffmpeg processes, so ffmpeg with
 * libx264 must be installed. MakeVideo has ffmpeg encode generated pictures and a tone in the
 * test's temporary folder; a test then opens the result, waits for the stream to leave Preparing,
 * and polls it for pictures or sound. The polling is bounded, because a child process decodes at
 * its own pace. Other tests open unusable or refused inputs and expect the Failed state. Counting
 * child processes reads /proc, which ties that test to Linux.
 */
using System.Diagnostics;
using Vorlic.Desktop.Media.Video;
using Vorlic.Engine.Media;
using Vorlic.Engine.Scene;

namespace Vorlic.Desktop.Tests;

/// <summary>The ffmpeg decoder against a small video made here from pictures and a tone that the test writes.</summary>
public sealed class VideoDecoderTests : IDisposable
{
    const int W = 32;
    const int H = 48;
    const int FRAMES = 10;

    /// <summary>
    /// xunit builds a new instance of the class for each test, so tests never share a folder.
    /// </summary>
    readonly TempFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    static readonly byte[][] s_colours = [[255, 0, 0], [0, 0, 255]];

    string MakeVideo(int width = W, int height = H)
    {
        // Five red pictures, then five blue ones, at ten a second, with a second of a 440 Hz tone.
        for (var i = 0; i < FRAMES; i++)
        {
            var c = s_colours[i < FRAMES / 2 ? 0 : 1];
            using var ppm = new MemoryStream();
            // P6 is the binary PPM form: a text header, then three raw bytes a pixel, so a 32 by
            // 48 picture has 4608 bytes after its header.
            ppm.Write(System.Text.Encoding.ASCII.GetBytes($"P6 {width} {height} 255\n"));
            for (var p = 0; p < width * height; p++)
                ppm.Write(c);
            Write(m_folder[$"f{i:00}.ppm"], ppm.ToArray());
        }

        var wav = new MemoryStream();
        var samples = 8000;
        using (var w = new BinaryWriter(wav, System.Text.Encoding.ASCII, true))
        {
            // The tags go out as byte arrays because BinaryWriter puts a length prefix before a
            // string, which would spoil the WAV header.
            w.Write("RIFF"u8.ToArray());
            // The RIFF size counts what follows its own field: 36 header bytes and 16000 bytes of
            // samples make 16036.
            w.Write(36 + samples * 2);
            w.Write("WAVEfmt "u8.ToArray());
            w.Write(16);
            // PCM with one channel at 8000 samples a second; a 16-bit sample takes two bytes,
            // hence 16000 bytes a second and a block size of 2.
            w.Write((short)1);
            w.Write((short)1);
            w.Write(8000);
            w.Write(16000);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8.ToArray());
            w.Write(samples * 2);
            // The peak of 12000 is about 0.37 of full scale, well above the 0.05 that Audible
            // listens for.
            for (var i = 0; i < samples; i++)
                w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / 8000) * 12000));
        }

        Write(m_folder["tone.wav"], wav.ToArray());
        var output = m_folder["ad.mp4"];
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-nostdin", "-v", "error", "-y", "-framerate", "10", "-i", m_folder["f%02d.ppm"], "-i", m_folder["tone.wav"],
                     "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest", output })
            start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // The error pipe is drained before the wait, since a child blocked on a full pipe would
        // never exit.
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors);
        return output;
    }

    static void Write(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(bytes);
    }

    // A real child process needs real time; the limit is generous and never reached when things work.
    static void WaitWhilePreparing(IVideoStream stream)
    {
        // The sleeps add up to 15 seconds at most. Running out does not fail here, so callers
        // assert the state straight afterwards.
        for (var i = 0; i < 600 && stream.State == VideoStreamState.Preparing; i++)
            Thread.Sleep(25);
    }

    // The stream gives the latest picture up to the frame asked for, so ask until the one wanted has come.
    static byte[] WaitForFrame(IVideoStream stream, long frame, Func<byte[], bool> wanted)
    {
        var rgba = new byte[stream.Width * stream.Height * 4];
        for (var i = 0; i < 600; i++)
        {
            // A false result means no new picture was copied, so the test on the buffer runs only
            // for a fresh one.
            if (stream.TryCopyFrame(frame, rgba) && wanted(rgba))
                return rgba;
            Thread.Sleep(10);
        }

        throw new TimeoutException($"frame {frame} never arrived");
    }

    [Fact]
    public void A_video_gives_its_pictures_in_order_and_its_whole_sound()
    {
        var path = MakeVideo();
        using var decoder = new FfmpegVideoDecoder();
        using var stream = decoder.Open(path, withSound: true);
        WaitWhilePreparing(stream);
        Assert.True(stream.State == VideoStreamState.Ready, stream.Error);
        Assert.Equal((W, H), (stream.Width, stream.Height));
        Assert.Equal(10, stream.FramesPerSecond, 3);
        Assert.Equal(FRAMES, stream.FrameCount);

        var first = WaitForFrame(stream, 0, _ => true);
        // Thresholds stand in for exact values because the conversion to yuv420p and the lossy
        // encoding shift the colours a little.
        Assert.True(first[0] > 200 && first[2] < 60, $"first picture is {first[0]},{first[1]},{first[2]}");
        Assert.False(stream.TryCopyFrame(0, first), "no new picture for the same frame");
        WaitForFrame(stream, 7, Blue);
        // Pictures 5 to 9 are blue, so after the first blue one, whatever still arrives for frame
        // 7 must be blue too. The colour is judged only when a picture was really copied.
        for (var i = 0; i < 20; i++)
            Assert.False(stream.TryCopyFrame(7, first) && !Blue(first), "no red picture comes after a blue one");

        // Going back to the start decodes the picture again from the beginning.
        Assert.False(stream.TryCopyFrame(0, first));
        // The request that goes back yields nothing at first, so the red picture is polled for
        // while decoding starts over.
        WaitForFrame(stream, 0, p => p[0] > 200 && p[2] < 60);

        var sound = stream.Sound;
        Assert.NotNull(sound);
        // The written tone has one channel, yet the clip must have two. The length range below
        // leaves room for the padding that AAC encoding adds.
        Assert.Equal(2, sound.Channels);
        Assert.InRange(sound.Length, 0.9f, 1.2f);
        Assert.True(Audible(sound, 0), "the tone is audible");
    }

    /// <summary>Whether a tenth of a second of the clip from a frame on is heard, once its decoder has reached it.</summary>
    static bool Audible(Engine.Audio.AudioClip sound, int from)
    {
        // This waits up to about 15 seconds. SampleAt is the only call made on the clip, so
        // reading at a position must itself be enough to bring the decoder there.
        for (var i = 0; i < 600; i++)
        {
            var loudest = 0f;
            for (var f = from; f < from + sound.Frequency / 10; f++)
                loudest = MathF.Max(loudest, MathF.Abs(sound.SampleAt(f, 0)));
            if (loudest > 0.05f)
                return true;
            Thread.Sleep(25);
        }

        return false;
    }

    [Fact]
    public void A_long_soundtrack_is_decoded_as_it_plays_within_a_bounded_stretch_and_a_jump_is_heard()
    {
        // Two minutes of a tone under a still picture, made by ffmpeg's own sources.
        var path = m_folder["long.mp4"];
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-nostdin", "-v", "error", "-y", "-f", "lavfi", "-i", "color=c=red:s=32x48:r=2:d=120", "-f", "lavfi", "-i", "sine=f=440:d=120",
                     "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-shortest", path })
            start.ArgumentList.Add(a);
        using (var process = Process.Start(start)!)
        {
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, errors);
        }

        using var decoder = new FfmpegVideoDecoder();
        using var stream = (FfmpegVideoStream)decoder.Open(path, withSound: true);
        WaitWhilePreparing(stream);
        Assert.True(stream.State == VideoStreamState.Ready, stream.Error);
        var sound = stream.Sound!;
        Assert.InRange(sound.Length, 119f, 121f);
        Assert.True(Audible(sound, 0), "the start is heard");

        // Left alone, the decoder stops a few seconds ahead: far less than the track is ever held.
        Thread.Sleep(1000);
        var held = stream.SoundStream!.BufferedFrames;
        Assert.InRange(held, 1, StreamedSound.RingFrames);
        // A tenth of the two-minute track is about twelve seconds, so this fails if the decoder
        // runs on without waiting for the listener.
        Assert.True(held < sound.FrameCount / 10, $"{held} of {sound.FrameCount} frames are held");

        // A jump far ahead is silent until the decoder, started again there, reaches it.
        Assert.True(Audible(sound, 100 * sound.Frequency), "the jump is heard");
        Assert.True(Audible(sound, 0), "going back to the start is heard");
    }

    [Fact]
    public void A_player_on_the_decoder_plays_picture_and_sound_to_the_end_while_the_game_is_paused()
    {
        var path = MakeVideo();
        using var decoder = new FfmpegVideoDecoder();
        using var host = new HeadlessHost(services: new PlatformServices { Video = decoder });
        EngineSetup.AddStandardModules(host.Engine);
        var player = new SceneObject("Video").AddComponent<VideoPlayer>();
        var ended = 0;
        player.LoopPointReached += _ => ended++;
        player.PlayOnStart = false;
        player.Url = path;
        player.Play();
        // Scaled time stands still from here on, so the video can reach its end only if the player
        // does not depend on it.
        Time.TimeScale = 0f;
        try
        {
            var frames = new HashSet<long>();
            var heard = false;
            // Real time passes for the child process; the engine's frames are stepped by hand.
            for (var i = 0; i < 1000 && ended == 0; i++)
            {
                host.Step();
                frames.Add(player.Frame);
                heard |= player.Owner.GetComponent<Vorlic.Engine.Audio.AudioSource>() is { IsPlaying: true, Clip: not null };
                // While the stream prepares, longer sleeps give the child process time; after that
                // the steps follow closely. The loop gives up after 1000 steps if the end never
                // comes.
                Thread.Sleep(player.IsPrepared ? 1 : 20);
            }

            Assert.Equal(1, ended);
            Assert.True(heard, "the sound played through the player's source");
            // Two of the ten pictures may be missed, because one step can pass over a picture.
            // Negative frame numbers are not counted.
            Assert.True(frames.Count(f => f >= 0) >= FRAMES - 2, $"the pictures went by ({frames.Count} seen)");
            Assert.False(player.IsPlaying);
            var p = player.Texture!.Pixels;
            Assert.True(p[2] > 200 && p[0] < 60, "the last picture shown is a blue one");
        }
        finally
        {
            // TimeScale is static, so a zero left behind would stop scaled time for tests that run
            // later.
            Time.TimeScale = 1f;
        }
    }

    /// <summary>
    /// The first pixel is enough, because each picture is a single colour. Byte 0 is red and byte 2
    /// is blue.
    /// </summary>
    static bool Blue(byte[] p) => p[2] > 200 && p[0] < 60;

    [Fact]
    public void Without_sound_asked_the_stream_has_none()
    {
        var path = MakeVideo();
        using var decoder = new FfmpegVideoDecoder();
        using var stream = decoder.Open(path, withSound: false);
        WaitWhilePreparing(stream);
        Assert.Equal(VideoStreamState.Ready, stream.State);
        // The file does carry a tone, so the missing sound comes from withSound alone.
        Assert.Null(stream.Sound);
    }

    [Fact]
    public void A_broken_file_fails_and_says_why()
    {
        var path = m_folder["broken.mp4"];
        Write(path, System.Text.Encoding.ASCII.GetBytes("this is not a video, only some text in a file"));
        using var decoder = new FfmpegVideoDecoder();
        using var stream = decoder.Open(path, withSound: true);
        WaitWhilePreparing(stream);
        Assert.Equal(VideoStreamState.Failed, stream.State);
        Assert.False(string.IsNullOrWhiteSpace(stream.Error));
        Assert.False(stream.TryCopyFrame(0, new byte[16]));
    }

    [Fact]
    public void A_list_that_names_other_files_is_not_followed()
    {
        // A relative name beside the list, which the list format itself would follow.
        var video = Path.GetFileName(MakeVideo());
        var path = m_folder["list.mp4"];
        // This is a well-formed list for ffmpeg's concat format under an .mp4 name, and the video
        // it names exists, so only a refusal of the format itself gives Failed.
        Write(path, System.Text.Encoding.ASCII.GetBytes($"ffconcat version 1.0\nfile '{video}'\n"));
        using var decoder = new FfmpegVideoDecoder();
        using var stream = decoder.Open(path, withSound: false);
        WaitWhilePreparing(stream);
        Assert.Equal(VideoStreamState.Failed, stream.State);
    }

    [Fact]
    public void Without_ffmpeg_on_the_search_path_every_stream_fails_at_once()
    {
        var path = m_folder["some.mp4"];
        Write(path, [1, 2, 3]);
        // The search path is the test's own folder, which holds no ffmpeg. The state is read
        // without waiting, so the failure must already be set when Open returns.
        using var decoder = new FfmpegVideoDecoder(searchPath: m_folder.Path);
        Assert.False(decoder.Available);
        using var stream = decoder.Open(path, withSound: true);
        Assert.Equal(VideoStreamState.Failed, stream.State);
        Assert.Contains("ffmpeg is not installed", stream.Error);
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/ad.mp4")]
    [InlineData("file:/etc/hostname")]
    [InlineData("concat:/a.mp4|/b.mp4")]
    [InlineData("")]
    [InlineData("/no/such/file.mp4")]
    [InlineData("/tmp")]
    public void Only_ordinary_local_files_are_opened(string path)
    {
        using var decoder = new FfmpegVideoDecoder();
        using var stream = decoder.Open(path, withSound: false);
        // No wait comes before this check, so the path must be refused within Open.
        Assert.Equal(VideoStreamState.Failed, stream.State);
        Assert.NotNull(stream.Error);
    }

    [Fact]
    public void Ending_the_stream_ends_its_processes()
    {
        // Big enough pictures that the child waits on a full pipe until it is read or ended.
        var path = MakeVideo(320, 480);
        // The baseline is taken after MakeVideo has waited for its own ffmpeg, so that process is
        // not part of it.
        var before = FfmpegChildren();
        using var decoder = new FfmpegVideoDecoder();
        var stream = decoder.Open(path, withSound: false);
        WaitWhilePreparing(stream);
        Assert.Equal(VideoStreamState.Ready, stream.State);
        Assert.True(FfmpegChildren() > before, "the picture is decoding in a child process");
        stream.Dispose();
        for (var i = 0; i < 200 && FfmpegChildren() > before; i++)
            Thread.Sleep(10);
        Assert.Equal(before, FfmpegChildren());
    }

    static int FfmpegChildren()
    {
        var me = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var count = 0;
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            // A process can end between the listing and the read, and some folders in /proc have
            // no stat file; both cases raise an IOException and are passed over.
            try
            {
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                // For a line such as "812 (ffmpeg) S 640", the name may itself hold spaces or
                // brackets, so splitting starts after the last closing one. That gives the state
                // "S" in fields[0] and the parent id "640" in fields[1].
                var close = stat.LastIndexOf(')');
                var fields = stat[(close + 2)..].Split(' ');
                // State Z is a process that has ended but has not been reaped yet, so it counts as
                // gone.
                if (fields[1] == me && stat.Contains("(ffmpeg)", StringComparison.Ordinal) && fields[0] != "Z")
                    count++;
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }

        return count;
    }
}
