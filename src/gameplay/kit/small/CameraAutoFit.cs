using Vorlic.Engine.Graphics;
using Vorlic.Engine.Maths;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>Fits its camera's viewport to the reference shape once, with bars above and below or at the sides.</summary>
public sealed class CameraAutoFit : Component
{
    const float REFERENCE_RATIO = 0.56097174f;

    protected override void OnStart()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
            return;
        var size = Platform.ScreenSize;
        camera.Viewport = Fit(size.X, size.Y);
    }

    /// <summary>The normalised viewport for a screen of that size.</summary>
    public static Rect Fit(float width, float height)
    {
        var r = width / height / REFERENCE_RATIO;
        return r < 1f ? new Rect(0f, (1f - r) / 2f, 1f, r) : new Rect((1f - 1f / r) / 2f, 0f, 1f / r, 1f);
    }
}
