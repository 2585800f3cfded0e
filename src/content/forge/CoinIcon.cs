using Vorlic.Content.Core;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>The coin of the counters and the result screen: a gold piece with a rim, a stamped star and a shine.</summary>
public static class CoinIcon
{
    static readonly Colour s_rim = Colour.Hex("#C7901A");
    static readonly Colour s_faceTop = Colour.Hex("#FFE28A");
    static readonly Colour s_faceBottom = Colour.Hex("#FFC933");
    static Sprite? s_coin;

    public static Sprite Sprite() => s_coin ??= Engine.Graphics.Sprite.Whole(Paint(), 100f, "Coin");

    static Texture Paint()
    {
        const int S = 128;
        var centre = new Vector2(64, 64);
        var p = new Painter(S, S);
        p.Shape(q => Painter.Circle(q, centre, 61), s_rim);
        p.Shape(q => Painter.Circle(q, centre, 52), Painter.Vertical(s_faceTop, s_faceBottom, 14, 114));
        p.Shape(q => Painter.Ring(q, centre, 42, 2.5f), s_rim.WithAlpha(0.55f));
        p.Shape(q => Star(q, centre, 27, 12), s_rim);
        // A shine along the upper left of the face.
        p.Shape(q => MathF.Max(Painter.Ring(q, centre, 47, 3.5f), Vector2.Dot(q - centre, Vector2.Normalize(new Vector2(1, 1))) + 12f), Colour.White.WithAlpha(0.7f));
        return p.ToTexture();
    }

    // A five-pointed star: the distance to the nearer of its ten edges, by folding the angle into one point's wedge.
    static float Star(Vector2 q, Vector2 centre, float outer, float inner)
    {
        var d = q - centre;
        var angle = MathF.Atan2(d.X, -d.Y);
        const float wedge = MathF.PI / 5f;
        var a = MathF.Abs(((angle % (2 * wedge)) + 2 * wedge) % (2 * wedge) - wedge);
        var r = d.Length();
        var p = new Vector2(MathF.Sin(a), MathF.Cos(a)) * r;
        var tip = new Vector2(0, outer);
        var notch = new Vector2(MathF.Sin(wedge), MathF.Cos(wedge)) * inner;
        var edge = Vector2.Normalize(notch - tip);
        var normal = new Vector2(-edge.Y, edge.X);
        return Vector2.Dot(p - tip, normal);
    }
}
