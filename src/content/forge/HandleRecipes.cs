/*
 * Builds the handle blanks from stacked bands and a carving profile whose points hold radius in X
 * and height in Y. All passes each recipe to Make, which sums the band heights and has Targets
 * walk up the profile, asking RadiusAt for the radius at each step. Profile points must rise in
 * height, and each profile ends at its bands' total.
 */
using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>
/// The four handle recipes: bands of wood, leather and brass stacked into a blank, each with the profile the player
/// should carve and hidden targets along it: good ones on the profile, bad ones deeper in.
/// </summary>
public static class HandleRecipes
{
    /// <summary>
    /// These materials are shared by the recipes of every All call, so changing one at run time
    /// recolours each band using it.
    /// </summary>
    static readonly Material s_oak = new("Oak", Palette.WoodLight) { Shininess = 0.1f };
    static readonly Material s_walnut = new("Walnut", Palette.WoodDark) { Shininess = 0.12f };
    static readonly Material s_leather = new("Leather", Palette.Leather) { Shininess = 0.05f };
    static readonly Material s_brass = new("Brass", Palette.Coin.Darker(0.15f)) { Shininess = 0.7f };

    public static IReadOnlyList<HandleData> All() => new[]
    {
        Make("Waisted", new[] { (0.6f, s_walnut), (1.2f, s_oak), (0.6f, s_walnut) },
            new Vector2[] { new(0.58f, 0f), new(0.48f, 0.5f), new(0.34f, 1.2f), new(0.48f, 1.9f), new(0.58f, 2.4f) }),
        Make("Ringed", new[] { (0.5f, s_brass), (0.7f, s_oak), (0.3f, s_leather), (0.7f, s_oak) },
            new Vector2[] { new(0.58f, 0f), new(0.58f, 0.5f), new(0.38f, 0.8f), new(0.5f, 1.2f), new(0.38f, 1.6f), new(0.52f, 2.2f) }),
        Make("Tapered", new[] { (1.0f, s_walnut), (1.3f, s_leather) },
            new Vector2[] { new(0.55f, 0f), new(0.44f, 0.8f), new(0.36f, 1.6f), new(0.3f, 2.3f) }),
        Make("Grip", new[] { (0.4f, s_brass), (1.6f, s_oak), (0.4f, s_brass) },
            new Vector2[] { new(0.58f, 0f), new(0.4f, 0.45f), new(0.46f, 0.9f), new(0.38f, 1.3f), new(0.46f, 1.7f), new(0.4f, 2.0f), new(0.58f, 2.4f) }),
    };

    static HandleData Make(string name, (float Height, Material Material)[] pieces, Vector2[] profile)
    {
        var total = pieces.Sum(p => p.Height);
        return new HandleData
        {
            name = name,
            pieces = pieces.Select(p => new HandleData.HandlePiece { height = p.Height, material = p.Material }).ToArray(),
            guideProfile = profile,
            targetHandle = Targets(name, profile, total),
        };
    }

    /// <summary>The radius the profile wants at a height from the bottom.</summary>
    static float RadiusAt(Vector2[] profile, float h)
    {
        // Takes the first segment whose upper end reaches h and interpolates: for "Waisted" at
        // 0.85, halfway from 0.48 to 0.34, the radius is 0.41.
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            if (h > profile[i + 1].Y)
                continue;
            // The floor avoids dividing by zero when two points share a height; the clamp holds
            // the first radius below the profile.
            var t = (h - profile[i].Y) / MathF.Max(1e-4f, profile[i + 1].Y - profile[i].Y);
            return profile[i].X + (profile[i + 1].X - profile[i].X) * MathX.Clamp01(t);
        }

        return profile[^1].X;
    }

    static Template Targets(string name, Vector2[] profile, float total)
    {
        var root = Look.Build.Object("Targets " + name);
        var n = 0;
        for (var h = 0.1f; h < total - 0.05f; h += 0.16f)
        {
            var r = RadiusAt(profile, h);
            // Puts the origin at the blank's top, so targets hang at negative heights.
            var y = h - total;
            // Near full width only a bad target is placed: "Waisted" at 0.1 has radius 0.56,
            // giving Bad0 alone, then 0.26 gives Good1 and Bad2.
            if (r < 0.54f)
            {
                var good = n++;
                root.Child("Good" + good, g => g.At(0, y, -r).Tagged(GameTags.HandleGood).With<HandleTarget>(t => t.m_radius = 0.1f));
            }

            var bad = n++;
            // Sits 0.16 nearer the axis than the profile, so it is reached by carving too deep.
            root.Child("Bad" + bad, g => g.At(0, y, -(r - 0.16f)).Tagged(GameTags.HandleBad).With<HandleTarget>(t => t.m_radius = 0.08f));
        }

        return root.AsTemplate();
    }
}
