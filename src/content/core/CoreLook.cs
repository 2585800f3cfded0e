using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace Vorlic.Content.Core;

/// <summary>
/// The builders of the framework's popups in the game's look: a dimmed backdrop, a cream panel that springs in, a
/// ribbon title, ink text, pill buttons; and the English text of a key for labels before any language is loaded.
/// </summary>
public static class CoreLook
{
    public static readonly Colour Wall = Colour.Hex("#3B3558");
    public static readonly Colour WallLight = Colour.Hex("#51487A");
    static Dictionary<string, string>? s_english;

    /// <summary>A template's root covering the canvas.</summary>
    public static SceneObject Root(string name)
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().Stretch();
        return root;
    }

    /// <summary>A dimmed, touch-taking backdrop and a panel that springs in; returns the panel.</summary>
    public static RectTransform Frame(SceneObject root, Vector2 size)
    {
        UiBuild.Dim(root.Transform);
        var panel = UiBuild.Panel(root.Transform, size);
        var spring = root.AddComponent<PopupSpring>();
        spring.m_panel = panel.RectTransform;
        spring.m_group = panel.Owner.AddComponent<CanvasGroup>();
        return panel.RectTransform;
    }

    /// <summary>A ribbon across the panel's top edge with the key's text.</summary>
    public static Text Ribbon(RectTransform panel, string key)
    {
        var ribbon = UiBuild.Panel(panel.Transform, new Vector2(panel.SizeDelta.X * 0.7f, 150f), WallLight, "Ribbon");
        ribbon.RectTransform.AnchorMin = ribbon.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        ribbon.RectTransform.AnchoredPosition = new Vector2(0f, 0f);
        var label = Localised(UiBuild.Label(ribbon.Transform, "", 76f), key);
        label.RectTransform.Stretch();
        label.RectTransform.OffsetMin = new Vector2(40f, 14f);
        label.RectTransform.OffsetMax = new Vector2(-40f, -14f);
        return label;
    }

    /// <summary>A pill button at a height from the panel's centre, calling the action when pressed.</summary>
    public static Button Button(RectTransform panel, string key, Colour colour, float y, Action onClick, float width = 520f)
    {
        var button = UiBuild.PillButton(panel.Transform, English(key), colour, new Vector2(width, 150f), key.Replace('.', '_'));
        button.RectTransform().AnchoredPosition = new Vector2(0f, y);
        button.OnClick.AddListener(onClick);
        Localised(button.Owner.GetComponentInChildren<Text>(includeInactive: true)!, key);
        return button;
    }

    /// <summary>A picture of a size at a height from the panel's centre.</summary>
    public static Image Picture(Transform parent, Sprite sprite, Vector2 size, float y, string name = "Icon")
    {
        var image = UiBuild.Element(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.SizeDelta = size;
        image.RectTransform.AnchoredPosition = new Vector2(0f, y);
        return image;
    }

    /// <summary>Ink text of a key in a box of the panel.</summary>
    public static Text Body(RectTransform panel, string key, float y, Vector2 size, float fontSize = 54f)
    {
        var text = Localised(UiBuild.Ink(panel.Transform, "", fontSize), key);
        text.RectTransform.SizeDelta = size;
        text.RectTransform.AnchoredPosition = new Vector2(0f, y);
        return text;
    }

    /// <summary>Shows the key's English text now and the current language's once it starts.</summary>
    public static Text Localised(Text text, string key)
    {
        text.Value = English(key);
        var label = text.Owner.AddComponent<LocalisedLabel>();
        label.m_key = key;
        label.m_builtText = text.Value;
        return text;
    }

    public static string English(string key)
    {
        s_english ??= ContentLibrary.EnglishTexts()
            .GroupBy(t => t.Section.Length == 0 ? t.Key : t.Section + "." + t.Key)
            .ToDictionary(g => g.Key, g => g.Last().Text);
        return s_english.TryGetValue(key, out var text) ? text : key;
    }

    /// <summary>A soft vertical gradient, for backgrounds.</summary>
    public static Sprite Gradient(Colour top, Colour bottom)
    {
        var painter = new Painter(4, 256).Shape(_ => -1f, Painter.Vertical(top, bottom, 0f, 256f));
        return Sprite.Whole(painter.ToTexture(), 100f, "Gradient");
    }

    static RectTransform RectTransform(this Button button) => button.Owner.GetComponent<RectTransform>()!;
}
