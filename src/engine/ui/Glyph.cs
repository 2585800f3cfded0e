namespace Vorlic.Engine.UI;

/// <summary>
/// One character of a font at the font's base size: how far it moves the pen, where its picture stands from the
/// pen and the top of the line (y down), how big the picture is, and where it lies in the atlas (pixels from the
/// atlas's top left).
/// </summary>
public readonly record struct Glyph(float Advance, Vector2 Offset, Vector2 Size, Rect AtlasRect);
