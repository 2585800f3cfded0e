namespace Vorlic.Engine.Graphics;

/// <summary>
/// Anything that puts geometry on screen. An enabled renderer on an active object joins the render module's list;
/// each frame it hands over what to draw through <see cref="Collect"/>.
/// </summary>
public abstract class Renderer : Component
{
    public bool CastShadows = true;

    public bool ReceiveShadows = true;

    /// <summary>Drawn after lower orders among see-through things; a stable tie-break for the rest.</summary>
    public int SortingOrder;

    /// <summary>World bounds of what is drawn, for culling and framing.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The material of the first thing drawn, or null.</summary>
    public abstract Material? SharedMaterial { get; }

    /// <summary>Adds this frame's draws; <paramref name="view"/> is the camera that looks, for things that face it.</summary>
    public abstract void Collect(RenderCollector collector, Camera? view);

    protected override void OnEnable() => RendererRegistry.Current.Add(this);

    protected override void OnDisable() => RendererRegistry.Current.Remove(this);
}
