/*
 * Adds a looping video to the native ad stage by overriding its hooks. CreateMedia builds a raw
 * image and a player that share one texture, so each decoded frame appears in the image. OnStart
 * and OnClosing bracket the subscription to the shared sound-toggle event, whose handler mutes or
 * unmutes the player.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Media;
using Vorlic.Engine.UI;
using ZVXPromo.Events;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>A house-ad stage that loops a cached video, with its sound, under a sound toggle.</summary>
public sealed class XPromoVideoState : XPromoNativeState
{
    public const int TEXTURE_SIZE = 512;

    VideoPlayer? m_videoPlayerComponent;
    readonly Action<bool> m_audioHandler;

    public XPromoVideoState(string url, int skipButtonTimer, int closeButtonTimer, int duration, bool isPortait, bool hasCTA, string clickUrl,
        string campaignID, string creativeID)
        : base(url, skipButtonTimer, closeButtonTimer, duration, isPortait, hasCTA, clickUrl, campaignID, creativeID)
    {
        m_audioHandler = OnAudioOnOff;
    }

    public VideoPlayer? Player => m_videoPlayerComponent;

    protected override string RootName => "Video State GB";

    public override void OnStart()
    {
        base.OnStart();
        XPromoDisplayDriverEvents.OnAudioButtonClickedEvent += m_audioHandler;
    }

    protected override void CreateMedia(Transform root)
    {
        var obj = UiBuild.Element("Video Player GB", root);
        var picture = obj.AddComponent<RawImage>();
        picture.RectTransform.Stretch();
        // The picture takes no pointer hits, so it cannot block controls beneath it.
        picture.RaycastTarget = false;
        var target = new Texture(TEXTURE_SIZE, TEXTURE_SIZE);
        picture.Texture = target;
        m_videoPlayerComponent = obj.AddComponent<VideoPlayer>();
        // Playback is started by hand below, once the texture, looping and path are set.
        m_videoPlayerComponent.PlayOnStart = false;
        m_videoPlayerComponent.TargetTexture = target;
        m_videoPlayerComponent.IsLooping = true;
        m_videoPlayerComponent.Url = XPromoServices.CachedPath(m_url) ?? "";
        m_videoPlayerComponent.Play();
    }

    /// <summary>
    /// The event is static, so a handler left on it would keep this closed stage reachable and
    /// still called.
    /// </summary>
    protected override void OnClosing() => XPromoDisplayDriverEvents.OnAudioButtonClickedEvent -= m_audioHandler;

    void OnAudioOnOff(bool status)
    {
        // A toggle can arrive when there is no player or it has been destroyed. The event says
        // whether sound is on, so true becomes mute false on track 0.
        if (m_videoPlayerComponent is { IsAlive: true })
            m_videoPlayerComponent.SetDirectAudioMute(0, !status);
    }
}
