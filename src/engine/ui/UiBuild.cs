namespace Vorlic.Engine.UI;

/// <summary>
/// Builds the interface's common pieces in its one look: canvases laid out for 1080x1920, rounded panels with a
/// soft shadow, pill buttons with a darker lip, and white extra-bold labels with a dark outline. Under a template's
/// object the pieces are detached like it; under a live object they join its scene.
/// </summary>
public static class UiBuild
{
    public const float PanelRadius = 48f;

    /// <summary>A bare UI element under a parent, on the UI layer.</summary>
    public static SceneObject Element(string name, Transform? parent)
    {
        var obj = parent == null ? (EngineCore.CurrentOrNull != null ? new SceneObject(name) : SceneObject.CreateDetached(name))
            : parent.Owner.Scene == null ? SceneObject.CreateDetached(name) : new SceneObject(name);
        obj.Layer = Layers.UI;
        obj.AddComponent<RectTransform>();
        if (parent != null)
            obj.Transform.SetParent(parent, keepWorld: false);
        return obj;
    }

    /// <summary>A screen canvas scaled from the 1080x1920 layout, with its sorting order and layer.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, string sortingLayer = SortingLayers.Default, Transform? parent = null)
    {
        var obj = Element(name, parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.SortingLayerName = sortingLayer;
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0.5f;
        return canvas;
    }

    /// <summary>A rounded panel in the panel colour (or another), standing on a soft shadow.</summary>
    public static Image Panel(Transform parent, Vector2 size, Colour? colour = null, string name = "Panel", bool shadow = true)
    {
        var obj = Element(name, parent);
        obj.GetComponent<RectTransform>()!.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.Sprite = UiSprites.RoundedRect((int)PanelRadius);
        image.Type = ImageType.Sliced;
        image.Colour = colour ?? UiPalette.Panel;
        if (shadow)
            obj.AddComponent<DropShadow>();
        return image;
    }

    /// <summary>
    /// A pill button: a face in <paramref name="colour"/> on a darker lip, sinking when pressed and lightening under
    /// the pointer, with a white outlined label. The label is the face's child "Label".
    /// </summary>
    public static Button PillButton(Transform parent, string label, Colour colour, Vector2 size, string name = "Button")
    {
        var obj = Element(name, parent);
        obj.GetComponent<RectTransform>()!.SizeDelta = size;
        var lipHeight = MathF.Round(size.Y * 0.1f);
        var radius = (int)MathF.Min(96f, MathF.Ceiling(size.Y * 0.5f));
        var lip = obj.AddComponent<Image>();
        lip.Sprite = UiSprites.RoundedRect(radius);
        lip.Type = ImageType.Sliced;
        lip.Colour = colour.Darker(0.35f);
        obj.AddComponent<DropShadow>().Offset = new Vector2(0f, -lipHeight * 0.6f);

        var faceObj = Element("Face", obj.Transform);
        var face = faceObj.AddComponent<Image>();
        face.Sprite = lip.Sprite;
        face.Type = ImageType.Sliced;
        face.Colour = colour;
        face.RaycastTarget = false;
        var faceRect = faceObj.GetComponent<RectTransform>()!;
        faceRect.Stretch();
        faceRect.OffsetMin = new Vector2(0f, lipHeight);

        var gloss = Element("Gloss", faceObj.Transform).AddComponent<Image>();
        gloss.Sprite = lip.Sprite;
        gloss.Type = ImageType.Sliced;
        gloss.Colour = Colour.White.WithAlpha(0.18f);
        gloss.RaycastTarget = false;
        var glossRect = gloss.RectTransform;
        glossRect.AnchorMin = new Vector2(0f, 0.5f);
        glossRect.AnchorMax = Vector2.One;
        glossRect.SizeDelta = Vector2.Zero;
        glossRect.OffsetMin = new Vector2(size.Y * 0.12f, 0f);
        glossRect.OffsetMax = new Vector2(-size.Y * 0.12f, -size.Y * 0.06f);

        var text = Label(faceObj.Transform, label, size.Y * 0.42f);
        text.Fill(size.Y * 0.08f);
        text.RectTransform.OffsetMin = new Vector2(size.Y * 0.25f, size.Y * 0.08f);
        text.RectTransform.OffsetMax = new Vector2(-size.Y * 0.25f, -size.Y * 0.08f);

        var button = obj.AddComponent<Button>();
        button.TargetGraphic = face;
        button.TintsTarget = false;
        var look = obj.AddComponent<PillFace>();
        look.Face = face;
        look.Lip = lip;
        look.Colour = colour;
        look.LipHeight = lipHeight;
        return button;
    }

    /// <summary>White extra-bold text with a dark outline, shrinking to fit its rectangle from <paramref name="size"/> down.</summary>
    public static Text Label(Transform parent, string value, float size = 64f, Colour? colour = null, TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Label")
    {
        var obj = Element(name, parent);
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.MaxSize = size;
        text.MinSize = MathF.Max(8f, size * 0.4f);
        text.ShrinkToFit = true;
        text.Colour = colour ?? Colour.White;
        text.Alignment = alignment;
        text.OutlineWidth = MathF.Max(2f, size * 0.09f);
        text.OutlineColour = UiPalette.Ink;
        text.RaycastTarget = false;
        obj.GetComponent<RectTransform>()!.SizeDelta = new Vector2(size * 10f, size * 1.4f);
        return text;
    }

    /// <summary>Dark ink text for panels, without an outline.</summary>
    public static Text Ink(Transform parent, string value, float size = 48f, TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Text")
    {
        var text = Label(parent, value, size, UiPalette.Ink, alignment, name);
        text.OutlineWidth = 0f;
        return text;
    }

    /// <summary>
    /// A popup's frame: a dimmer over everything behind, which takes every press, and a panel in the middle that
    /// springs in. Returns the panel; the popup's content goes under it.
    /// </summary>
    public static Image PopupFrame(Transform parent, Vector2 size, Colour? colour = null)
    {
        Dim(parent);
        var panel = Panel(parent, size, colour);
        panel.Place(Anchors.Centre, Vector2.Zero, size);
        var spring = panel.AddComponent<SpringIn>();
        spring.Target = panel.RectTransform;
        spring.Group = panel.AddComponent<CanvasGroup>();
        return panel;
    }

    /// <summary>A full-screen dimmer that takes every press, so that nothing behind a popup can be touched.</summary>
    public static Image Dim(Transform parent, string name = "Dim")
    {
        var image = Element(name, parent).AddComponent<Image>();
        image.Colour = UiPalette.Dim;
        image.RectTransform.Stretch();
        return image;
    }
}
