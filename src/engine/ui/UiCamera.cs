using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.UI;

/// <summary>A scene camera as world-space and camera-space canvases see it: the rays that hit them and the matrices that draw them.</summary>
public sealed class UiCamera : IUiCamera
{
    public UiCamera(Camera camera)
    {
        Camera = camera;
    }

    public Camera Camera { get; }

    public Matrix4x4 ViewProjection => Camera.ViewProjection;

    public Ray ScreenPointToRay(Vector2 screen) => Camera.ScreenPointToRay(screen);

    public Vector3 WorldToScreenPoint(Vector3 world) => Camera.WorldToScreenPoint(world);
}
