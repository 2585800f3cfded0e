/*
 * Paints the framework's icons from distance functions and keeps each finished sprite, so a
 * picture is painted on its first request and shared afterwards. A shape function is negative
 * inside and positive outside: subtracting a number grows the shape, MathF.Max keeps the overlap
 * of two shapes, and Painter.Union and Painter.Subtract join and cut them. Each paint method lays
 * its shapes down in order, later ones over earlier ones, so the order of the calls is part of the
 * picture. Coordinates are pixels with y growing downwards.
 */
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Core;

/// <summary>The framework's pictures, painted in code: the forge logo, the gear, the lost-signal and tracking icons.</summary>
public static class CoreIcons
{
    static readonly Colour s_ironDark = Colour.Hex("#4A5160");
    static readonly Colour s_ironLight = Colour.Hex("#C9D3E0");
    static readonly Colour s_heatDeep = Colour.Hex("#FF5A1F");
    static readonly Colour s_heatLight = Colour.Hex("#FFE28A");
    static readonly Colour s_ink = Colour.Hex("#2A2140");
    static Sprite? s_logo;
    static Sprite? s_gear;
    static Sprite? s_signal;
    static Sprite? s_eye;
    static Sprite? s_speaker;
    static Sprite? s_vibrate;
    static Sprite? s_envelope;
    static Sprite? s_video;

    /// <summary>An anvil with a glowing blade on it and sparks flying: the game's mark.</summary>
    public static Sprite Logo() => s_logo ??= Sprite.Whole(PaintLogo(), 100f, "VorlicLogo");

    public static Sprite Gear() => s_gear ??= Sprite.Whole(PaintGear(), 100f, "Gear");

    public static Sprite Signal() => s_signal ??= Sprite.Whole(PaintSignal(), 100f, "Signal");

    public static Sprite Eye() => s_eye ??= Sprite.Whole(PaintEye(), 100f, "Eye");

    public static Sprite Speaker() => s_speaker ??= Sprite.Whole(PaintSpeaker(), 100f, "Speaker");

    public static Sprite Vibrate() => s_vibrate ??= Sprite.Whole(PaintVibrate(), 100f, "Vibrate");

    public static Sprite Envelope() => s_envelope ??= Sprite.Whole(PaintEnvelope(), 100f, "Envelope");

    /// <summary>A film screen with a play mark: the sign of an offer that plays a video.</summary>
    public static Sprite Video() => s_video ??= Sprite.Whole(PaintVideo(), 100f, "Video");

    static Texture PaintVideo()
    {
        const int S = 128;
        var p = new Painter(S, S);
        p.Shape(q => Painter.Box(q, new Vector2(64, 64), new Vector2(56, 42), 14), Colour.White);

        // A play mark with rounded corners: the three edges' half-planes, grown by the rounding.
        var a = new Vector2(50, 42);
        // The order a, b, c matters: it makes Edge negative on the inner side of all three lines.
        // For the edge from a to b it gives 50 - q.X, so points to the right of x = 50 are inside;
        // listing the corners the other way round would flip every sign.
        var b = new Vector2(50, 86);
        var c = new Vector2(88, 64);
        static float Edge(Vector2 q, Vector2 from, Vector2 to)
        {
            var along = Vector2.Normalize(to - from);
            return along.X * (q - from).Y - along.Y * (q - from).X;
        }

        // The largest of the three distances is negative only where all three edges agree. Taking
        // off 4 moves each edge outwards, the left one from x = 50 to 46.
        p.Shape(q => MathF.Max(MathF.Max(Edge(q, a, b), Edge(q, b, c)), Edge(q, c, a)) - 4f, Colour.Hex("#2FA8FF"));
        return p.ToTexture();
    }

