using Vorlic.Engine.Platform;

namespace ZVGameplay;

/// <summary>Screen-shape helpers for cameras.</summary>
public static class CameraUtils
{
    public const float STANDARD_ASPECT = 1.8f;

    /// <summary>True on a screen taller than the standard shape (height over width above 1.8).</summary>
    public static bool PlayingOnLargeDevice()
    {
        var size = Platform.ScreenSize;
        return size.Y / size.X > STANDARD_ASPECT;
    }
}
