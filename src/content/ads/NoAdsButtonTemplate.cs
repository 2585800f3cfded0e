/*
 * Builds the no-ads button as a bare root that carries the size and the NoAdsButton component,
 * with a pill button filling it that passes each press to that component and takes its caption
 * from the text table.
 */
using Vorlic.Engine.UI;
using ZVGameplay;

namespace Vorlic.Content.Ads;

/// <summary>The store button of the no-ads product, for the game's screens to place.</summary>
static class NoAdsButtonTemplate
{
    public static Template Build()
    {
        var root = AdsUi.DetachedRoot("NoAdsButton");
        var button = UiBuild.PillButton(root.Transform, "", UiPalette.Coin, new Vector2(300f, 130f), "Button");
        button.Fill();
        AdsUi.Localised(button.Owner.GetComponentInChildren<Text>()!, "Ads.NoAds");
        var noAds = root.AddComponent<NoAdsButton>();
        button.OnClick.AddListener(noAds.OnNoAdsPurchasePress);
        root.GetComponent<RectTransform>()!.SizeDelta = new Vector2(300f, 130f);
        return new Template(root);
    }
}
