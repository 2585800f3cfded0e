/*
 * Builds the consent popup as a detached tree and hands its movable parts to PopUpGDPR through its
 * fields. The dialog holds a text group, an accept group and a revoke group; the last two share
 * the lower part of the dialog, and only the accept group starts active. Title, body and link are
 * created empty without a text key and are reached through the popup's fields, while the other
 * captions carry a key that TemplateText resolves when a copy is made.
 */
using Vorlic.Content.Core;
using Vorlic.Engine.UI;
using ZVGDPR.UI;

namespace Vorlic.Content.Ads;

/// <summary>
/// The consent popup: a title band, the consent paragraphs with their links, a tick that unlocks the agree button,
/// an optional decline, and the explanation of how to revoke that replaces them once agreed.
/// </summary>
static class ConsentPopupTemplate
{
    public static Template Build()
    {
        var (root, popup) = AdsUi.Root<PopUpGDPR>("PopUpGDPR");
        UiBuild.Dim(root.Transform);
        var size = new Vector2(960f, 1480f);
        var dialog = AdsUi.Dialog(root.Transform, size, "", out var title);
        popup.m_title = title;

        // One paragraph and its link take 170 + 18 + 64 = 252 in height. ConsentTexts lists two
        // such pairs, and two with the gap between them would need 522 of the 640 given here, so a
        // third pair or longer text calls for a new layout.
        var group = UiBuild.Element("TextGroup", dialog.Transform);
        group.GetComponent<RectTransform>()!.Place(Anchors.Top, new Vector2(0f, -230f), new Vector2(size.X - 140f, 640f));
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 18f;
        layout.ControlChildWidth = true;
        layout.ForceExpandWidth = true;
        popup.m_textGroup = group.Transform;

        var body = UiBuild.Ink(group.Transform, "", 44f, TextAnchor.UpperLeft, "Body");
        body.GetComponent<RectTransform>()!.SizeDelta = new Vector2(size.X - 140f, 170f);
        popup.m_body = body;

        var link = UiBuild.Ink(group.Transform, "", 46f, TextAnchor.MiddleLeft, "Link");
        link.Colour = UiPalette.Video;
        // The label is its own button, so the text itself has to take raycasts and serve as the
        // target graphic.
        link.RaycastTarget = true;
        link.GetComponent<RectTransform>()!.SizeDelta = new Vector2(size.X - 140f, 64f);
        link.Owner.AddComponent<Button>().TargetGraphic = link;
        popup.m_link = link;

        var accept = UiBuild.Element("AcceptGroup", dialog.Transform);
        accept.GetComponent<RectTransform>()!.Place(Anchors.Bottom, new Vector2(0f, 200f), new Vector2(size.X - 120f, 440f));
        popup.m_acceptGroup = accept;

        var tickBox = UiBuild.Panel(accept.Transform, new Vector2(110f, 110f), UiPalette.Ink, "TickBox");
        tickBox.Place(Anchors.TopLeft, new Vector2(10f, -10f), new Vector2(110f, 110f));
        // Socket and tick are only pictures on top of the box. Both refuse raycasts, so that a
        // press lands on the box, which is the button's target graphic.
        var socket = UiBuild.Panel(tickBox.Transform, new Vector2(90f, 90f), Colour.White, "Socket", shadow: false);
        socket.RaycastTarget = false;
        socket.Place(Anchors.Centre, Vector2.Zero, new Vector2(90f, 90f));
        var tickButton = tickBox.Owner.AddComponent<Button>();
        tickButton.TargetGraphic = tickBox;
        tickButton.OnClick.AddListener(popup.OnTickPressed);
        var tick = UiBuild.Panel(tickBox.Transform, new Vector2(64f, 64f), UiPalette.Go, "Tick", shadow: false);
        tick.RaycastTarget = false;
        tick.Place(Anchors.Centre, Vector2.Zero, new Vector2(64f, 64f));
        // The tick starts hidden to match the agree button, which starts disabled below; change
        // one starting state and the other must follow.
        tick.Owner.SetActive(false);
        popup.m_tick = tick.Owner;

        var caption = AdsUi.Localised(UiBuild.Ink(accept.Transform, "", 42f, TextAnchor.MiddleLeft, "TickCaption"), "GDPR.PrivacyTickBox");
        // The caption starts 30 to the right of the box (10 + 110 + 30 = 150), and its width of
        // 670 ends at 820 in a group 840 wide.
        caption.Place(Anchors.TopLeft, new Vector2(150f, -10f), new Vector2(size.X - 290f, 110f));
        popup.m_selectAcceptCheck = caption;

        var agree = UiBuild.PillButton(accept.Transform, "", UiPalette.Go, new Vector2(600f, 170f), "Agree");
        agree.Place(Anchors.Top, new Vector2(0f, -150f), new Vector2(600f, 170f));
        // Agreeing and declining go through the same handler; only the flag tells them apart, true
        // here and false on the decline label below.
        agree.OnClick.AddListener(() => popup.OnAgreePressed(true));
        agree.Interactable = false;
        popup.m_ok = agree;
        // ConsentTexts names this same key as its acceptButton, so the two should be changed
        // together.
        var agreeLabel = AdsUi.Localised(agree.Owner.GetComponentInChildren<Text>()!, "GDPR.IAgree");
        // Until the box is ticked the caption is a softer white on the muted, lowered button: still plainly the way on.
        agreeLabel.Colour = Colour.White.WithAlpha(0.8f);
        popup.m_textOk = agreeLabel;

        var noThanks = UiBuild.Ink(accept.Transform, "", 40f, TextAnchor.MiddleCenter, "NoThanks");
        AdsUi.Localised(noThanks, "GDPR.NoThanks");
        noThanks.Colour = UiPalette.Ink.WithAlpha(0.7f);
        noThanks.RaycastTarget = true;
        noThanks.Place(Anchors.Bottom, new Vector2(0f, 0f), new Vector2(420f, 80f));
        var decline = noThanks.Owner.AddComponent<Button>();
        decline.TargetGraphic = noThanks;
        decline.OnClick.AddListener(() => popup.OnAgreePressed(false));
        // The popup gets the whole object rather than the label, so that switching it off removes
        // the text and its button together.
        popup.m_noThanks = noThanks.Owner;

        var footer = AdsUi.Localised(UiBuild.Ink(dialog.Transform, "", 34f, TextAnchor.MiddleCenter, "Footer"), "GDPR.Footer");
        footer.Colour = UiPalette.Ink.WithAlpha(0.6f);
        footer.Place(Anchors.Bottom, new Vector2(0f, 60f), new Vector2(size.X - 140f, 70f));
        popup.m_footer = footer;

        // Covers part of the same area as the accept group, so it is switched off below and must
        // not be shown along with it.
        var revoke = UiBuild.Element("RevokeGroup", dialog.Transform);
        revoke.GetComponent<RectTransform>()!.Place(Anchors.Bottom, new Vector2(0f, 90f), new Vector2(size.X - 120f, 220f));
        var close = UiBuild.PillButton(revoke.Transform, "OK", UiPalette.Go, new Vector2(520f, 170f), "CloseButton");
        close.Place(Anchors.Centre, Vector2.Zero, new Vector2(520f, 170f));
        // The literal "OK" stays as the caption if no localisation is available when the copy is
        // made; the captions created empty would stay blank.
        AdsUi.Localised(close.Owner.GetComponentInChildren<Text>()!, "GDPR.OK");
        close.OnClick.AddListener(popup.OnClosedPopUpPressed);
        revoke.SetActive(false);
        popup.m_revokeGroup = revoke;

        // The spring scales the dialog alone, from 0.82 to full size, so the dim behind it covers
        // the whole screen from the first frame.
        root.AddComponent<PopupSpring>().m_panel = dialog.RectTransform;
        return new Template(root);
    }
}
