using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>The particle effects of the forge: embers, sparks, steam, smoke, shavings, glints and crust.</summary>
public static class Effects
{
    static Material Additive(string name, Colour colour) => new(name, colour) { Unlit = true, Transparent = true, CastsShadows = false, Emission = colour, Texture = s_dot };

    // Made before the materials below, which take them; the puff's lumps before the puff.
    static readonly (float X, float Y, float Radius)[] PuffLumps = { (0f, 0f, 0.62f), (-0.3f, 0.18f, 0.42f), (0.32f, 0.12f, 0.45f), (0.05f, -0.3f, 0.45f), (-0.2f, -0.2f, 0.38f) };
    static readonly Texture s_dot = RoundTexture(hardness: 0.55f);
    static readonly Texture s_puff = PuffTexture();

    static readonly Material s_spark = Additive("Spark", Palette.HeatBright);
    static readonly Material s_ember = Additive("Ember", Palette.Heat(0.3f));
    static readonly Material s_glint = new("Glint", Colour.White) { Unlit = true, Transparent = true, CastsShadows = false, Emission = Colour.White, Texture = GlintTexture() };
    static readonly Material s_smoke = new("Smoke", new Colour(0.8f, 0.78f, 0.76f, 0.5f)) { Transparent = true, Unlit = true, CastsShadows = false, Texture = s_puff };
    static readonly Material s_steam = new("Steam", new Colour(0.95f, 0.95f, 1f, 0.55f)) { Transparent = true, Unlit = true, CastsShadows = false, Texture = s_puff };
    static readonly Material s_chips = new("Chips", Colour.White) { CastsShadows = false };
    static readonly Material s_shavings = new("Shavings", Colour.White) { CastsShadows = false, Shininess = 0.1f, Texture = CurlTexture() };

    public static void Embers(ParticleSystem p)
    {
        p.Material = s_ember;
        p.RateOverTime = 14f;
        p.LifetimeMin = 0.8f;
        p.LifetimeMax = 1.8f;
        p.SpeedMin = 0.6f;
        p.SpeedMax = 1.6f;
        p.SizeMin = 0.05f;
        p.SizeMax = 0.11f;
        p.GravityModifier = -0.15f;
        p.StartColour = Palette.HeatBright;
        p.EndColour = Palette.HeatDeep.WithAlpha(0f);
        p.Shape = EmitterShape.Disk;
        p.ShapeRadius = 1.2f;
    }

    /// <summary>Bursts of bright sparks thrown up and out, falling back under gravity.</summary>
    public static void Sparks(ParticleSystem p, float size = 1f)
    {
        p.Material = s_spark;
        p.PlayOnStart = false;
        p.RateOverTime = 0f;
        p.LifetimeMin = 0.25f;
        p.LifetimeMax = 0.6f;
        p.SpeedMin = 3f * size;
        p.SpeedMax = 7f * size;
        p.SizeMin = 0.05f * size;
        p.SizeMax = 0.12f * size;
        p.GravityModifier = 1.2f;
        p.StartColour = Palette.HeatBright;
        p.EndColour = Palette.HeatDeep.WithAlpha(0f);
        p.Shape = EmitterShape.Cone;
        p.ShapeAngle = 70f;
    }

    /// <summary>A steady spray of sparks while a tool grinds.</summary>
    public static void GrindSparks(ParticleSystem p)
    {
        Sparks(p, 0.7f);
        p.RateOverTime = 90f;
    }

    public static void Steam(ParticleSystem p, float rate = 20f)
    {
        p.Material = s_steam;
        p.PlayOnStart = false;
        p.RateOverTime = rate;
        p.LifetimeMin = 0.8f;
        p.LifetimeMax = 1.6f;
        p.SpeedMin = 0.8f;
        p.SpeedMax = 1.8f;
        p.SizeMin = 0.45f;
        p.SizeMax = 0.9f;
        p.EndSizeMultiplier = 2.4f;
        p.GravityModifier = -0.1f;
        p.StartColour = new Colour(1f, 1f, 1f, 0.6f);
        p.EndColour = new Colour(1f, 1f, 1f, 0f);
        p.Shape = EmitterShape.Disk;
        p.ShapeRadius = 1.1f;
    }

    public static void Smoke(ParticleSystem p)
    {
        Steam(p, 14f);
        p.Material = s_smoke;
        p.StartColour = new Colour(0.55f, 0.5f, 0.48f, 0.55f);
        p.EndColour = new Colour(0.4f, 0.38f, 0.4f, 0f);
        p.LifetimeMax = 2.4f;
    }

