using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>The particle effects of the forge: embers, sparks, steam, smoke, shavings, glints and crust.</summary>
public static class Effects
{
    static Material Additive(string name, Colour colour) => new(name, colour) { Unlit = true, Transparent = true, CastsShadows = false, Emission = colour };

    static readonly Material s_spark = Additive("Spark", Palette.HeatBright);
    static readonly Material s_ember = Additive("Ember", Palette.Heat(0.3f));
    static readonly Material s_glint = Additive("Glint", Colour.White);
    static readonly Material s_smoke = new("Smoke", new Colour(0.8f, 0.78f, 0.76f, 0.5f)) { Transparent = true, Unlit = true, CastsShadows = false };
    static readonly Material s_steam = new("Steam", new Colour(0.95f, 0.95f, 1f, 0.55f)) { Transparent = true, Unlit = true, CastsShadows = false };
    static readonly Material s_chips = new("Chips", Colour.White) { CastsShadows = false };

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
        p.SizeMin = 0.04f * size;
        p.SizeMax = 0.09f * size;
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
        p.SizeMin = 0.35f;
        p.SizeMax = 0.7f;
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

    /// <summary>Bubbles of boiling oil popping at the surface.</summary>
    public static void Boil(ParticleSystem p)
    {
        p.Material = s_glint;
        p.PlayOnStart = false;
        p.RateOverTime = 40f;
        p.LifetimeMin = 0.2f;
        p.LifetimeMax = 0.5f;
        p.SpeedMin = 0.5f;
        p.SpeedMax = 1.4f;
        p.SizeMin = 0.08f;
        p.SizeMax = 0.2f;
        p.GravityModifier = 0.6f;
        p.StartColour = Palette.Heat(0.8f).WithAlpha(0.9f);
        p.EndColour = Palette.HeatDeep.WithAlpha(0f);
        p.Shape = EmitterShape.Disk;
        p.ShapeRadius = 1.2f;
    }

    /// <summary>Curls of wood thrown off the spinning blank.</summary>
    public static void Shavings(ParticleSystem p)
    {
        p.Material = s_chips;
        p.PlayOnStart = false;
        p.RateOverTime = 70f;
        p.LifetimeMin = 0.4f;
        p.LifetimeMax = 0.9f;
        p.SpeedMin = 1.5f;
        p.SpeedMax = 3.5f;
        p.SizeMin = 0.04f;
        p.SizeMax = 0.08f;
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
        p.LifetimeMin = 0.3f;
        p.LifetimeMax = 0.7f;
        p.SpeedMin = 1f;
        p.SpeedMax = 2.6f;
        p.SizeMin = 0.06f;
        p.SizeMax = 0.16f;
        p.EndSizeMultiplier = 0.1f;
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
