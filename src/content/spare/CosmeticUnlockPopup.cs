/*
 * Builds the popup for a newly won smith and returns it as a Template. The PopUpCosmeticUnlock
 * component is added early so that the close button can bind to its handler, and it receives the
 * picture and the name label through its fields at the end. Both start without content, so the
 * template itself shows no particular smith.
 */
using Vorlic.Content.Gameplay;
using Vorlic.Engine.UI;
using ZVGameplay;

namespace Vorlic.Content.Spare;

/// <summary>The popup that announces a won smith: a gold title, the smith's card and name, and a button to go on.</summary>
public static class CosmeticUnlockPopup
{
    public static Template Build()
    {
        var (root, panel) = PopupLook.Frame("PopUpCosmeticUnlock", new Vector2(860f, 1020f));
        var popup = root.AddComponent<PopUpCosmeticUnlock>();
        PopupLook.Animate(root);

        var title = UiBuild.Label(panel.Transform, Zorvan.GetLocalisedText("PrizeBox.NewSmith"), 96f, UiPalette.Coin, name: "Title");
        Place(title.RectTransform, new Vector2(0f, 400f), new Vector2(780f, 130f));
        var card = UiBuild.Panel(panel.Transform, new Vector2(520f, 520f), UiPalette.Ink.Lighter(0.15f), "Card");
        card.RectTransform.AnchoredPosition = new Vector2(0f, 50f);
        var picture = UiBuild.Element("Picture", card.Transform).AddComponent<Image>();
        // The 470 box leaves 25 on each side of the 520 card, and keeping the aspect stops a
        // sprite that isn't square from being distorted.
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        Place(picture.RectTransform, Vector2.Zero, new Vector2(470f, 470f));
        var name = UiBuild.Label(panel.Transform, "", 72f, name: "Name");
        Place(name.RectTransform, new Vector2(0f, -270f), new Vector2(760f, 100f));
        var ok = UiBuild.PillButton(panel.Transform, Zorvan.GetLocalisedText("PrizeBox.Great"), UiPalette.Go, new Vector2(520f, 160f), "Close");
        ok.Owner.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -400f);
        ok.OnClick.AddListener(popup.OnCloseButtonPressed);

        popup.m_displayImage = picture;
        popup.m_displayName = name;
        return new Template(root);
    }

    /// <summary>
    /// Sets position and size and leaves the anchors as they were.
    /// </summary>
    static void Place(RectTransform rect, Vector2 at, Vector2 size)
    {
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
    }
}
