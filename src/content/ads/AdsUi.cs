using Vorlic.Engine.UI;
using ZVCore.UI;

namespace Vorlic.Content.Ads;

/// <summary>The pieces the ad, consent and rating popups share: a full-screen root, a dimmed back, a dialog, a close control.</summary>
static class AdsUi
{
    public static readonly Vector2 Screen = new(1080f, 1920f);

    /// <summary>A detached popup root stretched over the canvas, carrying the popup component.</summary>
    public static (SceneObject Root, T Popup) Root<T>(string name) where T : PopUpBase, new()
    {
        var root = DetachedRoot(name);
        root.GetComponent<RectTransform>()!.Stretch();
        var popup = root.AddComponent<T>();
        return (root, popup);
    }

    /// <summary>The root of a template: detached, so that the whole tree is, on the UI layer.</summary>
    public static SceneObject DetachedRoot(string name)
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>();
        return root;
    }

    /// <summary>A rounded panel in the middle of the screen with a title label at its top.</summary>
    public static Image Dialog(Transform parent, Vector2 size, string title, out Text titleText, Colour? header = null)
    {
        var panel = UiBuild.Panel(parent, size, name: "Dialog");
        panel.Place(Anchors.Centre, Vector2.Zero, size);
        var band = UiBuild.Panel(panel.Transform, new Vector2(size.X - 80f, 150f), header ?? UiPalette.Video, "Header", shadow: false);
        band.Place(Anchors.Top, new Vector2(0f, -40f), new Vector2(size.X - 80f, 150f));
        titleText = UiBuild.Label(band.Transform, title, 76f, name: "Title");
        titleText.Fill(20f);
        return panel;
    }

    /// <summary>A round close control with a cross, at the top right of its parent.</summary>
    public static Button CloseButton(Transform parent, Vector2 position, float size = 120f)
    {
        var button = UiBuild.PillButton(parent, "X", UiPalette.Rival, new Vector2(size, size), "Close");
        button.Place(Anchors.TopRight, position, new Vector2(size, size));
        return button;
    }

    /// <summary>A label whose text the copy takes from the text table.</summary>
    public static Text Localised(Text text, string key)
    {
        text.Owner.AddComponent<TemplateText>().m_key = key;
        return text;
    }
}
