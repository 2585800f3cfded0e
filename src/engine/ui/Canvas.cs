namespace Vorlic.Engine.UI;

/// <summary>
/// The root of a UI tree, or a nested canvas that sorts on its own. A screen canvas covers the view, scaled by its
/// <see cref="CanvasScaler"/>; a world canvas stands in the scene where its transform puts it. Canvases draw by
/// sorting layer, then sorting order, then hierarchy order; inside one, parents draw before children and siblings in
/// their order.
/// </summary>
public sealed class Canvas : Component
{
    internal long m_sequence;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The order inside the sorting layer; higher draws above.</summary>
    public int SortingOrder { get; set; }

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    /// <summary>On a nested canvas: sort by its own layer and order instead of drawing inside its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera of a camera-space or world-space canvas; it makes the rays that hit it.</summary>
    public IUiCamera? WorldCamera { get; set; }

    /// <summary>View pixels per canvas unit, set by the scaler each frame.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>No canvas above it.</summary>
    public bool IsRootCanvas => Transform.Parent?.Owner.GetComponentInParent<Canvas>() == null;

    /// <summary>Sorts by itself: a root canvas, or a nested one that overrides sorting.</summary>
    public bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.Owner.GetComponent<Canvas>() is { } c)
                    root = c;
            }

            return root;
        }
    }

    public RectTransform RectTransform => Owner.GetOrAddComponent<RectTransform>();

    protected override void OnCreate() => Owner.GetOrAddComponent<RectTransform>();

    protected override void OnEnable() => CanvasModule.Find()?.Register(this);

    protected override void OnDisable() => CanvasModule.Find()?.Unregister(this);

    /// <summary>Sizes a root screen canvas to the view: its rectangle is the view divided by the scale.</summary>
    internal void FitToScreen(Vector2 screen)
    {
        if (!IsRootCanvas || RenderMode == CanvasRenderMode.WorldSpace)
            return;
        var scaler = Owner.GetComponent<CanvasScaler>();
        var scale = scaler != null && scaler.Enabled ? scaler.ScaleFor(screen) : 1f;
        ScaleFactor = scale;
        var rect = RectTransform;
        var size = screen / scale;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        var t = Transform;
        var position = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        if (t.LocalPosition != position)
            t.LocalPosition = position;
        var scale3 = new Vector3(scale, scale, 1f);
        if (t.LocalScale != scale3)
            t.LocalScale = scale3;
        if (t.LocalRotation != Quaternion.Identity)
            t.LocalRotation = Quaternion.Identity;
    }
}
