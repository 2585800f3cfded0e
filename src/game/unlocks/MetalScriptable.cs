/// <summary>A metal of the smelting station: its ingot (the unlock model), its button icon and its two colours.</summary>
public sealed class MetalScriptable : UnlockableScriptable
{
    public Texture? dispenserIcon;

    /// <summary>The molten metal in the crucible and in the jug.</summary>
    public Colour LiquidColour;

    /// <summary>The poured fluid.</summary>
    public Colour FluidParticleColour;
}