    static Texture PaintSpeaker()
    {
        const int S = 128;
        var p = new Painter(S, S);
        // A small box joined to a cone. The cone is a tall box cut by a wedge that opens to the
        // right: at x = 34 it allows 5.2 above and below the middle, and by x = 70 it would allow
        // 52, so there the box's own 40 is the limit.
        p.Shape(q => Painter.Union(Painter.Box(q, new Vector2(34, 64), new Vector2(14, 18), 3),
            MathF.Max(Painter.Box(q, new Vector2(52, 64), new Vector2(18, 40), 4), MathF.Abs(q.Y - 64) - (q.X - 30) * 1.3f)), Colour.White);
        // Two sound waves: rings around (66, 64), each cut to the part on the right where the
        // height off the middle is at most 1.1 times the distance across.
        foreach (var r in new[] { 30f, 48f })
        {
            var radius = r;
            p.Shape(q => MathF.Max(Painter.Ring(q, new Vector2(66, 64), radius, 9), MathF.Abs(q.Y - 64) - (q.X - 66) * 1.1f), Colour.White);
        }

        return p.ToTexture();
    }

    static Texture PaintVibrate()
    {
        const int S = 128;
        var p = new Painter(S, S);
        // The screen is cut out, not painted, so whatever lies behind the icon shows through. Its
        // centre is 4 higher than the body's, which leaves a rim of 10 at the top and 18 at the
        // bottom.
        p.Shape(q => Painter.Subtract(Painter.Box(q, new Vector2(64, 64), new Vector2(26, 44), 10), Painter.Box(q, new Vector2(64, 60), new Vector2(17, 30), 4)), Colour.White);
        // The sign mirrors the same two bars to either side: x = 24 and 12 on the left, 104 and
        // 116 on the right, with the outer bar the shorter.
        foreach (var side in new[] { -1f, 1f })
        {
            var s = side;
            p.Shape(q => Painter.Union(Painter.Capsule(q, new Vector2(64 + s * 40, 44), new Vector2(64 + s * 40, 84), 4),
                Painter.Capsule(q, new Vector2(64 + s * 52, 52), new Vector2(64 + s * 52, 76), 4)), Colour.White);
        }

        return p.ToTexture();
    }

    static Texture PaintEnvelope()
    {
        const int S = 128;
        var p = new Painter(S, S);
        p.Shape(q => Painter.Box(q, new Vector2(64, 66), new Vector2(50, 36), 8), Colour.White);
        // The flap is two strokes from the upper corners meeting at (64, 72), painted over the
        // white body.
        p.Shape(q => Painter.Union(Painter.Capsule(q, new Vector2(20, 38), new Vector2(64, 72), 5), Painter.Capsule(q, new Vector2(108, 38), new Vector2(64, 72), 5)), Colour.Hex("#2FA8FF"));
        return p.ToTexture();
    }

    static Texture PaintLogo()
    {
        const int S = 512;
        var p = new Painter(S, S);
        // A warm glow behind, so the mark reads as hot metal in a dark room.
        p.Shape(q => Painter.Circle(q, new Vector2(256, 250), 230), q =>
        {
            // The glow fades with the square of the distance left to its rim: alpha is 0.35 at the
            // centre, about 0.09 halfway and 0 at the rim, so the circle shows no hard edge.
            var t = Math.Clamp(Vector2.Distance(q, new Vector2(256, 250)) / 230f, 0f, 1f);
            return s_heatDeep.WithAlpha(0.35f * (1f - t) * (1f - t));
        });
        // The anvil: face, horn, waist and foot, with a dark outline drawn first.
        static float Anvil(Vector2 q) => Painter.Union(
            Painter.Union(Painter.Box(q, new Vector2(276, 300), new Vector2(150, 34), 14), Painter.Capsule(q, new Vector2(96, 292), new Vector2(150, 300), 22)),
            Painter.Union(Painter.Box(q, new Vector2(276, 364), new Vector2(70, 46), 10), Painter.Box(q, new Vector2(276, 424), new Vector2(130, 26), 12)));
        // The same shape grown by 10 pixels; the anvil painted over it leaves just that rim
        // visible.
        p.Shape(q => Anvil(q) - 10f, s_ink);
        // The gradient spans the anvil exactly, from the top of the face (300 - 34 = 266) to the
        // bottom of the foot (424 + 26 = 450). Move either box and these limits should move too.
        p.Shape(Anvil, Painter.Vertical(s_ironLight, s_ironDark, 266, 450));
        p.Shape(q => Painter.Box(q, new Vector2(290, 278), new Vector2(128, 7), 6), Colour.White.WithAlpha(0.45f));
        // The blade, glowing from white-hot at the tip to orange at the tang.
        static float Blade(Vector2 q) => Painter.Union(
            Painter.Box(q, new Vector2(250, 238), new Vector2(150, 20), 18, -8f),
            Painter.Box(q, new Vector2(414, 218), new Vector2(22, 38), 8, -8f));
        p.Shape(q => Blade(q) - 9f, s_ink);
        p.Shape(Blade, Painter.Horizontal(s_heatLight, s_heatDeep, 110, 430));
        // The highlight shares the blade's tilt of -8, so it stays parallel to it; tilt them
        // together.
        p.Shape(q => Painter.Box(q, new Vector2(240, 230), new Vector2(130, 5), 5, -8f), Colour.White.WithAlpha(0.6f));
        // Sparks.
        var sparks = new[] { (180f, 150f, 10f), (222f, 108f, 7f), (300f, 132f, 9f), (348f, 92f, 6f), (150f, 118f, 5f), (262f, 72f, 5f), (388f, 150f, 7f) };
        // Each spark is a faint halo 1.9 times its radius with a bright core on top, so a radius
        // of 10 gives a halo of 19.
        foreach (var (x, y, r) in sparks)
        {
            p.Shape(q => Painter.Circle(q, new Vector2(x, y), r * 1.9f), s_heatDeep.WithAlpha(0.35f));
            p.Shape(q => Painter.Circle(q, new Vector2(x, y), r), s_heatLight);
        }

        return p.ToTexture();
    }

