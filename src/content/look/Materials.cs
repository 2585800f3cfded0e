using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Look;

/// <summary>
/// The shared materials of the smithy. Colour lives in the vertices of the chunky meshes, so most materials are white
/// and differ in how they take light: wood and stone are matt, iron shines, hot things glow.
/// </summary>
public static class Materials
{
    public static readonly Material Matt = new("Matt", Colour.White) { Shininess = 0.05f };
    public static readonly Material Wood = new("Wood", Colour.White) { Shininess = 0.1f };
    public static readonly Material Stone = new("Stone", Colour.White) { Shininess = 0.04f };
    public static readonly Material Iron = new("Iron", Colour.White) { Shininess = 0.75f };
    public static readonly Material Cloth = new("Cloth", Colour.White) { Shininess = 0.02f };
    public static readonly Material Glow = new("Glow", Colour.White) { Emission = Palette.HeatDeep, Shininess = 0.3f };
    public static readonly Material Coals = new("Coals", Colour.White) { Emission = Palette.HeatDeep * 0.6f, Shininess = 0.1f };
    public static readonly Material Oil = new("Oil", Palette.Oil) { Shininess = 0.9f };
    public static readonly Material Smoke = new("Smoke", new Colour(0.85f, 0.82f, 0.8f, 0.55f)) { Transparent = true, Unlit = true, CastsShadows = false };
    public static readonly Material Spark = new("Spark", Palette.HeatBright) { Unlit = true, CastsShadows = false, Emission = Palette.HeatBright };

    /// <summary>A blade's own material: each weapon takes a copy, which the metal colour then tints.</summary>
    public static Material Blade() => new("Blade", Palette.IronLight) { Shininess = 0.85f };

    /// <summary>A molten surface that glows in the metal's colour.</summary>
    public static Material Molten(Colour colour) => new("Molten", colour) { Emission = colour * 0.8f, Shininess = 0.6f };
}
