/*
 * Lays out the overlay once, with the title and panel hung from the top and the button fixed to
 * the bottom; from then on the button's handler rewrites the panel's text.
 */
using Vorlic.Engine.UI;

namespace Vorlic.SceneCheck;

/// <summary>The interface over the check scene: a title, a panel and a pill button that counts its presses.</summary>
public static class CheckPanel
{
    public static void Build()
    {
        var canvas = UiBuild.Canvas("Canvas");
        UiBuild.Label(canvas.Transform, "THE SMITHY", 110).Place(Anchors.Top, new Vector2(0, -90), new Vector2(1000, 150));
        var panel = UiBuild.Panel(canvas.Transform, new Vector2(760, 200));
        panel.Place(Anchors.Top, new Vector2(0, -270), new Vector2(760, 200));
        var count = UiBuild.Ink(panel.Transform, "Press the button", 64);
        count.Fill(30);
        var button = UiBuild.PillButton(canvas.Transform, "PRESS", UiPalette.Go, new Vector2(600, 180));
        button.Place(Anchors.Bottom, new Vector2(0, 150), new Vector2(600, 180));
        var presses = 0;
        // The counter lives in the closure, so each Build starts a new one. It is raised before
        // the plural is chosen: press one reads "1 time", press two "2 times".
        button.OnClick.AddListener(() => count.Value = $"Pressed <color=#4CD964>{++presses}</color> {(presses == 1 ? "time" : "times")}");
    }
}
