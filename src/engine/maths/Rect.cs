namespace Vorlic.Engine.Maths;

/// <summary>An axis-aligned rectangle with its origin at the bottom left, as screen positions count.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X < XMax && p.Y < YMax;

    /// <summary>This rectangle, read as fractions, laid over an area of the given size.</summary>
    public Rect Scaled(Vector2 size) => new(X * size.X, Y * size.Y, Width * size.X, Height * size.Y);
}
