using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Duel;

/// <summary>
/// Flat portraits of the cast for cards, meters and panels: the big head in its skin, hair and headgear colours,
/// with eyes, cheeks and a smile, on a round badge. Painted, so that they exist without a window.
/// </summary>
public static class Portraits
{
    const int Size = 256;
    static readonly Dictionary<string, Sprite> s_made = new();
    static readonly object s_lock = new();

    public static Sprite Of(CharacterLook look)
    {
        lock (s_lock)
        {
            if (!s_made.TryGetValue(look.Id, out var sprite))
            {
                sprite = Sprite.Whole(Paint(look), 100f, look.Id + " portrait");
                s_made[look.Id] = sprite;
            }

            return sprite;
        }
    }

    static Texture Paint(CharacterLook look)
    {
        var texture = new Texture(Size, Size);
        var ink = Colour.Hex("#2A2140");
        var badge = look.Accent.Darker(0.35f);
        // The colours that do not change from pixel to pixel, worked out once for the whole picture.
        var ears = look.Skin.Darker(0.05f);
        var cheeks = Colour.Hex("#F08A7A").WithAlpha(0.7f);
        var mouth = Colour.Hex("#7A2A2A");
        var hat = HatColour(look);
        // Every pixel stands on its own, so the rows are painted side by side; the picture is the same either way.
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                // Pixel centres in a unit square, y up.
                var p = new Vector2((x + 0.5f) / Size, 1f - (y + 0.5f) / Size);
                var c = Colour.Clear;
                c = Over(c, Disc(p, new(0.5f, 0.5f), 0.49f), badge.Lighter(0.1f * (1f - p.Y)));
                c = Over(c, Disc(p, new(0.5f, 0.06f), 0.3f), look.Shirt);
                c = Over(c, Disc(p, new(0.5f, 0.47f), 0.3f), look.Skin);
                c = Over(c, Disc(p, new(0.5f, 0.58f), 0.3f) * Above(p, 0.62f), look.Hair);
                c = Over(c, Disc(p, new(0.19f, 0.47f), 0.06f) + Disc(p, new(0.81f, 0.47f), 0.06f), ears);
                c = Over(c, Disc(p, new(0.4f, 0.5f), 0.05f) + Disc(p, new(0.6f, 0.5f), 0.05f), Colour.White);
                c = Over(c, Disc(p, new(0.405f, 0.49f), 0.03f) + Disc(p, new(0.605f, 0.49f), 0.03f), ink);
                c = Over(c, Disc(p, new(0.33f, 0.41f), 0.035f) + Disc(p, new(0.67f, 0.41f), 0.035f), cheeks);
                c = Over(c, Disc(p, new(0.5f, 0.38f), 0.06f) * Below(p, 0.375f), mouth);
                c = Over(c, Hat(p, look), hat);
                c = Over(c, Outline(p, new(0.5f, 0.5f), 0.49f), ink);
                Put(texture, x, y, c);
            }
        });

        texture.MarkChanged();
        return texture;
    }

    /// <summary>A band or crown on top of the head in the headgear's colour.</summary>
    static float Hat(Vector2 p, CharacterLook look) => look.Headgear switch
    {
        Headgear.WizardHat or Headgear.ChefHat => Clamp((0.2f - MathF.Abs(p.X - 0.5f) - (p.Y - 0.72f) * 0.6f) * 60f) * Above(p, 0.7f),
        Headgear.Crown or Headgear.LaurelHelm => Disc(p, new(0.5f, 0.78f), 0.2f) * Above(p, 0.74f) * Below(p, 0.86f),
        Headgear.Mohawk or Headgear.OgreTusks or Headgear.TrollHorns => Disc(p, new(0.5f, 0.82f), 0.07f),
        _ => Disc(p, new(0.5f, 0.6f), 0.32f) * Above(p, 0.7f),
    };

    static Colour HatColour(CharacterLook look) => look.Headgear switch
    {
        Headgear.HornedHelm or Headgear.PlumedHelm => Colour.Hex("#C9D3E0"),
        Headgear.Crown or Headgear.LaurelHelm => Colour.Hex("#FFC933"),
        Headgear.ChefHat => Colour.White,
        Headgear.WizardHat or Headgear.Hood or Headgear.NinjaMask => look.Shirt,
        Headgear.Mohawk => look.Hair,
        Headgear.OgreTusks or Headgear.TrollHorns => Colour.Hex("#F3E9D2"),
        _ => look.Accent,
    };

    static float Disc(Vector2 p, Vector2 centre, float radius) => Clamp((radius - Vector2.Distance(p, centre)) * Size);

    static float Outline(Vector2 p, Vector2 centre, float radius) => Disc(p, centre, radius) * (1f - Disc(p, centre, radius - 0.02f));

    static float Above(Vector2 p, float y) => Clamp((p.Y - y) * Size);

    static float Below(Vector2 p, float y) => Clamp((y - p.Y) * Size);

    static float Clamp(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    static Colour Over(Colour under, float coverage, Colour colour)
    {
        var a = Clamp(coverage) * colour.A;
        var outA = a + under.A * (1f - a);
        if (outA <= 0f)
            return Colour.Clear;
        return new Colour(
            (colour.R * a + under.R * under.A * (1f - a)) / outA,
            (colour.G * a + under.G * under.A * (1f - a)) / outA,
            (colour.B * a + under.B * under.A * (1f - a)) / outA,
            outA);
    }

    static void Put(Texture texture, int x, int y, Colour c)
    {
        var i = (y * texture.Width + x) * 4;
        texture.Pixels[i] = (byte)MathF.Round(Clamp(c.R) * 255f);
        texture.Pixels[i + 1] = (byte)MathF.Round(Clamp(c.G) * 255f);
        texture.Pixels[i + 2] = (byte)MathF.Round(Clamp(c.B) * 255f);
        texture.Pixels[i + 3] = (byte)MathF.Round(Clamp(c.A) * 255f);
    }
}
