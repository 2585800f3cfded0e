namespace Vorlic.Engine.Kits.Fluid;

/// <summary>
/// The camera's side of fluid drawing: which particle renderers it draws this frame, and the quality switches
/// that a slower machine turns off.
/// </summary>
public sealed class FluidCameraRenderer : Component
{
    public List<FluidRenderer> Renderers { get; } = new();

    /// <summary>Joins the particles into one surface; off draws them as soft blobs.</summary>
    public bool GenerateSurface { get; set; } = true;

    public bool WriteDepth { get; set; } = true;

    /// <summary>Draws exactly these renderers from now on.</summary>
    public void SetRenderers(params FluidRenderer[] renderers)
    {
        Renderers.Clear();
        Renderers.AddRange(renderers);
    }
}
