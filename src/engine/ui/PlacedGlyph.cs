namespace Vorlic.Engine.UI;

/// <summary>A character placed by a layout: its pen position on its line, its size and style; a colour tag's colour, if any.</summary>
public readonly record struct PlacedGlyph(int Codepoint, float X, int Line, float Size, Colour? Colour, bool Bold, bool Italic, bool IsSpace);
