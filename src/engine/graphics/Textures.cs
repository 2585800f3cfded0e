namespace Vorlic.Engine.Graphics;

/// <summary>Small pictures made in code that many things share: the soft round dot of sparks, steam and glints.</summary>
public static class Textures
{
    static Texture? s_softDot;

    /// <summary>A white disc whose edge fades out: round particles instead of squares.</summary>
    public static Texture SoftDot => s_softDot ??= Dot(64, 0.45f);

    /// <summary>A white disc of alpha falling from 1 at <paramref name="solid"/> of the radius to 0 at the rim.</summary>
    public static Texture Dot(int size, float solid)
    {
        var texture = new Texture(size, size);
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var r = new Vector2(x + 0.5f - half, y + 0.5f - half).Length() / half;
                var alpha = r <= solid ? 1f : MathX.Clamp01((1f - r) / MathF.Max(1e-3f, 1f - solid));
                var i = (y * size + x) * 4;
                texture.Pixels[i] = texture.Pixels[i + 1] = texture.Pixels[i + 2] = 255;
                texture.Pixels[i + 3] = (byte)MathF.Round(alpha * alpha * 255f);
            }
        }

        texture.MarkChanged();
        return texture;
    }
}
