/*
 * Builds the popup that shows what was earned while away and returns it as a Template. The
 * OfflineEarningsPopUp component is given two things to work with, the amount label and the
 * buttons that RewardButtons builds; title and body are looked up during the build and set as
 * plain text.
 */
using Vorlic.Content.Gameplay;
using Vorlic.Engine.UI;
using ZVGameplay;

namespace Vorlic.Content.Spare;

/// <summary>
/// The welcome-back popup: a title, a line on what happened meanwhile, a gold coin with the amount earned beside
/// it, and the row of collect and video buttons under it.
/// </summary>
public static class OfflineEarningsPopup
{
    public static Template Build()
    {
        var (root, panel) = PopupLook.Frame("OfflineEarningsPopUp", new Vector2(900f, 1100f));
        var popup = root.AddComponent<OfflineEarningsPopUp>();
        PopupLook.Animate(root);

        var title = UiBuild.Label(panel.Transform, Zorvan.GetLocalisedText("OfflineEarnings.Title"), 96f, name: "Title");
        Place(title.RectTransform, new Vector2(0f, 430f), new Vector2(820f, 130f));

        var body = UiBuild.Ink(panel.Transform, Zorvan.GetLocalisedText("OfflineEarnings.Body"), 52f, name: "Body");
        Place(body.RectTransform, new Vector2(0f, 270f), new Vector2(760f, 160f));

        var plate = UiBuild.Panel(panel.Transform, new Vector2(720f, 220f), UiPalette.Ink.Lighter(0.12f), "Plate", shadow: false);
        plate.RectTransform.AnchoredPosition = new Vector2(0f, 60f);
        var coin = CoinBadge.Build(plate.Transform, 150f);
        // The coin is 150 wide and spans -305 to -155 on the plate, while the amount's box spans
        // -150 to 310, so the two sit side by side without overlapping.
        coin.RectTransform.AnchoredPosition = new Vector2(-230f, 0f);
        var amount = UiBuild.Label(plate.Transform, "$0", 120f, UiPalette.Coin, name: "Amount");
        Place(amount.RectTransform, new Vector2(80f, 0f), new Vector2(460f, 170f));

        popup.m_amountUI = amount;
        popup.m_earningsButtons = RewardButtons.Build(panel.Transform, new Vector2(0f, -300f));
        return new Template(root);
    }

    static void Place(RectTransform rect, Vector2 at, Vector2 size)
    {
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
    }
}
