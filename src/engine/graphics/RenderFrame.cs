namespace Vorlic.Engine.Graphics;

/// <summary>One thing to draw: a mesh with a material at a world placement.</summary>
public readonly record struct DrawItem(
    Renderer Source,
    Mesh Mesh,
    Material Material,
    Matrix4x4 World,
    Colour Tint,
    Bounds Bounds,
    int Layer,
    bool CastShadows,
    bool ReceiveShadows,
    int SortingOrder);

/// <summary>A camera of the frame with the items it sees, in the order it draws.</summary>
public sealed class CameraView
{
    public Camera Camera { get; internal set; } = null!;

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public Vector3 Position { get; internal set; }

    /// <summary>Pixels from the bottom left of the target.</summary>
    public Rect PixelRect { get; internal set; }

    /// <summary>Indices into <see cref="RenderFrame.Items"/> of the opaque items this camera sees.</summary>
    public List<int> Opaque { get; } = new();

    /// <summary>Indices of see-through items, furthest first.</summary>
    public List<int> Transparent { get; } = new();
}

/// <summary>A light of the frame, its numbers read once.</summary>
public readonly record struct LightData(LightKind Kind, Vector3 Position, Vector3 Direction, Colour Colour, float Intensity, float Range, bool CastsShadows, float ShadowSoftness, float ShadowStrength, int CullingMask);

/// <summary>
/// Everything a back end needs to draw one frame: the items, the cameras that see them (in drawing order), the lights
/// and the fill. Reused from frame to frame, so that an idle frame allocates nothing.
/// </summary>
public sealed class RenderFrame
{
    readonly List<CameraView> m_viewPool = new();

    public List<DrawItem> Items { get; } = new();

    public List<CameraView> Cameras { get; } = new();

    public List<LightData> Lights { get; } = new();

    public Colour AmbientSky { get; internal set; }

    public Colour AmbientGround { get; internal set; }

    /// <summary>All shadow casters' bounds together, so that the key light's shadow map covers them and no more.</summary>
    public Bounds ShadowCasterBounds { get; internal set; }

    public int FrameNumber { get; internal set; }

    internal void Reset()
    {
        Items.Clear();
        Cameras.Clear();
        Lights.Clear();
    }

    internal CameraView NextView()
    {
        if (Cameras.Count == m_viewPool.Count)
            m_viewPool.Add(new CameraView());
        var view = m_viewPool[Cameras.Count];
        view.Opaque.Clear();
        view.Transparent.Clear();
        Cameras.Add(view);
        return view;
    }
}
