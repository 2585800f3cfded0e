using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace Vorlic.Playtest;

/// <summary>What the player sees: where a thing of the scene or a button of the interface is on the screen.</summary>
public static class Eyes
{
    public static Vector2? OnScreen(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera == null)
            return null;
        var p = camera.WorldToScreenPoint(world);
        return p.Z <= 0f ? null : new Vector2(p.X, p.Y);
    }

    public static Vector2 Centre(Component ui)
    {
        var rect = ui.Owner.GetComponent<RectTransform>()!.WorldRect();
        return new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
    }

    public static bool Visible(SceneObject? obj) => obj != null && obj.IsAlive && obj.ActiveInHierarchy;
}
