/*
 * Runs a location's ads as a chain of routines. PlayAd checks that something can be shown, and
 * PlayAdInternal then picks the ad and starts a video, picture or waiting routine. That routine
 * ends in FinishPlay, which reports to the caller and, in continued mode, starts the next play.
 * Initialize must supply the location before PlayAd, and disabling the object stops the routines,
 * so PlayAd is needed to begin again. The visible parts stay hidden until a video or picture is
 * ready.
 */
using Vorlic.Engine.Audio;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Media;
using Vorlic.Engine.UI;
using ZVAds.Ads;
using ZVCore;
using ZVCore.UI;
using ZVCore.Utils;
using ZVCrossPromotion.CrossPromotion;
using ZVMarket.Market;

namespace ZVCrossPromotion.UI;

/// <summary>
/// Plays the current ad of a location: its cached video when there is one, otherwise its backup picture, or a timed
/// gap for an "empty" ad, honouring loop counts and moving on through the location's list.
/// </summary>
public sealed class CrossPromotion : BaseBehaviour
{
    public const string AUDIO_SFX_CONFIRM = "AUDIO_SFX_CONFIRM";
    public const float FADE_TIME = 0.5f;

    static int s_nextId;

    [Authored]
    public RawImage? m_image;

    [Authored]
    public SceneObject? m_visualContainer;

    [Authored(Optional = true)]
    public LoadingSpinnerWidget? m_loadingSpinner;

    VideoPlayer? m_videoPlayer;
    /// <summary>
    /// Counts the plays begun of the current ad; 0 after a start means that the next play is a new
    /// ad.
    /// </summary>
    int m_currentLoopCounter;
    AudioSource? m_audioSource;
    CrossPromotionLocation? m_adLocation;
    bool m_continuedPlay;
    Action? m_videoPlayedCallback;
    Action? m_videoErrorCallback;
    Texture? m_texture;
    /// <summary>
    /// True from the request until it succeeds or fails; StaticImage waits on it.
    /// </summary>
    bool m_imageLoading;
    List<VisualDependency>? m_visualDependencies;
    readonly int m_id = ++s_nextId;
    readonly Action m_adStartedShow;
    readonly Action<string> m_adShown;

    /// <summary>Another object switched with the ad: shown as <see cref="show"/> while the ad shows, the other way while hidden.</summary>
    public sealed class VisualDependency
    {
        public bool show;
        public SceneObject? sceneObject;

        public VisualDependency(bool s, SceneObject? g)
        {
            show = s;
            sceneObject = g;
        }
    }

    public CrossPromotion()
    {
        m_adStartedShow = HandleAdStartedShow;
        m_adShown = HandleAdShown;
    }

    /// <summary>The location played; null before <see cref="Initialize"/>.</summary>
    public CrossPromotionLocation? Location => m_adLocation;

    /// <summary>The video player while a video is loaded or playing.</summary>
    public VideoPlayer? Video => m_videoPlayer;

    protected override void OnCreate()
    {
        // The sound is silenced while an ad announced through these events is on screen, and
        // returns when that ad has been shown.
        AdEvents.AdStartedShow += m_adStartedShow;
        AdEvents.AdShown += m_adShown;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AdEvents.AdStartedShow -= m_adStartedShow;
        AdEvents.AdShown -= m_adShown;
    }

    /// <summary>
    /// A play cut off here does not reach FinishPlay, so its callback is not called.
    /// </summary>
    protected override void OnDisable() => StopAllRoutines();

    void HandleAdStartedShow() => Mute(true);

    void HandleAdShown(string location) => Mute(false);

    public void Initialize(CrossPromotionLocation? crossPromotionLocation, List<VisualDependency>? visualDependencies)
    {
        m_adLocation = crossPromotionLocation;
        m_visualDependencies = visualDependencies;
    }

    public bool HasVideosToShow() => m_adLocation != null && m_adLocation.CanShow();

    public string? GetCurrentAdAnalyticName() => m_adLocation?.GetAd()?.name;

    /// <summary>
    /// When nothing can be shown, both callbacks are called at once, so a caller waiting on either
    /// can go on. The whole owner is destroyed if there is no container to hide.
    /// </summary>
    public void PlayAd(Action? videoPlayedCallback, Action? videoErrorCallback, bool continuedPlay)
    {
        if (Platform.Device.Reachability != Reachability.NotReachable && m_adLocation != null && m_adLocation.CanShow())
        {
            m_videoPlayedCallback = videoPlayedCallback;
            m_videoErrorCallback = videoErrorCallback;
            m_continuedPlay = continuedPlay;
            PlayAdInternal(false);
            return;
        }

        if (m_visualContainer != null)
            Hide();
        else
            Owner.Destroy();
        videoPlayedCallback?.Invoke();
        videoErrorCallback?.Invoke();
    }

