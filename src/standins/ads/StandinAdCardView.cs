using Vorlic.Engine.UI;

namespace Vorlic.Standins.Ads;

/// <summary>
/// Builds what the player sees of a stand-in ad: a full-screen card over everything, plainly marked as a placeholder,
/// with its countdown and close control; or a banner strip at the bottom of the view.
/// </summary>
static class StandinAdCardView
{
    /// <summary>Above every popup of the game, on the frontmost sorting layer.</summary>
    const int CardSortingOrder = 30000;
    const int BannerSortingOrder = 29000;

    /// <summary>View pixels of the layout unit at the reference size: 1080 units across 540 pixels.</summary>
    const float UnitsPerViewPixel = 2f;

    static readonly Colour Backdrop = Colour.Hex("#1B1530");
    static readonly Colour Stripe = Colour.Hex("#2A2140");

    public static void Build(StandinAdCard card)
    {
        // The frontmost sorting layer: popups sit on a layer above the default one, and a card beneath them would
        // leave its close control covered by the very popup whose video it plays.
        var canvas = UiBuild.Canvas("Ad stand-in canvas", CardSortingOrder, SortingLayers.Names[^1], card.Transform);
        var root = canvas.Transform;

        // The backdrop takes every press, so nothing of the game under the card can be touched.
        var back = UiBuild.Element("Backdrop", root).AddComponent<Image>();
        back.Colour = Backdrop;
        back.Fill();
        for (var i = 0; i < 9; i++)
        {
            var stripe = UiBuild.Element($"Stripe{i}", back.Transform).AddComponent<Image>();
            stripe.Colour = Stripe;
            stripe.RaycastTarget = false;
            stripe.Place(Anchors.BottomLeft, new Vector2(0f, 120f + i * 220f), new Vector2(1080f, 90f));
        }

        var rewarded = card.Format == LocalAdFormat.Rewarded;
        var accent = rewarded ? UiPalette.Video : UiPalette.Coin;
        var panel = UiBuild.Panel(root, new Vector2(900f, 1080f), UiPalette.Panel, "Card");
        panel.Place(Anchors.Centre, new Vector2(0f, 40f), new Vector2(900f, 1080f));
        var band = UiBuild.Panel(panel.Transform, new Vector2(820f, 170f), accent, "Band", shadow: false);
        band.Place(Anchors.Top, new Vector2(0f, -40f), new Vector2(820f, 170f));
        UiBuild.Label(band.Transform, "STAND-IN AD", 84f, name: "Title").Fill(18f);

        var kind = UiBuild.Ink(panel.Transform, rewarded ? "Rewarded video placeholder" : "Interstitial placeholder", 56f, name: "Kind");
        kind.Place(Anchors.Top, new Vector2(0f, -250f), new Vector2(800f, 90f));
        var note = UiBuild.Ink(panel.Transform, "A local stand-in for the ad network.\nNo real ad, no revenue.", 42f, name: "Note");
        note.Colour = UiPalette.Ink.WithAlpha(0.7f);
        note.Place(Anchors.Top, new Vector2(0f, -370f), new Vector2(800f, 140f));

        var dial = UiBuild.Element("Dial", panel.Transform).AddComponent<Image>();
        dial.Sprite = UiSprites.Circle(96);
        dial.Colour = accent;
        dial.RaycastTarget = false;
        dial.Place(Anchors.Centre, new Vector2(0f, -120f), new Vector2(300f, 300f));
        var count = UiBuild.Label(dial.Transform, "", 150f, name: "Count");
        count.Fill();
        var tick = Tick(dial.Transform);
        var caption = UiBuild.Ink(panel.Transform, "", 46f, name: "Caption");
        caption.Place(Anchors.Bottom, new Vector2(0f, 90f), new Vector2(800f, 90f));

        var close = UiBuild.PillButton(root, "X", UiPalette.Rival, new Vector2(130f, 130f), "Close");
        close.Place(Anchors.TopRight, new Vector2(-50f, -60f), new Vector2(130f, 130f));
        close.OnClick.AddListener(card.Close);

        var look = card.Owner.AddComponent<StandinAdCardLook>();
        look.Bind(card, count, caption, tick);
    }

    /// <summary>
    /// The mark of a video watched to its end, drawn as two rounded strokes in the dial: the typeface has no tick.
    /// </summary>
    static SceneObject Tick(Transform dial)
    {
        var tick = UiBuild.Element("Tick", dial);
        tick.GetComponent<RectTransform>()!.Place(Anchors.Centre, new Vector2(-8f, 10f), new Vector2(200f, 200f));
        // Both strokes meet at the foot of the mark, (-20, -45), each running a little past it for a clean corner.
        Stroke(tick.Transform, "Short", new Vector2(-48f, -17f), 112f, -45f);
        Stroke(tick.Transform, "Long", new Vector2(37f, 12f), 188f, 45f);
        tick.SetActive(false);
        return tick;
    }

    static void Stroke(Transform parent, string name, Vector2 centre, float length, float degrees)
    {
        var stroke = UiBuild.Panel(parent, new Vector2(length, 36f), UiPalette.Panel, name, shadow: false);
        stroke.RaycastTarget = false;
        stroke.Place(Anchors.Centre, centre, new Vector2(length, 36f));
        stroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    public static void BuildBanner(StandinBannerStrip strip)
    {
        var canvas = UiBuild.Canvas("Ad stand-in banner canvas", BannerSortingOrder, parent: strip.Transform);
        var (width, height) = strip.Size;
        var size = new Vector2(width, height) * UnitsPerViewPixel;
        var bar = UiBuild.Panel(canvas.Transform, size, Stripe, "Strip", shadow: false);
        bar.Place(Anchors.Bottom, Vector2.Zero, size);
        var label = UiBuild.Label(bar.Transform, "STAND-IN BANNER \u00b7 placeholder", size.Y * 0.42f, name: "Label");
        label.Fill(8f);
        var button = bar.Owner.AddComponent<Button>();
        button.TargetGraphic = bar;
        button.OnClick.AddListener(strip.Press);
    }
}
