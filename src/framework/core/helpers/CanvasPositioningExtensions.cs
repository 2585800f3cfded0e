using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

/// <summary>Places UI elements over world or screen positions, relative to the canvas centre.</summary>
public static class CanvasPositioningExtensions
{
    public static Vector3 ViewportToCanvasPosition(this Canvas canvas, Vector3 viewport)
    {
        var size = canvas.RectTransform.Size;
        return new Vector3((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y, 0f);
    }

    public static Vector3 WorldToCanvasPosition(this Canvas canvas, Vector3 world, Camera? camera = null)
    {
        camera ??= Camera.Main;
        return camera == null ? Vector3.Zero : canvas.ViewportToCanvasPosition(camera.WorldToViewportPoint(world));
    }

    public static Vector3 ScreenToCanvasPosition(this Canvas canvas, Vector3 screen)
    {
        var size = Platform.ScreenSize;
        return canvas.ViewportToCanvasPosition(new Vector3(screen.X / size.X, screen.Y / size.Y, 0f));
    }

    /// <summary>The main camera's world point at a random viewport position, with z replaced.</summary>
    public static Vector3 GetRandomVisableWorldPoint(float zPos)
    {
        var random = RandomSource.Shared;
        var point = Camera.Main?.ViewportToWorldPoint(new Vector3(random.Range(0f, 1f), random.Range(0f, 1f), 0f)) ?? Vector3.Zero;
        return point with { Z = zPos };
    }
}
