/*
 * Plays one video file through ffprobe and ffmpeg children, with a worker thread producing
 * pictures and the caller polling for them. Start runs Prepare on that worker, which probes the
 * file, sets up the sound and then stays in StartPicture, queueing pictures until the file ends.
 * TryCopyFrame takes from that queue and hands used buffers back for reuse. m_lock guards the
 * queue, the buffers and the process lists, and the worker also waits on it when the queue is
 * full. A generation number tells a worker that a restart has replaced it, and Dispose ends the
 * children and wakes whoever waits.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Vorlic.Engine.Audio;
using Vorlic.Engine.Media;

namespace Vorlic.Desktop.Media.Video;

/// <summary>
/// One video file decoded by child processes: a worker learns the picture size, rate and length, then reads raw RGBA
/// pictures a few frames ahead of the player, while the sound is decoded a few seconds ahead of where it is heard. The frame loop only takes what has
/// arrived, under a short lock. Asking for an earlier frame than the last one given starts the picture again.
/// </summary>
public sealed class FfmpegVideoStream : IVideoStream
{
    // Pictures are decoded at most this many pixels on the longer side, to bound memory and copying.
    const int MAX_SIDE = 1024;
    /// <summary>
    /// At the size limit a square picture takes 1024 * 1024 * 4 bytes, 4 MiB, so a full queue holds
    /// at most 16 MiB.
    /// </summary>
    const int FRAMES_AHEAD = 4;
    /// <summary>
    /// The decoder's output rate, the clip's length and the start time in OpenSound all use this
    /// one rate; if they differed, the sound would drift from its positions.
    /// </summary>
    const int SOUND_RATE = StreamedSound.SoundRate;
    const double MAX_SOUND_SECONDS = 600;

    // Plain video containers only: playlists and concatenation lists, which name further files, are refused.
    const string CONTAINERS = "mov,mp4,m4a,3gp,3g2,mj2,matroska,webm,avi,ogg";

    readonly string m_ffmpeg;
    readonly string m_ffprobe;
    readonly string m_path;
    readonly bool m_withSound;
    readonly Action<FfmpegVideoStream> m_ended;
    /// <summary>
    /// Whatever ends a reason to wait (a picture taken, a restart, disposal) must pulse this lock,
    /// or the picture worker sleeps on.
    /// </summary>
    readonly object m_lock = new();
    readonly Queue<(long Frame, byte[] Pixels)> m_frames = new();
    /// <summary>
    /// Buffers can be swapped freely because Probe sets the picture size once, before the first is
    /// made.
    /// </summary>
    readonly Stack<byte[]> m_spare = new();
    readonly List<Process> m_processes = [];
    /// <summary>
    /// Kept apart from m_processes so that restarting the picture kills its decoder and leaves the
    /// sound playing.
    /// </summary>
    readonly List<Process> m_soundProcesses = [];
    /// <summary>
    /// Volatile, and set to Ready after the size, the rate and m_sound are written, so a thread
    /// that sees Ready also sees those.
    /// </summary>
    volatile VideoStreamState m_state = VideoStreamState.Preparing;
    volatile string? m_error;
    volatile bool m_disposed;
    AudioClip? m_sound;
    StreamedSound? m_soundStream;
    long m_frameCount;
    /// <summary>
    /// The number of the picture actually handed out, which can be lower than the one asked for; -1
    /// when none was given since the last start.
    /// </summary>
    long m_lastGiven = -1;
    /// <summary>
    /// Raised by each restart; a picture worker holding an older number must stop without touching
    /// the queue or the state.
    /// </summary>
    int m_generation;
    bool m_sawFirstPicture;

    internal FfmpegVideoStream(string ffmpeg, string ffprobe, string path, bool withSound, Action<FfmpegVideoStream> ended)
    {
        m_ffmpeg = ffmpeg;
        m_ffprobe = ffprobe;
        m_path = path;
        m_withSound = withSound;
        m_ended = ended;
    }

    public VideoStreamState State => m_state;

    public string? Error => m_error;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public double FramesPerSecond { get; private set; }

    /// <summary>
    /// Holds the container's packet count at first, 0 if it gave none, then the number of pictures
    /// decoded once a run reaches the end.
    /// </summary>
    public long FrameCount => Interlocked.Read(ref m_frameCount);

    public AudioClip? Sound => m_state == VideoStreamState.Ready ? m_sound : null;

    /// <summary>The decoder behind <see cref="Sound"/>, while there is one.</summary>
    internal StreamedSound? SoundStream => m_soundStream;

    internal void Start()
    {
        var worker = new Thread(Prepare) { IsBackground = true, Name = "video-prepare" };
        worker.Start();
    }

    /// <summary>
    /// Copies the newest queued picture not later than the one asked for. False means nothing new:
    /// the caller keeps the picture it has.
    /// </summary>
    public bool TryCopyFrame(long frame, Span<byte> rgba)
    {
        if (m_state != VideoStreamState.Ready)
            return false;
        byte[]? picture = null;
        long taken = -1;
        var restart = false;
        lock (m_lock)
        {
            // Compared with what was given, not asked: if 10 was asked and 8 given, asking for 9
            // next is no step back.
            if (frame < m_lastGiven)
            {
                restart = true;
            }
            else
            {
                // With 5, 6, 7 and 8 queued and 7 asked for, 5 and 6 go back to the spares, 7 is
                // copied and 8 stays. Asking for 7 again then finds nothing and returns false.
                while (m_frames.Count > 0 && m_frames.Peek().Frame <= frame)
                {
                    if (picture != null)
                        m_spare.Push(picture);
                    (taken, picture) = m_frames.Dequeue();
                }

                if (picture != null)
                {
                    picture.AsSpan(0, Math.Min(picture.Length, rgba.Length)).CopyTo(rgba);
                    m_spare.Push(picture);
                    m_lastGiven = taken;
                    // Room was made in the queue, so the worker waiting in StartPicture can read
                    // on.
                    Monitor.PulseAll(m_lock);
                }
            }
        }

        if (restart)
            RestartPicture();
        return picture != null;
    }

    public void Dispose()
    {
        if (m_disposed)
            return;
        // Set before the lock is taken: a worker that has just launched a child checks this flag
        // under the lock and ends the child itself, as it is not in the lists yet.
        m_disposed = true;
        m_soundStream?.Dispose();
        lock (m_lock)
        {
            foreach (var process in m_processes.Concat(m_soundProcesses))
                End(process);
            m_processes.Clear();
            m_soundProcesses.Clear();
            m_frames.Clear();
            Monitor.PulseAll(m_lock);
        }

        // Called after the lock is released, so the owner's own lock is not taken inside this one.
        m_ended(this);
    }

    void Prepare()
    {
        // An exception leaving a thread would end the whole process, so the expected ones become
        // the Failed state.
        try
        {
            if (!Probe(out var soundSeconds))
                return;
            // The sound comes first because StartPicture returns only when the pictures end, and
            // Sound must be set by the time the first picture makes the stream Ready.
            if (m_withSound && soundSeconds > 0)
                StartSound(soundSeconds);
            StartPicture(0);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception or JsonException)
        {
            Fail($"ffmpeg could not be run ({e.Message})");
        }
    }

    /// <summary>Learns the picture, and the length of the sound in seconds (0 when there is none).</summary>
    bool Probe(out double soundSeconds)
    {
        soundSeconds = 0;
        var hasSound = false;
        // Counting packets gives a length before anything is decoded. The "file:" prefix keeps a
        // name with a colon or a leading dash from being read as a protocol or an option.
        var (code, output, errors) = RunToEnd(m_ffprobe, ["-v", "error", "-protocol_whitelist", "file", "-format_whitelist", CONTAINERS, "-count_packets",
            "-show_entries", "stream=codec_type,width,height,avg_frame_rate,r_frame_rate,nb_read_packets,duration:format=duration", "-of", "json", "file:" + m_path], 1 << 20);
        if (m_disposed)
            return false;
        if (code != 0)
            return Fail($"the file cannot be read as a video ({Tail(errors)})");
        using var json = JsonDocument.Parse(output);
        if (!json.RootElement.TryGetProperty("streams", out var streams))
            return Fail("the file has no streams");
        JsonElement? picture = null;
        foreach (var stream in streams.EnumerateArray())
        {
            var type = stream.TryGetProperty("codec_type", out var t) ? t.GetString() : null;
            // The first track of each kind is taken, matching the "0:v:0" and "0:a:0" that the
            // decoders map.
            if (type == "video" && picture == null)
            {
                picture = stream;
            }
            else if (type == "audio" && !hasSound)
            {
                hasSound = true;
                soundSeconds = Seconds(stream);
            }
        }

        // A track that does not say how long it is lasts as long as the file.
        if (hasSound && soundSeconds <= 0 && json.RootElement.TryGetProperty("format", out var format))
            soundSeconds = Seconds(format);
        soundSeconds = Math.Min(soundSeconds, MAX_SOUND_SECONDS);

        if (picture is not { } video || !video.TryGetProperty("width", out var w) || !video.TryGetProperty("height", out var h) ||
            w.GetInt32() <= 0 || h.GetInt32() <= 0)
            return Fail("the file has no picture");
        // An average rate of "0/0" comes back as 0, and the stream's other rate is tried before
        // giving up.
        var rate = Rate(video, "avg_frame_rate");
        if (rate <= 0)
            rate = Rate(video, "r_frame_rate");
        if (rate is <= 0 or > 240)
            return Fail("the picture has no usable frame rate");
        var (width, height) = Fit(w.GetInt32(), h.GetInt32());
        Width = width;
        Height = height;
        FramesPerSecond = rate;
        if (video.TryGetProperty("nb_read_packets", out var n) && long.TryParse(n.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            Interlocked.Exchange(ref m_frameCount, count);
        return true;
    }

    void StartSound(double seconds)
    {
        var sound = new StreamedSound(OpenSound);
        lock (m_lock)
        {
            if (m_disposed)
            {
                sound.Dispose();
                return;
            }

            m_soundStream = sound;
        }

        m_sound = new AudioClip(Path.GetFileName(m_path), (int)(seconds * SOUND_RATE), sound, 2, SOUND_RATE);
    }

    /// <summary>A decoder of the first sound track from a frame on, as stereo floats; null when it cannot start.</summary>
    Stream? OpenSound(int frame)
    {
        // Frames are counted per channel, so one and a half times SOUND_RATE gives "1.5"; the
        // invariant culture keeps the decimal point a dot, as ffmpeg expects.
        var at = (frame / (double)SOUND_RATE).ToString("0.######", CultureInfo.InvariantCulture);
        Process process;
        try
        {
            process = Launch(m_ffmpeg, ["-nostdin", "-v", "error", "-protocol_whitelist", "file", "-format_whitelist", CONTAINERS, "-ss", at, "-i", "file:" + m_path,
                "-map", "0:a:0", "-vn", "-f", "f32le", "-acodec", "pcm_f32le", "-ac", "2", "-ar", SOUND_RATE.ToString(CultureInfo.InvariantCulture), "pipe:1"]);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Log.Warning($"The sound of {Path.GetFileName(m_path)} could not be decoded ({e.Message})");
            return null;
        }

        lock (m_lock)
        {
            // The decoders left behind by a jump end once their output is closed.
            m_soundProcesses.RemoveAll(p => p.HasExited);
            if (m_disposed)
            {
                End(process);
                return null;
            }

            m_soundProcesses.Add(process);
        }

        // Read and dropped: a full error pipe would block the decoder.
        _ = process.StandardError.ReadToEndAsync();
        return process.StandardOutput.BaseStream;
    }

    /// <summary>
    /// Decoding begins again at picture 0, without a seek. TryCopyFrame then skips forward through
    /// the pictures as they arrive, until it reaches the one asked for.
    /// </summary>
    void RestartPicture()
    {
        int generation;
        lock (m_lock)
        {
            if (m_disposed)
                return;
            foreach (var process in m_processes)
                End(process);
            m_processes.Clear();
            m_frames.Clear();
            // Without this reset, the next call for the same early frame would restart the decoder
            // again.
            m_lastGiven = -1;
            generation = ++m_generation;
            // Wakes the old worker if it waits for room, so that it sees the new generation and
            // returns.
            Monitor.PulseAll(m_lock);
        }

        var worker = new Thread(() => StartPicture(generation)) { IsBackground = true, Name = "video-restart" };
        worker.Start();
    }

    void StartPicture(int generation)
    {
        Process process;
        try
        {
            process = Launch(m_ffmpeg, ["-nostdin", "-v", "error", "-protocol_whitelist", "file", "-format_whitelist", CONTAINERS, "-i", "file:" + m_path, "-map", "0:v:0", "-an",
                "-vf", $"scale={Width}:{Height}", "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"]);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Fail($"ffmpeg could not be run ({e.Message})");
            return;
        }

        lock (m_lock)
        {
            // The launch ran outside the lock, so a restart or disposal may have come meanwhile;
            // this child is in no list yet and must be ended here.
            if (m_disposed || generation != m_generation)
            {
                End(process);
                return;
            }

            m_processes.Add(process);
        }

        var errors = process.StandardError.ReadToEndAsync();
        // The scale filter forces exactly this size, which is what divides the raw stream into
        // pictures: 1024 by 576 makes 2,359,296 bytes each.
        var frameSize = Width * Height * 4;
        var input = process.StandardOutput.BaseStream;
        long index = 0;
        try
        {
            while (true)
            {
                byte[] buffer;
                lock (m_lock)
                {
                    // Checked again after each wake, since a pulse may mean a restart or disposal
                    // rather than room.
                    while (!m_disposed && generation == m_generation && m_frames.Count >= FRAMES_AHEAD)
                        Monitor.Wait(m_lock);
                    if (m_disposed || generation != m_generation)
                        return;
                    buffer = m_spare.Count > 0 ? m_spare.Pop() : new byte[frameSize];
                }

                // Read outside the lock, so the frame loop is not held up while ffmpeg decodes.
                if (!ReadFull(input, buffer))
                    break;
                lock (m_lock)
                {
                    if (m_disposed || generation != m_generation)
                        return;
                    m_frames.Enqueue((index++, buffer));
                    // Happens once per stream; a restart leaves the state Ready.
                    if (!m_sawFirstPicture)
                    {
                        m_sawFirstPicture = true;
                        m_state = VideoStreamState.Ready;
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            if (m_disposed)
                return;
        }

        process.WaitForExit(2000);
        // A killed decoder looks just like the end of the file, so this check must come before
        // index is taken for the length or for a failure.
        if (m_disposed || generation != m_generation)
            return;
        if (index == 0)
        {
            Fail($"the picture cannot be decoded ({Tail(errors.IsCompleted ? errors.Result : "")})");
            return;
        }

        // The real length wins over the container's count, so that the player ends on the last picture.
        Interlocked.Exchange(ref m_frameCount, index);
    }

    bool Fail(string why)
    {
        // After disposal an error is just the killed child, so it is not reported. The result is
        // false so that Probe can return it directly.
        if (m_disposed)
            return false;
        // Written before the state, so whoever sees Failed finds the reason.
        m_error = why;
        m_state = VideoStreamState.Failed;
        return false;
    }

    /// <summary>
    /// A pipe may give less than asked for, so it reads until the buffer is full; a picture cut off
    /// by the end of the output counts as none.
    /// </summary>
    static bool ReadFull(Stream input, byte[] buffer)
    {
        var got = 0;
        while (got < buffer.Length)
        {
            var n = input.Read(buffer, got, buffer.Length - got);
            if (n <= 0)
                return false;
            got += n;
        }

        return true;
    }

    (int Code, byte[] Output, string Errors) RunToEnd(string program, string[] arguments, long maxBytes)
    {
        var process = Launch(program, arguments);
        lock (m_lock)
        {
            if (m_disposed)
            {
                End(process);
                return (-1, [], "");
            }

            // Listed while it runs so that Dispose can kill it, which also ends the blocking read
            // below.
            m_processes.Add(process);
        }

        // Drained alongside the output: a child blocked on a full error pipe would never finish
        // its output.
        var errors = process.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        var buffer = new byte[65536];
        int n;
        while ((n = process.StandardOutput.BaseStream.Read(buffer, 0, buffer.Length)) > 0)
        {
            if (output.Length + n > maxBytes)
            {
                End(process);
                return (-1, [], "the output is too long");
            }

            output.Write(buffer, 0, n);
        }

        process.WaitForExit();
        lock (m_lock)
            m_processes.Remove(process);
        return (process.ExitCode, output.ToArray(), errors.Result);
    }

    static Process Launch(string program, string[] arguments)
    {
        // An argument list, never a shell; the child reads nothing from us.
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{Path.GetFileName(program)} did not start");
        process.StandardInput.Close();
        return process;
    }

    static void End(Process process)
    {
        // The child may exit between the check and the kill; the exception that causes is ignored,
        // as the process is gone anyway.
        try
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
        }
    }

    /// <summary>
    /// The duration is text in the JSON; when missing, unreadable or not positive it becomes 0,
    /// which Probe takes as unknown.
    /// </summary>
    static double Seconds(JsonElement element) =>
        element.TryGetProperty("duration", out var value) && value.GetString() is { } text &&
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0 ? seconds : 0;

    /// <summary>
    /// Rates are written as fractions: "30000/1001" gives about 29.97. Text without a slash or with
    /// a zero divisor gives 0.
    /// </summary>
    static double Rate(JsonElement stream, string key)
    {
        if (!stream.TryGetProperty(key, out var value) || value.GetString() is not { } text)
            return 0;
        var parts = text.Split('/');
        if (parts.Length != 2 || !double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var a) ||
            !double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var b) || b == 0)
            return 0;
        return a / b;
    }

    static (int Width, int Height) Fit(int width, int height)
    {
        var longer = Math.Max(width, height);
        if (longer <= MAX_SIDE)
            return (width, height);
        var scale = MAX_SIDE / (double)longer;
        // Scaled sides are rounded down to even numbers and kept at 2 or more: 4096 by 2300 scales
        // by 0.25 to 1024 by 575, which becomes 1024 by 574.
        return (Math.Max(2, (int)(width * scale) & ~1), Math.Max(2, (int)(height * scale) & ~1));
    }

    /// <summary>
    /// Keeps the last line of the error output, cut to 200 characters, to fit in one message.
    /// </summary>
    static string Tail(string errors)
    {
        var text = errors.Trim();
        if (text.Length == 0)
            return "ffmpeg gave no reason";
        var last = text.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1].Trim();
        return last.Length > 200 ? last[..200] : last;
    }
}
