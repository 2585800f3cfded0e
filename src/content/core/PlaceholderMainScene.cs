using Vorlic.Engine.UI;

namespace Vorlic.Content.Core;

/// <summary>
/// A plain main scene for a build that has no game scene yet: the smithy's wall colours, the name, and the settings
/// button, so that the boot has somewhere to go.
/// </summary>
public static class PlaceholderMainScene
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuild.Canvas("MainCanvas");
        var background = UiBuild.Element("Background", canvas.Transform).AddComponent<Image>();
        background.Sprite = CoreLook.Gradient(CoreLook.WallLight, CoreLook.Wall);
        background.RectTransform.Stretch();
        CoreLook.Picture(canvas.Transform, CoreIcons.Logo(), new Vector2(600f, 600f), 200f, "Logo");
        var title = UiBuild.Label(canvas.Transform, "VORLIC", 180f, UiPalette.Coin, name: "Title");
        title.RectTransform.SizeDelta = new Vector2(900f, 220f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, -240f);
        var settings = Resources.LoadTemplate(SettingsPopup.SETTINGS_BUTTON)!.Instantiate(canvas.Transform);
        var rect = settings.GetComponent<RectTransform>()!;
        rect.AnchorMin = rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = new Vector2(-110f, -110f);
    }
}
