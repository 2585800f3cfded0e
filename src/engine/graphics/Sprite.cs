namespace Vorlic.Engine.Graphics;

/// <summary>A region of a texture shown as a flat picture, with its size in world units.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect region, float pixelsPerUnit = 100f, string name = "Sprite")
    {
        Texture = texture;
        Region = region;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>The whole texture as one sprite.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f, string name = "Sprite") =>
        new(texture, new Rect(0, 0, texture.Width, texture.Height), pixelsPerUnit, name);

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>Pixels of the texture, from its bottom left.</summary>
    public Rect Region { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The nine-slice borders in texture pixels: left, bottom, right, top. Corners keep their size.</summary>
    public Vector4 Border { get; init; }

    public Vector2 WorldSize => Region.Size / PixelsPerUnit;
}
