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
        // It sits across the panel's top edge, as the game's other popups' ribbons do.
        ribbon.Place(Anchors.Top, new Vector2(0f, 70f), new Vector2(width, 160f));
        var label = UiBuild.Label(ribbon.Transform, "", 80f, name: "Title");
        label.Fill(18f);
        return label;
    }

    public static Button Close(RectTransform panel, Action onClick)
    {
        var close = UiBuild.PillButton(panel.Transform, "X", UiPalette.Rival, new Vector2(120f, 120f), "Close");
        close.Place(Anchors.TopRight, new Vector2(40f, 40f), new Vector2(120f, 120f));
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

        // A price text from the server can be long: it stays on one line and shrinks instead.
        var label = LabelOf(button);
        label.WordWrap = false;
        label.ShrinkToFit = true;
        label.MaxSize = label.FontSize;
        label.MinSize = 28f;
        return button;
    }

    /// <summary>A line of what something brings: a green tick and the key's text beside it.</summary>
    public static void Perk(RectTransform panel, string key, float y)
    {
        var tick = UiBuild.Element("Tick", panel.Transform).AddComponent<Image>();
        tick.Sprite = MarketPictures.Tick();
        tick.RaycastTarget = false;
        tick.Place(Anchors.Centre, new Vector2(-290f, y), new Vector2(76f, 76f));
        var text = CoreLook.Localised(UiBuild.Ink(panel.Transform, "", 54f, TextAnchor.MiddleLeft), key);
        text.Place(Anchors.Centre, new Vector2(70f, y), new Vector2(620f, 80f));
    }

    public static Text LabelOf(Button button) => button.Owner.GetComponentInChildren<Text>(includeInactive: true)!;
}
