using Vorlic.Content.Core;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Spare;

/// <summary>The prize box's painted pictures: the gold key and the veiled figure shown when no cosmetic is left to win.</summary>
public static class PrizeIcons
{
    const int S = 128;

    static Sprite? s_key;
    static Sprite? s_mystery;

    public static Sprite Key() => s_key ??= Sprite.Whole(PaintKey(), 100f, "PrizeKey");

    public static Sprite Mystery() => s_mystery ??= Sprite.Whole(PaintMystery(), 100f, "PrizeMystery");

    /// <summary>A ring bow, a shaft and two teeth, gold with a dark rim.</summary>
    static Texture PaintKey()
    {
        static float Key(Vector2 q, float grow) =>
            Painter.Union(
                Painter.Union(Painter.Ring(q, new Vector2(36f, 64f), 20f + grow * 0.5f, 12f + grow), Painter.Box(q, new Vector2(80f, 64f), new Vector2(34f, 6f + grow), 2f)),
                Painter.Union(Painter.Box(q, new Vector2(100f, 76f), new Vector2(5f + grow, 10f + grow), 1f), Painter.Box(q, new Vector2(86f, 74f), new Vector2(4f + grow, 7f + grow), 1f)));
        var p = new Painter(S, S);
        p.Shape(q => Key(q, 4f), Colour.Hex("#A8791A"));
        p.Shape(q => Key(q, 0f), Colour.Hex("#FFC933"));
        return p.ToTexture();
    }

    /// <summary>A smith's head and shoulders in shadow, the shape of a prize still to come.</summary>
    static Texture PaintMystery()
    {
        var p = new Painter(S, S);
        var shade = Colour.Hex("#51487A");
        p.Shape(q => Painter.Circle(q, new Vector2(64f, 44f), 24f), shade);
        p.Shape(q => Painter.Box(q, new Vector2(64f, 104f), new Vector2(40f, 26f), 22f), shade);
        return p.ToTexture();
    }
}
