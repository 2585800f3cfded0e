using Vorlic.Content.Core;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Market;

/// <summary>The store's own pictures, painted: a glowing anvil for offers, a crown for the subscription.</summary>
static class MarketPictures
{
    static Texture? s_offer;
    static Texture? s_crown;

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
        p.Shape(q => Painter.Circle(q, new Vector2(W / 2f, 150), 130), q =>
        {
            var t = Math.Clamp(Vector2.Distance(q, new Vector2(W / 2f, 150)) / 130f, 0f, 1f);
            return HeatLow.WithAlpha(0.55f * (1f - t) * (1f - t));
        });
        // The anvil: face, waist and foot, with a light top edge.
        p.Shape(q => Painter.Union(Painter.Union(Painter.Box(q, new Vector2(250, 190), new Vector2(120, 26), 8),
            Painter.Box(q, new Vector2(256, 232), new Vector2(46, 30), 6)), Painter.Box(q, new Vector2(256, 276), new Vector2(96, 18), 6)),
            Painter.Vertical(IronLight, Iron, 160, 300));
        p.Shape(q => Painter.Capsule(q, new Vector2(120, 176), new Vector2(128, 182), 14), Iron);
        // The hot bar and its glow.
        p.Shape(q => Painter.Capsule(q, new Vector2(170, 156), new Vector2(340, 156), 13), Painter.Horizontal(HeatLow, HeatHigh, 170, 340));
        foreach (var (x, y, r) in new[] { (300f, 110f, 7f), (340f, 80f, 5f), (250f, 90f, 6f), (380f, 120f, 4f), (210f, 70f, 4f), (320f, 50f, 3f) })
            p.Shape(q => Painter.Circle(q, new Vector2(x, y), r), HeatHigh);
        return p.ToTexture();
    }

    static Texture PaintCrown()
    {
        const int S = 320;
        var p = new Painter(S, S);
        p.Shape(q => Painter.Circle(q, new Vector2(160, 170), 150), q =>
        {
            var t = Math.Clamp(Vector2.Distance(q, new Vector2(160, 170)) / 150f, 0f, 1f);
            return Gold.WithAlpha(0.35f * (1f - t));
        });
        // The crown: a band and three points, each with a jewel.
        Func<Vector2, float> crown = q =>
        {
            var band = Painter.Box(q, new Vector2(160, 220), new Vector2(100, 26), 8);
            var body = Painter.Box(q, new Vector2(160, 170), new Vector2(96, 44), 6);
            var notch = Painter.Union(Painter.Circle(q, new Vector2(110, 118), 30), Painter.Circle(q, new Vector2(210, 118), 30));
            return Painter.Union(band, Painter.Subtract(body, notch));
        };
        p.Shape(crown, Painter.Vertical(HeatHigh, Gold, 110, 250));
        foreach (var x in new[] { 64f, 160f, 256f })
            p.Shape(q => Painter.Circle(q, new Vector2(x, 112), 18), Gold);
        p.Shape(q => Painter.Circle(q, new Vector2(160, 220), 14), Colour.Hex("#FF5A5F"));
        p.Shape(q => Painter.Union(Painter.Circle(q, new Vector2(105, 220), 10), Painter.Circle(q, new Vector2(215, 220), 10)), Colour.Hex("#2FA8FF"));
        return p.ToTexture();
    }
}
