namespace Vorlic.Engine.Graphics;

/// <summary>
/// Collects what to draw each frame (the enabled renderers, cameras, lights and fill), culls it per camera by layer
/// and frustum, and hands the frame to the back end when one is attached. Headless runs collect with no back end.
/// </summary>
public sealed class RenderModule : EngineModule
{
    readonly RenderFrame m_frame = new();
    readonly RenderCollector m_collector;
    readonly List<Camera> m_cameras = new();
    readonly List<float> m_distances = new();
    readonly List<float> m_opaqueDistances = new();

    public RenderModule()
    {
        m_collector = new RenderCollector(m_frame);
    }

    public IRenderBackend? Backend { get; set; }

    /// <summary>The frame built last, for tests and tools that look at what would be drawn.</summary>
    public RenderFrame LastFrame => m_frame;

    public override void Draw()
    {
        if (Backend != null || EngineCore.CurrentOrNull?.Draws != false)
            BuildFrame();
    }

    /// <summary>Builds the frame now and hands it to the back end.</summary>
    public RenderFrame BuildFrame()
    {
        var registry = RendererRegistry.Current;
        m_frame.Reset();
        m_frame.FrameNumber = Time.FrameCount;
        GatherLights(registry);
        SortCameras(registry);
        var viewer = m_cameras.Count > 0 ? m_cameras[^1] : null;
        foreach (var c in m_cameras)
        {
            if (c.TargetTexture == null && c.CompareTag(Tags.MainCamera))
                viewer = c;
        }

        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            try
            {
                renderers[i].Collect(m_collector, viewer);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"drawing {renderers[i].Name}");
            }
        }

        var casters = default(Bounds);
        var anyCaster = false;
        foreach (var item in m_frame.Items)
        {
            if (!item.CastShadows)
                continue;
            casters = anyCaster ? casters.Encapsulate(item.Bounds) : item.Bounds;
            anyCaster = true;
        }

        m_frame.ShadowCasterBounds = casters;
        foreach (var camera in m_cameras)
            AddView(camera);
        Backend?.Render(m_frame);
        return m_frame;
    }

    void GatherLights(RendererRegistry registry)
    {
        foreach (var light in registry.Lights)
        {
            m_frame.Lights.Add(new LightData(light.Kind, light.Transform.Position, light.Direction, light.Colour, light.Intensity,
                light.Range, light.CastsShadows, light.ShadowSoftness, light.ShadowStrength, light.CullingMask));
        }

        if (registry.Ambients.Count > 0)
        {
            var a = registry.Ambients[0];
            m_frame.AmbientSky = a.Sky * a.Intensity;
            m_frame.AmbientGround = a.Ground * a.Intensity;
        }
        else
        {
            m_frame.AmbientSky = new Colour(0.35f, 0.37f, 0.45f);
            m_frame.AmbientGround = new Colour(0.22f, 0.2f, 0.2f);
        }
    }

    void SortCameras(RendererRegistry registry)
    {
        m_cameras.Clear();
        foreach (var c in registry.Cameras)
        {
            // Stable by depth, so that equal depths draw in the order they were switched on.
            var at = m_cameras.Count;
            while (at > 0 && m_cameras[at - 1].Depth > c.Depth)
                at--;
            m_cameras.Insert(at, c);
        }
    }

    void AddView(Camera camera)
    {
        var view = m_frame.NextView();
        view.Camera = camera;
        view.View = camera.ViewMatrix;
        view.Projection = camera.ProjectionMatrix;
        view.Position = camera.Transform.Position;
        view.PixelRect = camera.PixelRect;
        var frustum = Frustum.FromMatrix(view.View * view.Projection);
        var items = m_frame.Items;
        m_distances.Clear();
        m_opaqueDistances.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!camera.Draws(item.Layer) || !frustum.Intersects(item.Bounds))
                continue;
            if (!item.Material.Transparent)
            {
                // Nearest first, so that what they hide is not shaded at all; equal distances keep their order.
                var near = Vector3.DistanceSquared(item.Bounds.Center, view.Position);
                var slot = view.Opaque.Count;
                while (slot > 0 && m_opaqueDistances[slot - 1] > near)
                    slot--;
                view.Opaque.Insert(slot, i);
                m_opaqueDistances.Insert(slot, near);
                continue;
            }

            // Furthest first, then by sorting order: insertion keeps it allocation-free.
            var d = Vector3.DistanceSquared(item.Bounds.Center, view.Position) - item.SortingOrder * 1e6f;
            var at = view.Transparent.Count;
            while (at > 0 && m_distances[at - 1] < d)
                at--;
            view.Transparent.Insert(at, i);
            m_distances.Insert(at, d);
        }
    }
}
