namespace Vorlic.Engine.UI;

/// <summary>
/// A graphic in the frame's drawing order, with what the objects above it give it: the canvas it sorts with, the
/// canvas groups' alpha and pointer blocking, and the clip rectangle of the masks (view pixels).
/// </summary>
public readonly record struct UiDrawEntry(Graphic Graphic, Canvas Canvas, float Alpha, bool BlocksRaycasts, Rect? Clip, bool Visible);
