/*
 * Assembles the smithy's furniture from simple shapes, each prop a Build with its parts as named
 * children. The methods put nothing into a scene: the caller parents the result and sets its
 * position, turn and scale, as SmithyRoom.Put does, so parts are placed relative to a root that is
 * itself left unplaced. The banner, rack, furnace and torch have their fronts toward -z, the side
 * that faces the room when they stand at the back wall. Rack cuts its blades with PlainBlade, and
 * the furnace and the torch each carry a point light.
 */
using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>The smithy's furniture: barrels, crates, banners, racks, the furnace and torches, each a few chunky shapes.</summary>
public static class Props
{
    /// <summary>A squat barrel with two iron hoops, standing on y = 0.</summary>
    public static Build Barrel(string name, float height = 1.3f)
    {
        // The girth follows the height, so a barrel keeps its proportions: 1.3 high gives a radius
        // of 0.494.
        var r = height * 0.38f;
        // Half the barrel's profile, as radius and height from foot to rim, widest in the middle.
        // The hoops' radius of 0.96 r is matched to the staves at 0.22 and 0.78 of the height,
        // about 0.953 r; change the bulge and the hoops sink in or float.
        var staves = new[]
        {
            new Vector2(r * 0.84f, 0f), new Vector2(r * 0.95f, height * 0.2f), new Vector2(r, height * 0.5f),
            new Vector2(r * 0.95f, height * 0.8f), new Vector2(r * 0.84f, height),
        };
        return Build.Object(name)
            .Mesh(Shapes.Lathe(staves, 14, Palette.WoodLight), Materials.Wood)
            .Child("HoopLow", h => h.At(0, height * 0.22f, 0).Mesh(Shapes.Torus(r * 0.96f, 0.05f, 16, 6, Palette.IronDark), Materials.Iron))
            .Child("HoopHigh", h => h.At(0, height * 0.78f, 0).Mesh(Shapes.Torus(r * 0.96f, 0.05f, 16, 6, Palette.IronDark), Materials.Iron))
            .Child("Lid", l => l.At(0, height, 0).Mesh(Shapes.Cylinder(r * 0.8f, 0.06f, 14, 0.02f, Palette.WoodDark), Materials.Wood));
    }

    /// <summary>
    /// Centred on its origin, unlike the barrel, so the caller must raise it by half its size.
    /// SmithyRoom puts a crate of size 1 at y = 0.5 and one of 0.7 at 1.35, which is 1 + 0.35, on
    /// top of the first. The band is 4% wider than the box so that it shows on the sides.
    /// </summary>
    public static Build Crate(string name, float size = 1f) =>
        Build.Object(name)
            .Mesh(Shapes.RoundedBox(size, size, size, size * 0.08f, Palette.WoodLight), Materials.Wood)
            .Child("Band", b => b.Mesh(Shapes.RoundedBox(size * 1.04f, size * 0.16f, size * 1.04f, 0.02f, Palette.WoodDark), Materials.Wood));

    /// <summary>A hanging banner on a pole: a cloth with a pointed foot and a gold stripe.</summary>
    public static Build Banner(string name, Colour cloth, float height = 3f)
    {
        // The origin is at the pole and the cloth hangs down from it, so a banner of height 3
        // placed at y = 8 reaches down to 5.
        var w = height * 0.42f;
        // The middle of the foot is higher than its corners, so the cloth ends in two tails with a
        // notch between them: at height 3 the tips are at -3 and the notch at -2.46. The points
        // must stay in order around the edge.
        var outline = new[]
        {
            new Vector2(-w / 2, 0), new Vector2(-w / 2, -height), new Vector2(0, -height * 0.82f),
            new Vector2(w / 2, -height), new Vector2(w / 2, 0),
        };
        // A band across the full width, from 0.2 to 0.3 of the way down, which leaves it clear of
        // the emblem centred at 0.55.
        var stripe = new[]
        {
            new Vector2(-w / 2, -height * 0.2f), new Vector2(-w / 2, -height * 0.3f), new Vector2(w / 2, -height * 0.3f), new Vector2(w / 2, -height * 0.2f),
        };
        // Stripe and emblem are set forward in -z, in front of the cloth's face; at z = 0 they
        // would be buried in it.
        return Build.Object(name)
            .Child("Pole", p => p.Turned(0, 0, 90).Mesh(Shapes.Cylinder(0.06f, w + 0.4f, 8, 0.02f, Palette.WoodDark), Materials.Wood))
            .Child("Cloth", c => c.Mesh(Shapes.Extrude(outline, 0.05f, 0.01f, cloth), Materials.Cloth))
            .Child("Stripe", s => s.At(0, 0, -0.035f).Mesh(Shapes.Extrude(stripe, 0.02f, 0f, Palette.BannerTrim), Materials.Cloth))
            .Child("Emblem", e => e.At(0, -height * 0.55f, -0.04f).Turned(90, 0, 0).Mesh(Shapes.Cylinder(w * 0.22f, 0.03f, 6, 0f, Palette.BannerTrim), Materials.Cloth));
    }