    /// <summary>
    /// Bubbles of hot oil: amber domes with a bright rim and a glint that swell on the surface and pop, thick where
    /// the blade went in and thinning towards the tub's wall.
    /// </summary>
    public static void Boil(ParticleSystem p)
    {
        p.Material = s_bubble;
        p.PlayOnStart = false;
        p.RateOverTime = 70f;
        p.MaxParticles = 160;
        p.LifetimeMin = 0.45f;
        p.LifetimeMax = 1.1f;
        p.SpeedMin = 0.05f;
        p.SpeedMax = 0.3f;
        p.SizeMin = 0.16f;
        p.SizeMax = 0.42f;
        p.EndSizeMultiplier = 1.7f;
        p.GravityModifier = 0f;
        p.StartColour = OilBubble;
        p.EndColour = OilBubble.Lighter(0.25f).WithAlpha(0.15f);
        p.Shape = EmitterShape.Disk;
        p.ShapeRadius = 1.3f;
    }

    /// <summary>Hot amber oil, lit from below by the glowing blade.</summary>
    static readonly Colour OilBubble = Colour.Hex("#E08A2E");

    static readonly Material s_bubble = new("Bubble", Colour.White) { Transparent = true, Unlit = true, CastsShadows = false, Texture = BubbleTexture() };

    /// <summary>A bubble seen from the side: a see-through dome, a bright rim, a glint at the top left, nothing outside.</summary>
    static Texture BubbleTexture()
    {
        const int size = 32;
        var pixels = new byte[size * size * 4];
        for (var n = 0; n < size * size; n++)
        {
            // From the texel's place to -1 .. 1 across the bubble.
            var dx = (n % size + 0.5f) / size * 2f - 1f;
            var dy = (n / size + 0.5f) / size * 2f - 1f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            if (r > 1f)
                continue;
            var rim = MathF.Pow(r, 6f);
            var gx = dx + 0.38f;
            var gy = dy - 0.38f;
            var glint = MathF.Max(0f, 1f - MathF.Sqrt(gx * gx + gy * gy) / 0.24f);
            var edge = Math.Clamp((1f - r) * size * 0.5f, 0f, 1f);
            var light = Math.Clamp(0.55f + 0.45f * rim + glint, 0f, 1f);
            var i = n * 4;
            pixels[i] = (byte)(255 * light);
            pixels[i + 1] = (byte)(255 * Math.Clamp(light * 0.9f + glint * 0.1f, 0f, 1f));
            pixels[i + 2] = (byte)(255 * Math.Clamp(light * 0.75f + glint * 0.25f, 0f, 1f));
            pixels[i + 3] = (byte)(255 * edge * Math.Clamp(0.45f + 0.55f * rim + glint, 0f, 1f));
        }

        return new Texture(size, size, pixels);
    }

    /// <summary>
    /// A white sprite drawn texel by texel: <paramref name="look"/> takes the texel's place, -1 to 1 across the
    /// sprite, and gives its shade and its cover, each 0 to 1.
    /// </summary>
    static Texture Painted(int size, Func<float, float, (float Shade, float Alpha)> look)
    {
        var pixels = new byte[size * size * 4];
        for (var n = 0; n < size * size; n++)
        {
            var (shade, alpha) = look((n % size + 0.5f) / size * 2f - 1f, (n / size + 0.5f) / size * 2f - 1f);
            var i = n * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = (byte)(255 * Math.Clamp(shade, 0f, 1f));
            pixels[i + 3] = (byte)(255 * Math.Clamp(alpha, 0f, 1f));
        }

        return new Texture(size, size, pixels);
    }

    /// <summary>A round spot of light, solid in the middle and soft at its edge, so that sparks and embers are not squares.</summary>
    static Texture RoundTexture(float hardness) =>
        Painted(16, (dx, dy) => (1f, (1f - MathF.Sqrt(dx * dx + dy * dy)) / (1f - hardness)));