    /// <summary>
    /// With replay set the same ad runs again, so hiding, loading the picture and caching the next
    /// video are skipped and the view does not flicker off between loops.
    /// </summary>
    void PlayAdInternal(bool replay)
    {
        if (m_adLocation == null)
            return;
        if (m_adLocation.IsIndexInLimits())
        {
            // Must come before the checks below, which all read the current ad.
            m_adLocation.UpdateAd();
            if (m_adLocation.IsEmptyAd())
            {
                Hide();
                StartRoutine(WaitTime(m_adLocation.GetTimer()));
                m_adLocation.CacheNext();
            }
            else
            {
                if (!replay)
                {
                    Hide();
                    // Requested even when a video is cached, because PlayVideo falls back to this
                    // picture if the player is not ready in time.
                    LoadImage();
                    // Runs before the index is bumped below, so it prepares the ad after this one.
                    m_adLocation.CacheNext();
                }

                if (m_adLocation.GetVideoPath() is { } path)
                    StartRoutine(PlayVideo(path));
                else
                    StartRoutine(StaticImage());
            }
        }
        else
        {
            // The list has run out; no routine is started, so the chain ends here.
            Hide();
        }

        // The play is counted as it starts: an ad with loop count L plays L + 1 times, endlessly when L < 0.
        var loops = m_adLocation.GetLoopCount();
        // With a loop count of 2 the counter stands at 1, 2 and 0 after the three starts, so
        // FinishPlay replays twice and then goes on to a new ad.
        if (loops < 0 || m_currentLoopCounter < loops)
        {
            m_currentLoopCounter++;
        }
        else
        {
            // The index moves on while this ad is still playing. The location's current ad changes
            // only at the next UpdateAd, so the link and timer still belong to what is on screen.
            m_adLocation.BumpIndex();
            m_currentLoopCounter = 0;
        }
    }

    void FinishPlay()
    {
        // The callback may destroy this object, which is why IsAlive is checked only after it.
        m_videoPlayedCallback?.Invoke();
        if (!m_continuedPlay || !IsAlive)
            return;
        // The player is rebuilt for every continued play, so the sound setup in PlayVideo is done
        // anew as well.
        DestroyVideoPlayer();
        PlayAdInternal(m_currentLoopCounter != 0);
    }

    IEnumerator WaitTime(long ms)
    {
        yield return Wait.Seconds(ms / 1000f);
        FinishPlay();
    }

    void LoadImage()
    {
        var address = m_adLocation?.GetImage();
        // Dropped first, so the previous ad's picture cannot appear for this one if the new
        // request fails.
        m_texture = null;
        m_imageLoading = address != null;
        if (address == null)
            return;
        // The spinner's request ends with the picture's, so that a video shown meanwhile is not left under it.
        m_loadingSpinner?.AddRequest();
        // Success and failure both end in ImageLoaded; otherwise StaticImage would wait on the
        // flag without end.
        ImageRequest(address, image =>
        {
            m_texture = image.texture;
            ImageLoaded();
        }, _ =>
        {
            m_texture = null;
            ImageLoaded();
        }, null, m_id.ToString(CultureInfo.InvariantCulture), CrossPromotionManager.MaxWaitTime);
    }

    void ImageLoaded()
    {
        m_imageLoading = false;
        // The answer can arrive after the spinner has been destroyed.
        if (m_loadingSpinner is { IsAlive: true })
            m_loadingSpinner.RemoveRequest();
    }

    IEnumerator StaticImage()
    {
        while (m_imageLoading)
            yield return null;
        // Without a picture the error callback takes the place of FinishPlay, so even a continued
        // chain stops here.
        if (m_texture == null)
        {
            Hide();
            m_videoErrorCallback?.Invoke();
            yield break;
        }

        Show();
        if (m_image != null)
        {
            m_image.Texture = m_texture;
            m_image.Colour = Colour.White;
        }

        // Milliseconds: an ad timer of 4000 shows the picture for 4 seconds. Zero or less takes
        // the general display time from the settings, and without settings the wait is 0.
        var timer = m_adLocation?.GetTimer() ?? 0;
        if (timer <= 0)
            timer = Umbrella.GameSettings?.GetGameSettings()?.crossPromotionSettings?.ambientImageBackupDisplayTime ?? 0;
        yield return Wait.Seconds(timer / 1000f);
        FinishPlay();
    }

