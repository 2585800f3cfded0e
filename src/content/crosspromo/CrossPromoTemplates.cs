/*
 * Builds the object trees of three promotion widgets and returns each as a Template. Every builder
 * puts a CrossPromotion player and a press handler on the root, lays out a container with the
 * picture and a tap area, and calls Wire, which hands the player its parts and hides the
 * container. The spinner, and in the popup also the dim and the close control, hang on the root,
 * so hiding the container leaves them alone. Later siblings lie above earlier ones, so the order
 * of creation decides which element gets a press.
 */
using Vorlic.Content.Ads;
using Vorlic.Content.Core;
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVCrossPromotion.UI;

namespace Vorlic.Content.CrossPromo;

/// <summary>
/// The cross-promotion widgets: a card in a menu, a strip at the bottom of the screen and a full-screen popup. Each
/// carries its player on the root, a picture surface inside a container that shows only with an ad, a spinner and a
/// tap area that opens the promoted game.
/// </summary>
static class CrossPromoTemplates
{
    // The promoted pictures are portrait (9:16); a square shows their middle.
    static readonly Rect SquareMiddle = new(0f, 0.21875f, 1f, 0.5625f);

    /// <summary>The size of the menu card; the start screen's place for it is as large.</summary>
    static readonly Vector2 AMBIENT_SIZE = new(300f, 400f);

    public static Template Ambient()
    {
        var size = AMBIENT_SIZE;
        var root = AdsUi.DetachedRoot("CrossPromotionAmbient");
        root.GetComponent<RectTransform>()!.SizeDelta = size;
        var player = root.AddComponent<CrossPromotion>();
        var ambient = root.AddComponent<CrossPromotionAmbient>();

        // A dark frame in a gold rim, so that a pale picture keeps its colour against the bright room, and a call to
        // action as big as a button's under it.
        var card = UiBuild.Panel(root.Transform, size, UiPalette.Coin, "Visual");
        card.Fill();
        var inner = UiBuild.Panel(card.Transform, size - new Vector2(12f, 12f), UiPalette.Ink, "Frame", shadow: false);
        // The inset of 6 on each side agrees with the 12 taken off the size above, and is the
        // width of the gold rim that stays visible.
        inner.Fill(6f);
        inner.RaycastTarget = false;
        // Leaves 18 free on each side: 300 - 36 = 264. Down the card, 18 + 264 + 84 + 16 = 382 of
        // the 400, so 18 remain between the picture and the call to action.
        var side = size.X - 36f;
        // SquareMiddle takes the full width and 9/16 = 0.5625 of the height, starting at (1 -
        // 0.5625) / 2 = 0.21875. Of a picture of 900 by 1600 it shows 900 by 900, starting 350
        // from the edge, so the square surface does not distort it.
        var surface = Surface(card.Transform, SquareMiddle);
        surface.Place(Anchors.Top, new Vector2(0f, -18f), new Vector2(side, side));
        var tag = UiBuild.Panel(card.Transform, new Vector2(side, 84f), UiPalette.Go, "PlayNow", shadow: false);
        tag.Place(Anchors.Bottom, new Vector2(0f, 16f), new Vector2(side, 84f));
        tag.RaycastTarget = false;
        AdsUi.Localised(UiBuild.Label(tag.Transform, "PLAY NOW", 50f, name: "Label"), "CrossPromotion.PlayNow").Fill(6f);
        // Made last so that it lies over the picture and the call to action, and a press anywhere
        // on the card reaches the handler.
        TapArea(card.Transform, ambient.PressedButton);

        // The spinner's parent is the root and not the card: Wire turns the card off, and a
        // spinner inside it could not be seen while the ad is awaited.
        Wire(player, card.Owner, surface, Spinner(root.Transform, new Vector2(0f, 20f)));
        return new Template(root);
    }

    public static Template Banner()
    {
        var height = 220f;
        var root = AdsUi.DetachedRoot("CrossPromotionBanner");
        var rect = root.GetComponent<RectTransform>()!;
        // The anchors span the parent's bottom edge, so the width follows the screen and the 0 in
        // the size below adds nothing to it. With the pivot at the bottom, the 220 of height grow
        // upwards from the edge.
        rect.AnchorMin = new Vector2(0f, 0f);
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, height);
        rect.AnchoredPosition = Vector2.Zero;
        var player = root.AddComponent<CrossPromotion>();
        var banner = root.AddComponent<CrossPromotionBanner>();

        var strip = UiBuild.Panel(root.Transform, new Vector2(1080f, height), UiPalette.Ink.WithAlpha(0.92f), "Visual", shadow: false);
        strip.Fill();
        var surface = Surface(strip.Transform, SquareMiddle);
        surface.Place(Anchors.Left, new Vector2(120f, 0f), new Vector2(190f, 190f));
        var label = AdsUi.Localised(UiBuild.Label(strip.Transform, "PLAY NOW", 64f, name: "Title"), "CrossPromotion.PlayNow");
        label.Place(Anchors.Centre, new Vector2(20f, 0f), new Vector2(380f, 120f));
        var play = UiBuild.PillButton(strip.Transform, "GO!", UiPalette.Go, new Vector2(250f, 130f), "Go");
        play.Place(Anchors.Right, new Vector2(-40f, 0f), new Vector2(250f, 130f));
        play.OnClick.AddListener(banner.PressedButton);
        TapArea(strip.Transform, banner.PressedButton);
        // The tap area was added after this button and covers the whole strip, so the button is
        // moved back on top to receive its own presses. Both lead to the same handler.
        play.Owner.Transform.SetAsLastSibling();

