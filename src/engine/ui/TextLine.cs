namespace Vorlic.Engine.UI;

/// <summary>A line of a layout: its glyphs, its width without trailing spaces, its height and baseline.</summary>
public readonly record struct TextLine(int First, int Count, float Width, float Height, float Ascent);