    /// <summary>A wall rack of pegs on a plank, with a few plain blades hung on it.</summary>
    public static Build Rack(string name, int pegs = 4, float width = 3f)
    {
        var rack = Build.Object(name)
            .Child("Plank", p => p.At(0, 2.2f, 0).Mesh(Shapes.RoundedBox(width, 0.3f, 0.18f, 0.05f, Palette.WoodDark), Materials.Wood))
            .Child("Shelf", p => p.At(0, 0.5f, -0.2f).Mesh(Shapes.RoundedBox(width, 0.14f, 0.5f, 0.04f, Palette.WoodLight), Materials.Wood));
        // With no pegs the loop does not run, and the rack is just its plank and shelf.
        for (var i = 0; i < pegs; i++)
        {
            // The middle of the peg's equal share of the width, which leaves half a gap at each
            // end: 4 pegs on a width of 4 stand at -1.5, -0.5, 0.5 and 1.5.
            var x = -width / 2 + width * (i + 0.5f) / pegs;
            // A lambda captures the loop variable itself, which i++ goes on changing; this copy
            // belongs to one pass, so the blade's tilt and length stay right whenever the lambda
            // runs.
            var peg = i;
            rack.Child("Peg" + peg, g => g.At(x, 2.2f, -0.18f).Turned(90, 0, 0).Mesh(Shapes.Cylinder(0.05f, 0.3f, 6, 0f, Palette.IronDark), Materials.Iron));
            // The tilt alternates between 8 and -6 degrees and the length steps through 1.5, 1.35
            // and 1.2 before repeating, so that the row looks uneven. PlainBlade ends its outline
            // at y = 0.8 whatever the length, which is why the guard at 0.82 and the grip at 1.0
            // fit all of them; as children of the blade they tilt with it.
            rack.Child("Blade" + peg, b => b.At(x, 1.3f, -0.16f).Turned(0, 0, peg % 2 == 0 ? 8 : -6)
                .Mesh(Shapes.Extrude(PlainBlade(1.5f - 0.15f * (peg % 3), 0.16f), 0.05f, 0.02f, Palette.IronLight), Materials.Iron)
                .Child("Guard", g => g.At(0, 0.82f, 0).Mesh(Shapes.RoundedBox(0.42f, 0.08f, 0.1f, 0.02f, Palette.IronDark), Materials.Iron))
                .Child("Grip", g => g.At(0, 1.0f, 0).Mesh(Shapes.Cylinder(0.05f, 0.34f, 6, 0.01f, Palette.Leather), Materials.Matt)));
        }

        return rack;
    }

    /// <summary>A simple pointed blade outline, its hilt end at the top.</summary>
    public static Vector2[] PlainBlade(float length, float halfWidth) => new[]
    {
        new Vector2(0, -length * 0.5f - 0.2f), new Vector2(halfWidth, -length * 0.35f), new Vector2(halfWidth, 0.8f),
        new Vector2(-halfWidth, 0.8f), new Vector2(-halfWidth, -length * 0.35f),
    };

