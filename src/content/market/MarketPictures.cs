/*
 * Paints the store's pictures in code and keeps each after its first use. Offer, Crown and Tick
 * return the kept picture or call their Paint method, which stacks shapes on a Painter and turns
 * the result into a texture. A shape is a distance function, negative inside, with a colour or a
 * function that gives one per point. Later shapes cover earlier ones, so the order of the calls is
 * the order of the layers, and y grows downwards.
 */
using Vorlic.Content.Core;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Market;

/// <summary>The store's own pictures, painted: a glowing anvil for offers, a crown for the subscription.</summary>
static class MarketPictures
{
    /// <summary>
    /// Filled on first request and then shared: every caller gets the same object, so a change to
    /// it would show wherever the picture is used.
    /// </summary>
    static Texture? s_offer;
    static Texture? s_crown;
    static Sprite? s_tick;

    static readonly Colour Night = Colour.Hex("#2A2140");
    static readonly Colour Wall = Colour.Hex("#51487A");
    static readonly Colour HeatLow = Colour.Hex("#FF5A1F");
    static readonly Colour HeatHigh = Colour.Hex("#FFE28A");
    static readonly Colour Gold = Colour.Hex("#FFC933");
    static readonly Colour Iron = Colour.Hex("#4A5160");
    static readonly Colour IronLight = Colour.Hex("#C9D3E0");

    /// <summary>An anvil with a hot bar on it, sparks flying, before a warm glow.</summary>
    public static Texture Offer() => s_offer ??= PaintOffer();

    public static Texture Crown() => s_crown ??= PaintCrown();

    static Texture PaintOffer()
    {
        const int W = 512, H = 320;
        var p = new Painter(W, H);
        p.Shape(q => Painter.Box(q, new Vector2(W / 2f, H / 2f), new Vector2(W / 2f, H / 2f), 24), Painter.Vertical(Wall, Night, 0, H));
        // The circle and its glow use the same centre and radius, so the colour has faded to
        // nothing at the rim and no edge shows.
        p.Shape(q => Painter.Circle(q, new Vector2(W / 2f, 140), 170), q => Glow(q, new Vector2(W / 2f, 140), 170, HeatLow, 0.6f));
        p.Shape(q => Painter.Box(q, new Vector2(256, 292), new Vector2(150, 10), 10), Night.WithAlpha(0.8f));

        // The anvil, outlined in ink: horn, face, waist and foot.
        Func<Vector2, float> anvil = q => Painter.Union(Painter.Union(
                Painter.Union(Painter.Box(q, new Vector2(276, 196), new Vector2(124, 28), 9), Painter.Capsule(q, new Vector2(150, 192), new Vector2(96, 184), 12)),
                Painter.Box(q, new Vector2(276, 242), new Vector2(52, 32), 6)),
            Painter.Box(q, new Vector2(276, 282), new Vector2(104, 16), 7));
        // Subtracting 5 from the distance widens the shape by 5 all round: a point 3 outside
        // becomes -2, which is inside. Painted first, the wider shape remains visible as an
        // outline.
        p.Shape(q => anvil(q) - 5f, Night);
        // The gradient starts at 168, the top of the face: its centre 196 less its half height 28.
        p.Shape(anvil, Painter.Vertical(IronLight, Iron, 168, 300));
        p.Shape(q => Painter.Box(q, new Vector2(276, 172), new Vector2(118, 4), 3), Colour.White.WithAlpha(0.8f));

        // The hot bar on the face, glowing, and the sparks it throws.
        p.Shape(q => Painter.Circle(q, new Vector2(270, 150), 110), q => Glow(q, new Vector2(270, 150), 110, HeatHigh, 0.35f));
        // The bar's middle is at 152 and its radius is 15, so its lower edge at 167 just meets the
        // face.
        p.Shape(q => Painter.Capsule(q, new Vector2(170, 152), new Vector2(370, 152), 15) - 4f, Night);
        p.Shape(q => Painter.Capsule(q, new Vector2(170, 152), new Vector2(370, 152), 15), Painter.Horizontal(HeatLow, HeatHigh, 170, 370));
        // Each entry is a spark's x, y and radius. The halo is 2.4 times as wide, so a spark of
        // radius 8 glows out to 19.2.
        foreach (var (x, y, r) in new[] { (300f, 104f, 8f), (346f, 72f, 6f), (240f, 86f, 6f), (392f, 112f, 5f), (206f, 60f, 4f), (326f, 40f, 4f), (270f, 52f, 5f), (420f, 80f, 3f) })
        {
            p.Shape(q => Painter.Circle(q, new Vector2(x, y), r * 2.4f), q => Glow(q, new Vector2(x, y), r * 2.4f, HeatHigh, 0.5f));
            p.Shape(q => Painter.Circle(q, new Vector2(x, y), r), HeatHigh);
        }

        return p.ToTexture();
    }