        Wire(player, strip.Owner, surface, Spinner(root.Transform, Vector2.Zero));
        return new Template(root);
    }

    public static Template Interstitial()
    {
        var (root, popup) = AdsUi.Root<CrossPromotionInterstitialPopup>("CrossPromotionInterstitial");
        var player = root.AddComponent<CrossPromotion>();
        var dim = UiBuild.Dim(root.Transform);
        dim.Colour = UiPalette.Dim.WithAlpha(0.85f);

        // 855 / 1520 = 0.5625, the 9:16 of the pictures, so the surface can show the whole picture
        // through Rect.Unit without distortion.
        var frameSize = new Vector2(855f, 1520f);
        var visual = UiBuild.Element("Visual", root.Transform);
        // The container spans the root so that the frame and the play button, which are anchored
        // to different places in it, appear and vanish together.
        visual.GetComponent<RectTransform>()!.Stretch();
        var frame = UiBuild.Panel(visual.Transform, frameSize + new Vector2(36f, 36f), UiPalette.Panel, "Frame");
        // Raised by 90 to make room for the play button below. The extra 36 in each direction
        // leaves a border of 18 around the picture.
        frame.Place(Anchors.Centre, new Vector2(0f, 90f), frameSize + new Vector2(36f, 36f));
        var surface = Surface(frame.Transform, Rect.Unit);
        surface.Place(Anchors.Centre, Vector2.Zero, frameSize);
        TapArea(frame.Transform, popup.PressedAdd);
        var play = UiBuild.PillButton(visual.Transform, "PLAY NOW", UiPalette.Go, new Vector2(620f, 170f), "PlayNow");
        play.Place(Anchors.Bottom, new Vector2(0f, 30f), new Vector2(620f, 170f));
        // PillButton creates its text itself, so the text is fetched from the button's children to
        // receive its translation key.
        AdsUi.Localised(play.Owner.GetComponentInChildren<Text>()!, "CrossPromotion.PlayNow");
        play.OnClick.AddListener(popup.PressedAdd);

        // The close control: a countdown until the location's delay has passed, then a cross.
        var close = AdsUi.CloseButton(root.Transform, new Vector2(-70f, -70f));
        close.OnClick.AddListener(popup.PressedX);
        var countdown = UiBuild.Panel(root.Transform, new Vector2(120f, 120f), UiPalette.Ink.WithAlpha(0.8f), "Countdown", shadow: false);
        countdown.Sprite = UiSprites.Circle(60);
        // Has the same corner and offset as the close button, so that one can take the other's
        // place.
        countdown.Place(Anchors.TopRight, new Vector2(-70f, -70f), new Vector2(120f, 120f));
        var number = UiBuild.Label(countdown.Transform, "3", 64f, name: "Seconds");
        number.Fill();
        // The popup receives both objects to switch between them, and the text to write the
        // remaining seconds; the 3 above is only what it starts with.
        popup.m_closeButtonIconObject = close.Owner;
        popup.m_closeButtonTimerObject = countdown.Owner;
        popup.m_closeButtonTimerText = number;

        Wire(player, visual, surface, Spinner(root.Transform, Vector2.Zero));
        // Only the frame springs, from a scale of 0.55 to 1, while the play button, dim and close
        // control keep still. No canvas group is given, so PopupSpring skips its fade.
        root.AddComponent<PopupSpring>().m_panel = frame.RectTransform;
        return new Template(root);
    }

    static RawImage Surface(Transform parent, Rect uv)
    {
        var surface = UiBuild.Element("Surface", parent).AddComponent<RawImage>();
        surface.UvRect = uv;
        surface.Colour = Colour.White;
        return surface;
    }

    static void TapArea(Transform parent, Action pressed)
    {
        var tap = UiBuild.Element("Tap", parent);
        tap.GetComponent<RectTransform>()!.Stretch();
        var image = tap.AddComponent<Image>();
        // The image is invisible but still present, because the button needs a graphic to catch
        // presses.
        image.Colour = Colour.Clear;
        var button = tap.AddComponent<Button>();
        button.OnClick.AddListener(pressed);
    }

    static LoadingSpinnerWidget Spinner(Transform parent, Vector2 position)
    {
        var spinner = UiBuild.Element("Spinner", parent);
        spinner.GetComponent<RectTransform>()!.Place(Anchors.Centre, position, new Vector2(260f, 80f));
        var widget = spinner.AddComponent<LoadingSpinnerWidget>();
        var dots = UiBuild.Element("Dots", spinner.Transform);
        dots.GetComponent<RectTransform>()!.Stretch();
        var pulse = dots.AddComponent<WaitingDots>();
        for (var i = 0; i < 3; i++)
        {
            var dot = UiBuild.Element($"Dot{i}", dots.Transform).AddComponent<Image>();
            dot.Sprite = UiSprites.Circle(24);
            dot.Colour = UiPalette.Video;
            // The centres lie at -80, 0 and 80. Dots 48 wide leave gaps of 32 and span 208 of the
            // spinner's 260.
            dot.Place(Anchors.Centre, new Vector2(-80f + i * 80f, 0f), new Vector2(48f, 48f));
            pulse.m_dots.Add(dot);
        }

        // Only the dots are turned off; the object with the widget stays active, and the widget
        // gets the dots as the thing to turn on.
        dots.SetActive(false);
        widget.m_turnOnObjects = [dots];
        return widget;
    }

    static void Wire(CrossPromotion player, SceneObject container, RawImage surface, LoadingSpinnerWidget spinner)
    {
        player.m_visualContainer = container;
        player.m_image = surface;
        player.m_loadingSpinner = spinner;
        // Starts hidden so that no empty picture shows before the player has an ad.
        container.SetActive(false);
    }
}