    /// <summary>The furnace: a stone hearth with a glowing mouth and a chimney hood.</summary>
    public static Build Furnace(string name) =>
        Build.Object(name)
            .Child("Body", b => b.At(0, 1.5f, 0).Mesh(Shapes.RoundedBox(4f, 3f, 2.4f, 0.25f, Palette.StoneDark), Materials.Stone))
            .Child("Trim", b => b.At(0, 3.1f, 0).Mesh(Shapes.RoundedBox(4.4f, 0.35f, 2.7f, 0.1f, Palette.StoneLight), Materials.Stone))
            .Child("Hood", b => b.At(0, 4.6f, 0.2f).Mesh(Shapes.Lathe(new[] { new Vector2(1.7f, 0f), new Vector2(0.7f, 1.6f), new Vector2(0.7f, 4f) }, 4, Palette.StoneDark), Materials.Stone))
            .Child("Mouth", m => m.At(0, 1.2f, -1.21f).Turned(-90, 0, 0).Mesh(Shapes.Cylinder(0.95f, 0.06f, 12, 0f, Palette.HeatDeep), Materials.Glow, shadows: false))
            .Child("Coals", c => c.At(0, 0.7f, -1.25f).Mesh(Shapes.RoundedBox(1.6f, 0.3f, 0.3f, 0.1f, Palette.Heat(0.4f)), Materials.Glow, shadows: false))
            .Child("Fire", f => f.At(0, 1f, -1.3f).With<Light>(l =>
            {
                l.Kind = LightKind.Point;
                l.Colour = Palette.HeatDeep;
                l.Intensity = 1.6f;
                l.Range = 9f;
                // In this room the directional key light alone casts shadows; the fire only adds
                // warmth around the hearth.
                l.CastsShadows = false;
            }));

    /// <summary>A wall torch: an iron bracket, a stick and a flame that lights the wall.</summary>
    public static Build Torch(string name) =>
        Build.Object(name)
            .Child("Bracket", b => b.Mesh(Shapes.RoundedBox(0.15f, 0.5f, 0.3f, 0.04f, Palette.IronDark), Materials.Iron))
            .Child("Stick", s => s.At(0, 0.35f, -0.25f).Turned(-20, 0, 0).Mesh(Shapes.Cylinder(0.07f, 0.8f, 6, 0.02f, Palette.WoodDark), Materials.Wood))
            .Child("Flame", f => f.At(0, 0.85f, -0.4f).Mesh(Shapes.Cone(0.16f, 0.45f, 8, Palette.HeatBright), Materials.Glow, shadows: false)
                .With<Light>(l =>
                {
                    l.Kind = LightKind.Point;
                    l.Colour = Palette.Heat(0.6f);
                    l.Intensity = 0.9f;
                    // Shorter and dimmer than the furnace's light, as SmithyRoom hangs two torches
                    // in every bay and their light adds up along the hall.
                    l.Range = 6f;
                    l.CastsShadows = false;
                }));

    /// <summary>A heavy work table of two trestles and a thick top, standing on y = 0 with its top at <paramref name="height"/>.</summary>
    public static Build Table(string name, float width, float depth, float height = 1.6f) =>
        Build.Object(name)
            .Child("Top", t => t.At(0, height - 0.15f, 0).Mesh(Shapes.RoundedBox(width, 0.3f, depth, 0.08f, Palette.WoodLight), Materials.Wood))
            .Child("LegL", t => t.At(-width * 0.38f, (height - 0.3f) / 2, 0).Mesh(Shapes.RoundedBox(0.35f, height - 0.3f, depth * 0.8f, 0.08f, Palette.WoodDark), Materials.Wood))
            .Child("LegR", t => t.At(width * 0.38f, (height - 0.3f) / 2, 0).Mesh(Shapes.RoundedBox(0.35f, height - 0.3f, depth * 0.8f, 0.08f, Palette.WoodDark), Materials.Wood));

    /// <summary>A pile of logs for the fire.</summary>
    public static Build Logs(string name) =>
        Build.Object(name)
            .Child("A", l => l.At(-0.3f, 0.2f, 0).Turned(0, 0, 90).Mesh(Shapes.Cylinder(0.2f, 1.4f, 8, 0.05f, Palette.WoodDark), Materials.Wood))
            .Child("B", l => l.At(0.3f, 0.2f, 0.05f).Turned(0, 10, 90).Mesh(Shapes.Cylinder(0.2f, 1.3f, 8, 0.05f, Palette.WoodLight), Materials.Wood))
            .Child("C", l => l.At(0f, 0.55f, 0f).Turned(0, -8, 90).Mesh(Shapes.Cylinder(0.19f, 1.3f, 8, 0.05f, Palette.WoodDark), Materials.Wood));
}
