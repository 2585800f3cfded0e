namespace Vorlic.Engine.UI;

/// <summary>Where a canvas draws: over everything in view pixels, in view pixels with a camera, or in the world.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay,
    ScreenSpaceCamera,
    WorldSpace,
}
