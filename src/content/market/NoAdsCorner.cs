using Vorlic.Content.Ads;
using Vorlic.Content.Core;
using Vorlic.Engine.UI;

namespace Vorlic.Content.Market;

/// <summary>
/// The start screen's top-left corner: the no-ads button while the product can be bought, and an ad-free badge once
/// it is owned.
/// </summary>
static class NoAdsCorner
{
    static readonly Vector2 Size = new(280f, 104f);

    public static void Place(SceneObject startScreen)
    {
        var corner = UiBuild.Element("NoAdsCorner", startScreen.Transform);
        // Beside the settings button, level with it, between it and the coin counter and clear of the title.
        corner.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(205f, -58f), Size);

        var button = Resources.LoadTemplate(AdsContent.NO_ADS_BUTTON)!.Instantiate(corner.Transform);
        button.GetComponent<RectTransform>()!.Stretch();

        var badge = UiBuild.Panel(corner.Transform, Size, UiPalette.Ink.WithAlpha(0.8f), "AdFreeBadge", shadow: false);
        badge.RectTransform.Stretch();
        badge.RaycastTarget = false;
        CoreLook.Localised(UiBuild.Label(badge.Transform, "", 50f, UiPalette.Go).Fill(12f), "Market.AdsGone");
        badge.Owner.AddComponent<NoAdsController>().m_enableOnPurchase = true;
    }
}
