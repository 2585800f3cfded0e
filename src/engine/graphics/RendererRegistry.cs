namespace Vorlic.Engine.Graphics;

/// <summary>
/// The renderers, cameras and lights that are switched on, for the running engine. It belongs to one boot: a new
/// engine finds it empty.
/// </summary>
public sealed class RendererRegistry
{
    static RendererRegistry? s_current;
    readonly EngineCore? m_engine;

    RendererRegistry(EngineCore? engine)
    {
        m_engine = engine;
    }

    public static RendererRegistry Current
    {
        get
        {
            var engine = EngineCore.CurrentOrNull;
            if (s_current == null || !ReferenceEquals(s_current.m_engine, engine))
                s_current = new RendererRegistry(engine);
            return s_current;
        }
    }

    public List<Renderer> Renderers { get; } = new();

    /// <summary>In the order they were switched on; the render module sorts them by depth.</summary>
    public List<Camera> Cameras { get; } = new();

    public List<Light> Lights { get; } = new();

    public List<AmbientLight> Ambients { get; } = new();

    internal void Add(Renderer r) => Renderers.Add(r);

    internal void Remove(Renderer r) => Renderers.Remove(r);
}