    IEnumerator PlayVideo(string path)
    {
        if (m_videoPlayer == null)
        {
            m_videoPlayer = Owner.AddComponent<VideoPlayer>();
            m_videoPlayer.PlayOnStart = false;
            // Without a location the video is treated as muted.
            if (m_adLocation?.Muted ?? true)
            {
                m_videoPlayer.AudioOutputMode = VideoAudioOutput.None;
                m_videoPlayer.EnableAudioTrack(0, false);
            }
            else
            {
                m_audioSource = Owner.AddComponent<AudioSource>();
                m_audioSource.PlayOnStart = false;
                // The video's sound runs on real time, like its picture, also while the game is paused.
                m_audioSource.IgnoreListenerPause = true;
                m_videoPlayer.AudioOutputMode = VideoAudioOutput.AudioSource;
                m_videoPlayer.SetTargetAudioSource(0, m_audioSource);
                m_videoPlayer.EnableAudioTrack(0, true);
            }
        }

        // The player must be prepared before its texture is read and playback starts.
        m_videoPlayer.Url = path;
        m_videoPlayer.Prepare();
        // While the picture loads, its own request already keeps the spinner up. The answer is
        // kept in a variable because m_imageLoading can change during the wait, and each request
        // added must be matched by one removed.
        var spinner = m_loadingSpinner != null && !m_imageLoading && m_image == null;
        if (spinner)
            m_loadingSpinner!.AddRequest();
        var waited = 0f;
        while (m_videoPlayer is { IsAlive: true, IsPrepared: false })
        {
            yield return null;
            waited += Time.DeltaTime;
            // Waiting time is summed frame by frame; past the limit the backup picture takes over,
            // and StaticImage then finishes the play instead of this routine.
            if (waited > CrossPromotionManager.MaxWaitTime)
            {
                m_videoPlayer.Stop();
                if (spinner)
                    m_loadingSpinner!.RemoveRequest();
                yield return StaticImage();
                yield break;
            }
        }

        // If the player was destroyed during the wait, the routine ends without calling back.
        if (m_videoPlayer is not { IsAlive: true } player)
            yield break;
        Show();
        if (m_image != null)
        {
            // In continued mode the picture starts transparent and Fade brings it in; a single
            // play has no fade, so it is opaque at once.
            m_image.Colour = m_continuedPlay ? new Colour(1, 1, 1, 0) : Colour.White;
            m_image.Texture = player.Texture;
        }

        if (spinner)
            m_loadingSpinner!.RemoveRequest();
        player.Play();
        // Also ends when the player is destroyed during playback, so FinishPlay is still reached.
        while (player.IsAlive && player.IsPlaying)
        {
            if (m_continuedPlay)
                Fade(player);
            yield return null;
        }

        if (m_audioSource != null)
        {
            Destroy(m_audioSource);
            m_audioSource = null;
        }

        FinishPlay();
    }

    void Fade(VideoPlayer player)
    {
        if (m_image == null)
            return;
        var frame = Math.Max(0, player.Frame);
        // Frames to the nearer end of the video, so one formula serves fading in and fading out.
        var n = Math.Min(frame, player.FrameCount - frame);
        // The fade length counted in fixed time steps. With a step of 0.02 s it is 25: in a
        // 100-frame video, frame 5 has opacity 0.2, frame 50 is opaque and frame 90 has 0.4.
        var k = FADE_TIME / Time.FixedDeltaTime;
        m_image.Colour = k > n ? new Colour(1, 1, 1, Math.Clamp(n / k, 0f, 1f)) : Colour.White;
    }

    void DestroyVideoPlayer()
    {
        if (m_videoPlayer == null)
            return;
        m_videoPlayer.Stop();
        Destroy(m_videoPlayer);
        m_videoPlayer = null;
    }

    /// <summary>
    /// Dependencies go the opposite way to their show flag: one with show false, such as a
    /// substitute for the ad, becomes active here.
    /// </summary>
    public void Hide()
    {
        m_visualContainer?.SetActive(false);
        if (m_visualDependencies == null)
            return;
        foreach (var dependency in m_visualDependencies)
            dependency.sceneObject?.SetActive(!dependency.show);
    }

    public void Show()
    {
        m_visualContainer?.SetActive(true);
        if (m_visualDependencies == null)
            return;
        foreach (var dependency in m_visualDependencies)
            dependency.sceneObject?.SetActive(dependency.show);
    }

    /// <summary>
    /// Has an effect only while an audio source exists, and a location set to mute does not get
    /// one.
    /// </summary>
    public void Mute(bool mute)
    {
        if (m_audioSource != null)
            m_audioSource.Mute = mute;
    }

    public void TryCacheNextVideo() => m_adLocation?.CacheNext();

    /// <summary>Opens the ad's store page; only web and store addresses reach the system's opener.</summary>
    public void PressedAdd()
    {
        if (Umbrella.Audio?.AudioSoundList is { } list)
            Umbrella.Audio.PlaySFX(list.ButtonNegative);
        MarketLinks.TryOpen(m_adLocation?.GetActionUrl(), "cross-promotion ad's link");
    }
}
