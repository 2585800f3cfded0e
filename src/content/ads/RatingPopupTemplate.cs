/*
 * Builds the rating prompt and wires its controls to RatePopUp: stars, confirm and not-now each
 * call a handler there. StarShape supplies each star as a button and an animator; the button
 * reports the press, and the animator goes into the popup's list so that its state decides how
 * StarLook tints the star. Title, content and the confirm caption get no text key here and are
 * reached through the popup's fields.
 */
using Vorlic.Content.Core;
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVRating;

namespace Vorlic.Content.Ads;

/// <summary>The rating prompt: a title, a line of five stars that fill in one after another, a confirm and a not-now.</summary>
static class RatingPopupTemplate
{
    public static Template Build()
    {
        var (root, popup) = AdsUi.Root<RatePopUp>("RatePopUp");
        UiBuild.Dim(root.Transform);
        var size = new Vector2(940f, 1040f);
        var dialog = AdsUi.Dialog(root.Transform, size, "", out var title, UiPalette.Coin);
        popup.m_title = title;

        var content = UiBuild.Ink(dialog.Transform, "", 50f, TextAnchor.MiddleCenter, "Content");
        content.Place(Anchors.Top, new Vector2(0f, -230f), new Vector2(size.X - 140f, 180f));
        popup.m_content = content;

        var row = UiBuild.Element("Stars", dialog.Transform);
        row.GetComponent<RectTransform>()!.Place(Anchors.Centre, new Vector2(0f, 20f), new Vector2(820f, 150f));
        for (var i = 0; i < 5; i++)
        {
            // Each handler needs its own copy: a lambda capturing i itself would see 5 for every
            // star once the loop ends. Handlers get 1 to 5, while m_stars is indexed 0 to 4.
            var number = i + 1;
            // Centres fall at -328, -164, 0, 164 and 328. Stars 140 wide leave gaps of 24 and end
            // at 398, inside the row's half width of 410.
            var star = StarShape.Build(row.Transform, $"Star{number}", new Vector2(-328f + i * 164f, 0f));
            star.Button.OnClick.AddListener(() => popup.OnStarPressed(number));
            popup.m_stars[i] = star.Animator;
        }

        var confirm = UiBuild.PillButton(dialog.Transform, "", UiPalette.Go, new Vector2(600f, 170f), "Confirm");
        confirm.Place(Anchors.Bottom, new Vector2(0f, 190f), new Vector2(600f, 170f));
        confirm.OnClick.AddListener(popup.OnConfirmPressed);
        popup.m_button = confirm;
        popup.m_buttonText = confirm.Owner.GetComponentInChildren<Text>();

        var notNow = UiBuild.Ink(dialog.Transform, "", 40f, TextAnchor.MiddleCenter, "NotNow");
        AdsUi.Localised(notNow, "RatingWidget.Dismiss");
        notNow.Colour = UiPalette.Ink.WithAlpha(0.7f);
        notNow.RaycastTarget = true;
        notNow.Place(Anchors.Bottom, new Vector2(0f, 60f), new Vector2(420f, 90f));
        var notNowButton = notNow.Owner.AddComponent<Button>();
        notNowButton.TargetGraphic = notNow;
        notNowButton.OnClick.AddListener(popup.OnNotNowPressed);
        popup.m_closeButton = notNowButton;

        // An invisible full-screen layer, created after the dialog so that it lies over it. It
        // starts inactive, since while active it is meant to keep presses from the controls below.
        var lockLayer = UiBuild.Dim(root.Transform, "LockInput");
        lockLayer.Colour = Colour.Clear;
        lockLayer.Owner.SetActive(false);
        popup.m_lockInputLayer = lockLayer.Owner;

        root.AddComponent<PopupSpring>().m_panel = dialog.RectTransform;
        return new Template(root);
    }
}
