using Vorlic.Content.Look;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Forge;

/// <summary>The seven metals: each an ingot (or a cut gem) to drop into the crucible, with its molten colours.</summary>
public static class Ingots
{
    /// <summary>One metal's look: id, name key, the ingot's colour, and whether it is a gem.</summary>
    public sealed record Metal(string Id, string Key, Colour Colour, bool Gem);

    public static readonly Metal[] All =
    {
        new("metal_copper", "Copper", Colour.Hex("#D9793A"), false),
        new("metal_iron", "Iron", Colour.Hex("#8C93A3"), false),
        new("metal_silver", "Silver", Colour.Hex("#DCE3EE"), false),
        new("metal_gold", "Gold", Colour.Hex("#FFC933"), false),
        new("metal_emerald", "Emerald", Colour.Hex("#2ED47A"), true),
        new("metal_ruby", "Ruby", Colour.Hex("#F0305F"), true),
        new("metal_diamond", "Diamond", Colour.Hex("#9BE7FF"), true),
    };

    /// <summary>A trapezoid bar, wider at the foot, as cast ingots are.</summary>
    public static Mesh Mesh(Colour colour)
    {
        var section = new[] { new Vector2(-0.36f, -0.14f), new Vector2(0.36f, -0.14f), new Vector2(0.27f, 0.14f), new Vector2(-0.27f, 0.14f) };
        return Shapes.Extrude(section, 0.8f, 0.04f, colour);
    }

    /// <summary>A cut gem: a crown over a pointed pavilion, six facets round.</summary>
    public static Mesh Gem(Colour colour) =>
        Shapes.Lathe(new[] { new Vector2(0f, -0.3f), new Vector2(0.34f, 0.02f), new Vector2(0.26f, 0.18f), new Vector2(0f, 0.2f) }, 6, colour);

    /// <summary>The molten look of a metal: hot, bright and a little toward the fire's own colour.</summary>
    public static Colour Liquid(Metal metal) => Colour.Lerp(metal.Colour, Palette.HeatDeep, metal.Gem ? 0.2f : 0.35f).Lighter(0.15f);

    public static Colour Fluid(Metal metal) => Colour.Lerp(metal.Colour, Palette.HeatBright, 0.3f);

    public static Template Template(Metal metal)
    {
        var material = new Material("Ingot " + metal.Key, Colour.White) { Shininess = metal.Gem ? 0.95f : 0.8f, Emission = metal.Gem ? metal.Colour * 0.25f : Colour.Black };
        return Look.Build.Object("Ingot " + metal.Key)
            .Mesh(metal.Gem ? Gem(metal.Colour) : Mesh(metal.Colour), material)
            .With<MetalClump>()
            .AsTemplate();
    }

    public static MetalScriptable Scriptable(Metal metal) => new()
    {
        unlockClientID = metal.Id,
        localUnlockName = metal.Key,
        localKey = "Metals." + metal.Key,
        unlockModel = Template(metal),
        LiquidColour = Liquid(metal),
        FluidParticleColour = Fluid(metal),
    };
}
