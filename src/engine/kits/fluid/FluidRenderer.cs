namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// How one solver's particles look: as one glowing liquid of a colour and glow, each particle drawn at its radius
/// times <see cref="Scale"/> and blended with its neighbours by the renderer.
/// </summary>
public sealed class FluidRenderer : Component
{
    public FluidSolver? Solver { get; set; }

    /// <summary>The glow added to the particles' own colours.</summary>
    public Colour Emission { get; set; } = new(1f, 0.45f, 0.1f);

    public float Scale { get; set; } = 1.6f;

    public float Radius => (Solver?.ParticleRadius ?? 0f) * Scale;
}
