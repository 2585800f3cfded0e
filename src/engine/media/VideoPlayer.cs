/*
 * Drives one video stream from a component's frame updates. Prepare opens the stream, and Poll
 * watches its state until it can report readiness or failure. From then on OnUpdate advances a
 * clock, turns it into a frame number and has ShowFrame copy that picture into the texture, while
 * StartSound lines the audio source up with the same clock. Stop disposes the stream and resets
 * the clock. Event handlers run in the middle of these steps and may call Stop, so m_stream has to
 * be checked again after an event is raised.
 */
using Vorlic.Engine.Audio;
using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Media;

/// <summary>
/// Plays a local video file into a texture, on real time, so that it runs on while the game is paused at time scale 0.
/// Preparing never blocks a frame; a file that cannot be decoded never prepares, and the log says why.
/// </summary>
public sealed class VideoPlayer : Component
{
    IVideoStream? m_stream;
    Texture? m_texture;
    /// <summary>
    /// One RGBA picture at the video's own size, allocated in Poll when a stream becomes ready and
    /// reused for each frame.
    /// </summary>
    byte[]? m_frameBuffer;
    AudioSource? m_directSource;
    AudioSource? m_targetSource;
    readonly HashSet<ushort> m_mutedTracks = [];
    readonly HashSet<ushort> m_disabledTracks = [];
    /// <summary>
    /// The playback clock in seconds; both the frame number and the start position of the sound
    /// come from it.
    /// </summary>
    double m_time;
    /// <summary>
    /// This flag and the next let Poll, which runs every update, report each result once per opened
    /// stream; Prepare clears them.
    /// </summary>
    bool m_reportedPrepared;
    bool m_reportedError;
    string m_url = "";

    /// <summary>The path of the file to play; a new path stops what was playing, so that the next prepare opens it.</summary>
    public string Url
    {
        get => m_url;
        set
        {
            if (value == m_url)
                return;
            Stop();
            m_url = value;
        }
    }

    public bool PlayOnStart { get; set; } = true;

    public bool IsLooping { get; set; }

    /// <summary>When set, every picture is stretched into it; otherwise the player makes a texture of the video's size.</summary>
    public Texture? TargetTexture { get; set; }

    public VideoAudioOutput AudioOutputMode { get; set; } = VideoAudioOutput.Direct;

    public bool IsPrepared => m_stream?.State == VideoStreamState.Ready;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The frame shown now; -1 before the first.</summary>
    public long Frame { get; private set; } = -1;

    public long FrameCount => m_stream?.FrameCount ?? 0;

    /// <summary>Seconds into the video.</summary>
    public double Time => m_time;

    /// <summary>The picture being shown: the target texture, or the player's own once prepared.</summary>
    public Texture? Texture => TargetTexture ?? m_texture;

    /// <summary>Why the file could not be played, once that is known.</summary>
    public string? Error => m_stream?.State == VideoStreamState.Failed ? m_stream.Error : null;

    public event Action<VideoPlayer>? Prepared;

    public event Action<VideoPlayer>? LoopPointReached;

    public event Action<VideoPlayer, string>? ErrorReceived;

    public void Prepare()
    {
        // A failed stream also counts as open, so another Play does not retry the file until Stop
        // or a new Url has cleared it.
        if (m_stream != null)
            return;
        m_reportedPrepared = m_reportedError = false;
        // Whether sound is wanted is settled here; leaving the None mode later brings no sound
        // until the file is opened again.
        m_stream = Engine.Platform.Platform.Video.Open(Url, AudioOutputMode != VideoAudioOutput.None);
        // A stream that is ready or has failed at once is reported inside this call, so handlers
        // can run before Prepare returns.
        Poll();
    }

    public void Play()
    {
        Prepare();
        IsPlaying = true;
        IsPaused = false;
        // If the stream is not ready yet, IsPlaying is already set and Poll starts the sound when
        // it becomes ready.
        if (IsPrepared)
            StartSound();
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        // IsPlaying stays true during a pause; OnUpdate returns before moving the clock, and Play
        // continues from the same m_time.
        IsPaused = true;
        m_directSource?.Pause();
        m_targetSource?.Pause();
    }

    /// <summary>Stops, forgets the file and rewinds; the next play prepares again.</summary>
    public void Stop()
    {
        IsPlaying = IsPaused = false;
        m_time = 0;
        Frame = -1;
        m_directSource?.Stop();
        m_targetSource?.Stop();
        // The texture is left alone, so the last picture stays visible after a stop.
        m_stream?.Dispose();
        m_stream = null;
    }

    public void SetDirectAudioMute(ushort track, bool mute)
    {
        if (mute)
            m_mutedTracks.Add(track);
        else
            m_mutedTracks.Remove(track);
        if (m_directSource != null)
            m_directSource.Mute = mute && track == 0;
    }

    public bool GetDirectAudioMute(ushort track) => m_mutedTracks.Contains(track);

    /// <summary>
    /// Only StartSound reads this set, and only for track 0, so a change takes effect the next time
    /// sound starts.
    /// </summary>
    public void EnableAudioTrack(ushort track, bool enabled)
    {
        if (enabled)
            m_disabledTracks.Remove(track);
        else
            m_disabledTracks.Add(track);
    }

