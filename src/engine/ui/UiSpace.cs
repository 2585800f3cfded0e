namespace Vorlic.Engine.UI;

/// <summary>Where a batch of UI triangles is drawn: over the view in pixels, or in the world with a camera.</summary>
public enum UiSpace
{
    Screen,
    World,
}
