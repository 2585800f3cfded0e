namespace Vorlic.Engine.Kits.Painting;

/// <summary>One of the four channels of a paint mask; each can stand for something else (strike marks, polish).</summary>
public enum PaintChannel
{
    R,
    G,
    B,
    A,
}