    public void SetTargetAudioSource(ushort track, AudioSource? source)
    {
        if (track == 0)
            m_targetSource = source;
    }

    protected override void OnStart()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void OnUpdate()
    {
        if (m_stream == null)
            return;
        // Polled before the playing check, so that a Prepare without Play still reports its
        // result.
        Poll();
        if (!IsPlaying || IsPaused || !IsPrepared)
            return;

        m_time += Engine.Time.UnscaledDeltaTime;
        // Truncates to the frame now due: 0.5 s at 30 frames per second is frame 15.
        var frame = (long)(m_time * m_stream.FramesPerSecond);
        // Frames run from 0 to FrameCount - 1, so with 300 pictures frame 300 is the end. While
        // the count is 0 no end is detected.
        if (m_stream.FrameCount > 0 && frame >= m_stream.FrameCount)
        {
            // Raised at the end whether or not the video loops; the handler may stop the player,
            // hence the null check after it.
            LoopPointReached?.Invoke(this);
            if (m_stream == null)
                return;
            if (!IsLooping)
            {
                IsPlaying = false;
                m_directSource?.Stop();
                m_targetSource?.Stop();
                return;
            }

            m_time = 0;
            frame = 0;
            StartSound();
        }

        ShowFrame(frame);
    }

    protected override void OnDestroy() => Stop();

    void Poll()
    {
        if (m_stream == null)
            return;
        if (m_stream.State == VideoStreamState.Failed && !m_reportedError)
        {
            // Set before the event, so that a handler that leads back into Poll does not report
            // the same failure twice.
            m_reportedError = true;
            var why = m_stream.Error ?? "unknown error";
            Log.Warning($"Video '{Url}' cannot be played: {why}");
            ErrorReceived?.Invoke(this, why);
        }
        else if (m_stream.State == VideoStreamState.Ready && !m_reportedPrepared)
        {
            m_reportedPrepared = true;
            m_texture ??= new Texture(Math.Max(1, m_stream.Width), Math.Max(1, m_stream.Height));
            // A texture kept from an earlier file is reused only if the size matches. Otherwise
            // the object is replaced, and whoever holds the old one must read Texture again.
            if (m_texture.Width != m_stream.Width || m_texture.Height != m_stream.Height)
                m_texture = new Texture(Math.Max(1, m_stream.Width), Math.Max(1, m_stream.Height));
            m_frameBuffer = new byte[m_texture.Width * m_texture.Height * 4];
            // Comes before the event, so that handlers can already find the first picture in the
            // texture.
            ShowFrame(0);
            Prepared?.Invoke(this);
            // Covers a Play made while the stream was still preparing; the handler just called may
            // also have stopped it.
            if (IsPlaying && m_stream != null)
                StartSound();
        }
    }

    void ShowFrame(long frame)
    {
        if (m_stream == null || m_frameBuffer == null || m_texture == null)
            return;
        // With no new picture, the texture and Frame keep their last values.
        if (!m_stream.TryCopyFrame(frame, m_frameBuffer))
            return;
        Frame = frame;
        var target = TargetTexture ?? m_texture;
        if (ReferenceEquals(target, m_texture))
            m_frameBuffer.CopyTo(target.Pixels, 0);
        else
            Stretch(m_frameBuffer, m_texture.Width, m_texture.Height, target);
        target.MarkChanged();
    }

    static void Stretch(byte[] source, int width, int height, Texture target)
    {
        for (var y = 0; y < target.Height; y++)
        {
            // Nearest-pixel sampling: integer division maps target rows 0 and 1 of 2 to source
            // rows 0 and 2 of 4, and never reaches height itself.
            var sy = y * height / target.Height;
            for (var x = 0; x < target.Width; x++)
            {
                var sx = x * width / target.Width;
                Buffer.BlockCopy(source, (sy * width + sx) * 4, target.Pixels, (y * target.Width + x) * 4, 4);
            }
        }
    }

    void StartSound()
    {
        var clip = m_stream?.Sound;
        if (clip == null || AudioOutputMode == VideoAudioOutput.None || m_disabledTracks.Contains(0))
            return;
        var source = AudioOutputMode == VideoAudioOutput.AudioSource ? m_targetSource : DirectSource();
        if (source == null)
            return;
        source.Clip = clip;
        // Looping is left to OnUpdate, which restarts the sound together with the picture.
        source.Loop = false;
        if (AudioOutputMode == VideoAudioOutput.Direct)
            source.Mute = m_mutedTracks.Contains(0);
        source.Play();
        // Starts the sound at the picture's position, which matters when Play resumes after a
        // pause.
        source.Time = (float)m_time;
    }

    AudioSource DirectSource()
    {
        // Made on first use on the same owner, then kept for later files.
        if (m_directSource == null)
        {
            m_directSource = Owner.AddComponent<AudioSource>();
            m_directSource.IgnoreListenerPause = true;
        }

        return m_directSource;
    }
}
