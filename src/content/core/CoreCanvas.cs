namespace Vorlic.Content.Core;

/// <summary>The root canvas under which the loading screen and every popup are placed; it is kept across loads.</summary>
public static class CoreCanvas
{
    public static SceneObject Create()
    {
        var canvas = new SceneObject("ZorvanCanvas");
        canvas.KeepAcrossLoads();
        return canvas;
    }
}
