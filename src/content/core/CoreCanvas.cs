using Vorlic.Engine.UI;
using ZVCore.UI;

namespace Vorlic.Content.Core;

/// <summary>
/// The root canvas under which the loading screen and every popup are placed; it is kept across loads, so that
/// popups can still show once the boot scene is gone. Its sorting layer draws above the game's screens.
/// </summary>
public static class CoreCanvas
{
    public const string SORTING_LAYER = "PopUpInfo";

    public static Canvas Create()
    {
        var canvas = UiBuild.Canvas("ZorvanCanvas", 0, SORTING_LAYER);
        canvas.Owner.KeepAcrossLoads();
        canvas.Owner.AddComponent<ZorvanCanvas>().m_canvas = canvas;
        return canvas;
    }

    /// <summary>The UI sorting layers, back to front: the game's default, then the popups' own.</summary>
    public static void DefineSortingLayers() => SortingLayers.Define(SortingLayerAttribute.s_layers);
}
