namespace Vorlic.Engine.UI;

/// <summary>
/// What a camera offers the UI: a ray through a view pixel, the view pixel of a world point, and its matrices, so
/// that world-space and camera-space canvases can be drawn and hit.
/// </summary>
public interface IUiCamera
{
    Ray ScreenPointToRay(Vector2 screen);

    Vector3 WorldToScreenPoint(Vector3 world);

    Matrix4x4 ViewProjection { get; }
}
