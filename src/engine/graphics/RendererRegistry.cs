namespace Vorlic.Engine.Graphics;

/// <summary>
/// The renderers, cameras and lights that are switched on, for the running engine. It belongs to one boot: a new
/// engine finds it empty.
/// </summary>
public sealed class RendererRegistry
{
    static readonly EngineLocal<RendererRegistry> s_current = new();

    public static RendererRegistry Current => s_current.Value;

    public List<Renderer> Renderers { get; } = new();

    /// <summary>In the order they were switched on; the render module sorts them by depth.</summary>
    public List<Camera> Cameras { get; } = new();

    public List<Light> Lights { get; } = new();

    public List<AmbientLight> Ambients { get; } = new();

    internal void Add(Renderer r) => Renderers.Add(r);

    internal void Remove(Renderer r) => Renderers.Remove(r);
}
