namespace Vorlic.Engine.UI;

/// <summary>
/// One corner of a UI triangle: where it stands (view pixels for screen canvases, world units for world ones),
/// where it reads its texture (fractions from the texture's top left), and its colour.
/// </summary>
public struct UiVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Colour Colour;
}
