using Vorlic.Engine.UI;
using ZVAds.UI;
using ZVCore.UI;
using ZVGameplay;

namespace Vorlic.Content.Ads;

/// <summary>
/// The clear covers that hold the screen while an interstitial is slow to appear: the scene stays visible under a
/// light dim, a small note says an ad is coming, and a close control lets the player go on without it.
/// </summary>
static class InterstitialCoverTemplates
{
    public static Template Cover() => Build<ClearInterstitialPopUp>("ClearInterstitialPopUp", p => p.OnClosePressed);

    public static Template HandOffCover() => Build<PopupClearInterstitial>("PopupClearInterstitial", p => p.OnClosePressed);

    static Template Build<T>(string name, Func<T, Action> close) where T : PopUpBase, new()
    {
        var (root, popup) = AdsUi.Root<T>(name);
        var dim = UiBuild.Dim(root.Transform);
        dim.Colour = UiPalette.Dim.WithAlpha(0.25f);
        var note = UiBuild.Panel(root.Transform, new Vector2(560f, 130f), UiPalette.Panel, "Note");
        // Below the station pips and the powers, so that the note hides nothing the player reads.
        note.Place(Anchors.Top, new Vector2(0f, -600f), new Vector2(560f, 130f));
        var text = AdsUi.Localised(UiBuild.Ink(note.Transform, "", 46f, TextAnchor.MiddleCenter, "Text"), "Ads.AdComing");
        text.Fill(16f);
        var button = AdsUi.CloseButton(root.Transform, new Vector2(-60f, -560f));
        button.OnClick.AddListener(close(popup));
        return new Template(root);
    }
}
