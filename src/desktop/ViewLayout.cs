namespace Vorlic.Desktop;

/// <summary>
/// Where the portrait view sits in the window: as large as the window allows at 9:16, centred, with bars at the
/// sides of a wider window (or above and below a taller one).
/// </summary>
public readonly record struct ViewLayout(Rect View, Vector2 Framebuffer)
{
    public const float Aspect = 540f / 960f;

    /// <summary>The view inside a framebuffer of the given size, in whole pixels from the top left.</summary>
    public static ViewLayout Fit(Vector2 framebuffer)
    {
        var width = framebuffer.X;
        var height = framebuffer.Y;
        if (width <= 0 || height <= 0)
            return new ViewLayout(new Rect(0, 0, 0, 0), framebuffer);
        var viewWidth = MathF.Min(width, MathF.Round(height * Aspect));
        var viewHeight = MathF.Min(height, MathF.Round(viewWidth / Aspect));
        var x = MathF.Floor((width - viewWidth) / 2f);
        var y = MathF.Floor((height - viewHeight) / 2f);
        return new ViewLayout(new Rect(x, y, viewWidth, viewHeight), framebuffer);
    }

    /// <summary>The window size to open with: the wanted size, shrunk to fit the screen's area while keeping its shape.</summary>
    public static (int Width, int Height) InitialSize(int wantedWidth, int wantedHeight, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return (wantedWidth, wantedHeight);
        var scale = MathF.Min(1f, MathF.Min(screenWidth * 0.95f / wantedWidth, screenHeight * 0.9f / wantedHeight));
        return (Math.Max(90, (int)(wantedWidth * scale)), Math.Max(160, (int)(wantedHeight * scale)));
    }

    /// <summary>A window position (framebuffer pixels from the top left) as view pixels from the view's bottom left.</summary>
    public Vector2 ToView(Vector2 framebufferPoint) =>
        new(framebufferPoint.X - View.X, View.Y + View.Height - framebufferPoint.Y);

    public bool Contains(Vector2 viewPoint) => viewPoint.X >= 0 && viewPoint.Y >= 0 && viewPoint.X < View.Width && viewPoint.Y < View.Height;
}
