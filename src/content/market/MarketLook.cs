using Vorlic.Content.Core;
using Vorlic.Content.Gameplay;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace Vorlic.Content.Market;

/// <summary>
/// The pieces the store's popups share, in the look of the game's other popups: the springing frame, a ribbon title
/// that the server's text fills, a round close button, and a card for a picture.
/// </summary>
static class MarketLook
{
    /// <summary>A popup root with the shared frame and its intro and outro; returns the panel.</summary>
    public static (SceneObject Root, RectTransform Panel) Frame(string name, Vector2 size)
    {
        var (root, panel) = PopupLook.Frame(name, size);
        PopupLook.Animate(root);
        return (root, panel);
    }

    /// <summary>A ribbon across the panel's top edge whose text is set in code.</summary>
    public static Text Ribbon(RectTransform panel, float width)
    {
        var ribbon = UiBuild.Panel(panel.Transform, new Vector2(width, 160f), CoreLook.WallLight, "Ribbon");
        ribbon.Place(Anchors.Top, Vector2.Zero, new Vector2(width, 160f));
        var label = UiBuild.Label(ribbon.Transform, "", 80f, name: "Title");
        label.Fill(18f);
        return label;
    }

    public static Button Close(RectTransform panel, Action onClick)
    {
        var close = UiBuild.PillButton(panel.Transform, "X", UiPalette.Rival, new Vector2(120f, 120f), "Close");
        close.Place(Anchors.TopRight, new Vector2(-20f, -20f), new Vector2(120f, 120f));
        close.OnClick.AddListener(onClick);
        return close;
    }

    /// <summary>A dark card with a picture in it; the picture starts with the painted one.</summary>
    public static RawImage Card(RectTransform panel, Vector2 size, float y, Texture picture)
    {
        var card = UiBuild.Panel(panel.Transform, size, UiPalette.Ink.Lighter(0.12f), "Card");
        card.Place(Anchors.Centre, new Vector2(0f, y), size);
        var image = UiBuild.Element("Picture", card.Transform).AddComponent<RawImage>();
        image.Texture = picture;
        image.RaycastTarget = false;
        image.Fill(16f);
        return image;
    }

    public static Text Ink(RectTransform panel, string key, float size, float y, Vector2 box)
    {
        var text = UiBuild.Ink(panel.Transform, "", size);
        text.Place(Anchors.Centre, new Vector2(0f, y), box);
        return key.Length > 0 ? CoreLook.Localised(text, key) : text;
    }

    public static Button Pill(RectTransform panel, string key, Colour colour, Vector2 size, float y, Action onClick, string name)
    {
        var button = UiBuild.PillButton(panel.Transform, CoreLook.English(key), colour, size, name);
        button.Place(Anchors.Centre, new Vector2(0f, y), size);
        button.OnClick.AddListener(onClick);
        return button;
    }

    public static Text LabelOf(Button button) => button.Owner.GetComponentInChildren<Text>(includeInactive: true)!;
}