    /// <summary>A soft round glow, strongest at its centre.</summary>
    static Colour Glow(Vector2 q, Vector2 centre, float radius, Colour colour, float strength)
    {
        // The clamp keeps points beyond the radius at zero strength. The square makes the light
        // drop quickly: halfway out, a strength of 0.6 leaves 0.6 × 0.5 × 0.5 = 0.15.
        var t = Math.Clamp(Vector2.Distance(q, centre) / radius, 0f, 1f);
        return colour.WithAlpha(strength * (1f - t) * (1f - t));
    }

    /// <summary>A green round badge with a white tick.</summary>
    public static Sprite Tick() => s_tick ??= Sprite.Whole(PaintTick(), 100f, "Tick");

    static Texture PaintTick()
    {
        const int S = 96;
        var p = new Painter(S, S);
        // The darker disc lies 4 lower than the lighter one painted over it, so a thin dark rim
        // stays visible along the bottom.
        p.Shape(q => Painter.Circle(q, new Vector2(48, 50), 44), Colour.Hex("#2E9E48"));
        p.Shape(q => Painter.Circle(q, new Vector2(48, 46), 44), Colour.Hex("#4CD964"));
        // The two strokes share the point (42, 62), which closes the tick's corner.
        p.Shape(q => Painter.Union(Painter.Capsule(q, new Vector2(28, 48), new Vector2(42, 62), 7), Painter.Capsule(q, new Vector2(42, 62), new Vector2(68, 32), 7)), Colour.White);
        return p.ToTexture();
    }

    static Texture PaintCrown()
    {
        const int S = 320;
        var p = new Painter(S, S);
        p.Shape(q => Painter.Circle(q, new Vector2(160, 170), 150), q =>
        {
            // This glow fades in a straight line, unlike Glow: halfway out it still has half its
            // strength, 0.175.
            var t = Math.Clamp(Vector2.Distance(q, new Vector2(160, 170)) / 150f, 0f, 1f);
            return Gold.WithAlpha(0.35f * (1f - t));
        });
        // The crown: a band and three points, each with a jewel.
        Func<Vector2, float> crown = q =>
        {
            var band = Painter.Box(q, new Vector2(160, 220), new Vector2(100, 26), 8);
            var body = Painter.Box(q, new Vector2(160, 170), new Vector2(96, 44), 6);
            // The body's top edge is at 126 and the circles reach down to 148, so they cut two
            // dips and leave three points, at the left, middle and right.
            var notch = Painter.Union(Painter.Circle(q, new Vector2(110, 118), 30), Painter.Circle(q, new Vector2(210, 118), 30));
            // The band starts at 194 and the body ends at 214; the overlap joins them without a
            // gap.
            return Painter.Union(band, Painter.Subtract(body, notch));
        };
        p.Shape(crown, Painter.Vertical(HeatHigh, Gold, 110, 250));
        foreach (var x in new[] { 64f, 160f, 256f })
            p.Shape(q => Painter.Circle(q, new Vector2(x, 112), 18), Gold);
        // The band's jewels come after the crown, or its gradient would cover them.
        p.Shape(q => Painter.Circle(q, new Vector2(160, 220), 14), Colour.Hex("#FF5A5F"));
        p.Shape(q => Painter.Union(Painter.Circle(q, new Vector2(105, 220), 10), Painter.Circle(q, new Vector2(215, 220), 10)), Colour.Hex("#2FA8FF"));
        return p.ToTexture();
    }
}
