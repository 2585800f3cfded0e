namespace Vorlic.Engine.UI;

/// <summary>
/// Clips everything below it to its object's rectangle, like <see cref="RectMask"/>, and can hide its own graphic
/// (a scroll view's viewport, say) while that graphic still takes the pointer.
/// </summary>
public sealed class Mask : RectMask
{
    public bool ShowMaskGraphic { get; set; } = true;
}
