/*
 * Supplies the picture for the overlay that XPromoNativeState builds, decoding it from the cached
 * copy of the stage's URL.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;
using ZVCore.Utils;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>A house-ad stage that shows a cached PNG or JPG picture.</summary>
public sealed class XPromoImageState : XPromoNativeState
{
    public XPromoImageState(string url, int skipButtonTimer, int closeButtonTimer, int duration, bool isPortait, bool hasCTA, string clickUrl,
        string campaignID, string creativeID)
        : base(url, skipButtonTimer, closeButtonTimer, duration, isPortait, hasCTA, clickUrl, campaignID, creativeID)
    {
    }

    protected override string RootName => "Image State GB";

    protected override void CreateMedia(Transform root)
    {
        var image = UiBuild.Element("Image URL GB", root).AddComponent<Image>();
        image.RectTransform.Stretch();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        var path = XPromoServices.CachedPath(m_url);
        // A file missing from the cache passes null to the decoder instead of reading from a null
        // path. If no texture comes back, a blank 2x2 one takes its place, so the stage still
        // starts with its buttons and timers.
        var texture = WebImage.Decode(path == null ? null : Platform.Files.ReadBytes(path));
        if (texture == null)
        {
            Log.Warning("The house-ad picture could not be read");
            texture = new Texture(2, 2);
        }
        image.Sprite = new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), name: "XPromoImage");
    }
}