    /// <summary>
    /// A puff of steam or smoke: a soft cloud made of a few overlapping rounds, thickest in the middle and fading out
    /// to nothing before its square's edge, so that it billows instead of showing as a grey tile; a little darker
    /// where it is thin, so that it has a shaded side.
    /// </summary>
    static Texture PuffTexture() => Painted(32, (dx, dy) =>
    {
        var density = 0f;
        foreach (var (x, y, radius) in PuffLumps)
        {
            var d = MathF.Sqrt((dx - x) * (dx - x) + (dy - y) * (dy - y)) / radius;
            density += MathF.Max(0f, 1f - d * d);
        }

        var edge = Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * 4f, 0f, 1f);
        return (0.85f + 0.15f * Math.Clamp(density, 0f, 1f), Math.Clamp(density * 0.8f, 0f, 1f) * edge);
    });

    /// <summary>A four-pointed star of light: a soft round core with two thin rays crossing it, clear elsewhere.</summary>
    static Texture GlintTexture() => Painted(64, (x, y) =>
    {
        var dx = MathF.Abs(x);
        var dy = MathF.Abs(y);
        var core = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy) / 0.45f);
        // Each ray thins towards its tip, so that the arms end in points.
        var rayX = MathF.Max(0f, 1f - dy / (0.12f * (1f - dx) + 0.01f)) * (1f - dx);
        var rayY = MathF.Max(0f, 1f - dx / (0.12f * (1f - dy) + 0.01f)) * (1f - dy);
        return (1f, core * core + MathF.Max(rayX, rayY));
    });

    /// <summary>
    /// A wood shaving as the chisel peels it: a ribbon that curls in on itself, wide and pale where it left the blank,
    /// narrowing to a tight core, shaded along its turns as its twist catches the light and darker at its inner edge.
    /// </summary>
    static Texture CurlTexture() => Painted(48, (x, y) =>
    {
        const float start = 0.35f * MathF.PI;
        const float end = 2.75f * MathF.PI;
        var radius = MathF.Sqrt(x * x + y * y);
        var angle = MathF.Atan2(y, x);
        if (angle < 0f)
            angle += MathF.Tau;
        var (shade, alpha) = (0f, 0f);
        // The spiral passes each direction once a turn: the nearest of its turns covers the texel.
        for (var turn = angle; turn <= end; turn += MathF.Tau)
        {
            if (turn < start)
                continue;
            var along = (turn - start) / (end - start);
            var middle = 0.16f + 0.62f * along;
            var half = 0.06f + 0.14f * along;
            var across = (radius - middle) / half;
            if (MathF.Abs(across) >= 1f)
                continue;
            shade = (0.78f + 0.22f * MathF.Cos(turn * 1.5f + 0.8f)) * (0.82f + 0.18f * across);
            alpha = 1f;
        }

        return (shade, alpha);
    });

    /// <summary>Curls of wood thrown off the spinning blank, tumbling as they fly.</summary>
    public static void Shavings(ParticleSystem p)
    {
        p.Material = s_shavings;
        p.PlayOnStart = false;
        p.RateOverTime = 70f;
        p.LifetimeMin = 0.4f;
        p.LifetimeMax = 0.9f;
        p.SpeedMin = 1.5f;
        p.SpeedMax = 3.5f;
        p.SizeMin = 0.14f;
        p.SizeMax = 0.26f;
        p.EndSizeMultiplier = 0.8f;
        p.SpinMax = 540f;
        p.GravityModifier = 1.4f;
        p.StartColour = Palette.WoodLight.Lighter(0.3f);
        p.EndColour = Palette.WoodLight.WithAlpha(0.6f);
        p.Shape = EmitterShape.Cone;
        p.ShapeAngle = 55f;
    }

    /// <summary>Stars that burst where a blemish is polished away.</summary>
    public static void Glints(ParticleSystem p)
    {
        p.Material = s_glint;
        p.PlayOnStart = false;
        p.RateOverTime = 0f;
        // Large enough for the star's four rays to show on the blade, and shrinking only late, so that each
        // glint flashes at full size before it fades.
        p.LifetimeMin = 0.4f;
        p.LifetimeMax = 0.8f;
        p.SpeedMin = 0.8f;
        p.SpeedMax = 2.2f;
        p.SizeMin = 0.35f;
        p.SizeMax = 0.7f;
        p.EndSizeMultiplier = 0.35f;
        p.StartColour = Colour.White;
        p.EndColour = Palette.Coin.WithAlpha(0f);
        p.Shape = EmitterShape.Sphere;
        p.ShapeRadius = 0.1f;
    }

    /// <summary>Flakes of dull crust knocked off by the grinder.</summary>
    public static void Crust(ParticleSystem p)
    {
        p.Material = s_chips;
        p.PlayOnStart = false;
        p.RateOverTime = 0f;
        p.LifetimeMin = 0.5f;
        p.LifetimeMax = 0.9f;
        p.SpeedMin = 1.5f;
        p.SpeedMax = 3f;
        p.SizeMin = 0.06f;
        p.SizeMax = 0.12f;
        p.GravityModifier = 1.5f;
        p.StartColour = Palette.IronDark;
        p.EndColour = Palette.IronDark.WithAlpha(0.4f);
        p.Shape = EmitterShape.Cone;
        p.ShapeAngle = 60f;
    }
}