    static Texture PaintGear()
    {
        const int S = 128;
        var c = new Vector2(64, 64);
        var p = new Painter(S, S);
        float Gear(Vector2 q)
        {
            var d = Painter.Circle(q, c, 40);
            // Eight teeth sit 45 degrees apart, each turned with its place on the rim so that its
            // longer side points outwards. The first is centred at x = 108 and reaches 121, inside
            // the 128 wide picture; inwards, teeth reach radius 31 and so overlap the disc of 40.
            for (var i = 0; i < 8; i++)
                d = Painter.Union(d, Painter.Box(q, c + 44f * new Vector2(MathF.Cos(i * MathF.PI / 4f), MathF.Sin(i * MathF.PI / 4f)), new Vector2(11, 13), 4, i * 45f + 90f));
            return Painter.Subtract(d, Painter.Circle(q, c, 17));
        }

        p.Shape(Gear, Colour.White);
        return p.ToTexture();
    }

    static Texture PaintSignal()
    {
        const int S = 256;
        // The centre is set low because the arcs only fan upwards from it; the widest one peaks
        // around y = 70.
        var c = new Vector2(128, 200);
        var p = new Painter(S, S);
        foreach (var r in new[] { 130f, 90f, 50f })
        {
            var radius = r;
            // The upper quarter of a ring, as the three bars of a signal.
            p.Shape(q => MathF.Max(Painter.Ring(q, c, radius, 20), MathF.Abs(q.X - c.X) - (c.Y - q.Y)), s_ink);
        }

        p.Shape(q => Painter.Circle(q, c, 16), s_ink);
        // The red stroke comes last, so that it crosses out both the arcs and the dot.
        p.Shape(q => Painter.Capsule(q, new Vector2(40, 40), new Vector2(216, 216), 11), Colour.Hex("#FF5A5F"));
        return p.ToTexture();
    }

    static Texture PaintEye()
    {
        const int S = 256;
        var c = new Vector2(128, 128);
        var p = new Painter(S, S);
        // The eye is the overlap of two circles of radius 150 with centres 90 above and below the
        // middle. That leaves a half height of 150 - 90 = 60 and a half width of 120, the root of
        // 150² - 90².
        p.Shape(q => MathF.Max(Painter.Circle(q, c + new Vector2(0, 90), 150), Painter.Circle(q, c - new Vector2(0, 90), 150)), s_ink);
        // The same centres with a radius of 136 give a half height of 46, so a dark outline 14
        // thick remains at top and bottom, and the iris of radius 40 still fits inside the white.
        p.Shape(q => MathF.Max(Painter.Circle(q, c + new Vector2(0, 90), 136), Painter.Circle(q, c - new Vector2(0, 90), 136)), Colour.White);
        p.Shape(q => Painter.Circle(q, c, 40), Colour.Hex("#2FA8FF"));
        p.Shape(q => Painter.Circle(q, c, 18), s_ink);
        return p.ToTexture();
    }
}
