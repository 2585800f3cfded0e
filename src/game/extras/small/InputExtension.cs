using Vorlic.Engine.Input;

/// <summary>The pointer measured in screen widths, so that distances read alike on every screen size.</summary>
public static class InputExtension
{
    public static Vector2 unescaledMousePosition => Pointer.Position / Platform.ScreenSize.X;
}
