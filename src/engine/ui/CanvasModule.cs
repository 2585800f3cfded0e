namespace Vorlic.Engine.UI;

/// <summary>
/// Keeps the enabled canvases, lays their trees out, puts their graphics in drawing order and, in the draw stage,
/// fills the frame's <see cref="UiDrawList"/>. The event system hits graphics in the reverse of the same order, so
/// what draws on top takes the pointer first.
/// </summary>
public sealed class CanvasModule : EngineModule
{
    readonly List<Canvas> m_canvases = new();
    readonly List<Canvas> m_roots = new();
    readonly List<UiDrawEntry> m_entries = new();
    readonly UiDrawList m_drawList = new();
    long m_sequence;

    /// <summary>The triangles of the last draw stage.</summary>
    public UiDrawList DrawList => m_drawList;

    /// <summary>The graphics in drawing order, as of the last refresh.</summary>
    public IReadOnlyList<UiDrawEntry> Entries => m_entries;

    public IReadOnlyList<Canvas> Canvases => m_canvases;

    public static CanvasModule? Find() => EngineCore.CurrentOrNull?.GetModule<CanvasModule>();

    /// <summary>Lays every canvas out for the view as it is now and orders their graphics.</summary>
    public void Refresh()
    {
        var screen = Platform.Platform.ScreenSize;
        m_roots.Clear();
        foreach (var canvas in m_canvases)
        {
            if (!canvas.IsActiveAndEnabled)
                continue;
            if (canvas.IsRootCanvas)
            {
                canvas.FitToScreen(screen);
                Layout(canvas.Transform, canvas.Transform.Parent?.Owner.GetComponent<RectTransform>()?.Rect ?? default);
            }

            if (canvas.IsSortingRoot)
                m_roots.Add(canvas);
        }

        SortRoots();
        m_entries.Clear();
        foreach (var root in m_roots)
        {
            var parent = root.Transform.Parent?.Owner;
            var (alpha, _, blocks) = parent != null ? CanvasGroup.Combined(parent) : (1f, true, true);
            Collect(root.Transform, root, alpha, blocks, null, true);
        }
    }

    // By insertion: a handful of canvases, mostly in order already, and no comparison delegate made each frame.
    void SortRoots()
    {
        for (var i = 1; i < m_roots.Count; i++)
        {
            var canvas = m_roots[i];
            var at = i;
            while (at > 0 && CompareCanvases(m_roots[at - 1], canvas) > 0)
            {
                m_roots[at] = m_roots[at - 1];
                at--;
            }

            m_roots[at] = canvas;
        }
    }

    public override void Draw()
    {
        Refresh();
        m_drawList.Clear();
        if (EngineCore.CurrentOrNull?.Draws == false)
            return;
        foreach (var entry in m_entries)
        {
            if (!entry.Visible || entry.Alpha <= 0f)
                continue;
            var graphic = entry.Graphic;
            var colour = graphic.FinalColour(entry.Alpha);
            if (colour.A <= 0f)
                continue;
            var world = entry.Canvas.RootCanvas.RenderMode == CanvasRenderMode.WorldSpace;
            m_drawList.SetTarget(graphic.Transform.LocalToWorld, world ? UiSpace.World : UiSpace.Screen, world ? entry.Canvas.RootCanvas.WorldCamera : null, world ? null : entry.Clip);
            graphic.Populate(m_drawList, colour);
        }

        DebugGui.Flush(m_drawList);
    }

    public override void EndFrame() => DebugGui.EndFrame();

    public override void Shutdown() => DebugGui.EndFrame();

    internal void Register(Canvas canvas)
    {
        if (m_canvases.Contains(canvas))
            return;
        canvas.m_sequence = m_sequence++;
        m_canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => m_canvases.Remove(canvas);

    public override void OnObjectDestroyed(SceneObject obj)
    {
        for (var i = m_canvases.Count - 1; i >= 0; i--)
        {
            if (m_canvases[i].Owner == obj)
                m_canvases.RemoveAt(i);
        }
    }

    // Down the tree with the parent's rectangle in hand: an element's rectangle is worked out from its parent's, so
    // asking each element for its own would walk back up to the root every time. Nothing below an element changes
    // its rectangle, so the one worked out after it is placed holds for all its children.
    static void Layout(Transform t, Rect parentRect)
    {
        var obj = t.Owner;
        RectTransform? rect = null;
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        Canvas? canvas = null;
        var components = obj.m_components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.m_destroyed)
                continue;
            rect ??= c as RectTransform;
            fitter ??= c as ContentSizeFitter;
            group ??= c as LayoutGroup;
            canvas ??= c as Canvas;
        }

        var own = default(Rect);
        if (rect != null)
        {
            if (fitter is { Enabled: true })
                fitter.Fit(rect);
            rect.Apply(parentRect, canvas);
            if (group is { Enabled: true })
                group.Arrange(rect);
            own = rect.RectIn(parentRect);
        }

        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner.ActiveSelf)
                Layout(children[i], own);
        }
    }

    void Collect(Transform t, Canvas canvas, float alpha, bool blocks, Rect? clip, bool top)
    {
        var obj = t.Owner;
        if (!obj.ActiveSelf)
            return;
        // One look over the components finds the nested canvas, the groups, the mask and whether there is anything
        // to draw at all: this runs for every element twice a frame, so it reads the lists themselves.
        var components = obj.m_components;
        Canvas? nested = null;
        RectMask? mask = null;
        var showMaskGraphic = true;
        var graphics = false;
        var shadows = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (nested == null && c is Canvas k && !c.m_destroyed)
                nested = k;
            switch (c)
            {
                case CanvasGroup { Enabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask { Enabled: true } m:
                    mask = m;
                    showMaskGraphic = m is not Mask { ShowMaskGraphic: false };
                    break;
            }

            if (c is Graphic { Enabled: true } g)
            {
                graphics = true;
                shadows |= g is DropShadow;
            }
        }

        if (!top && nested is { Enabled: true, OverrideSorting: true })
            return;
        // Shadows first, wherever they stand among the object's components, so that they lie under its graphic.
        for (var pass = graphics ? (shadows ? 0 : 1) : 2; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Enabled: true } graphic && graphic is DropShadow == (pass == 0))
                    m_entries.Add(new UiDrawEntry(graphic, canvas, alpha, blocks, clip, mask == null || showMaskGraphic));
            }
        }

        if (mask != null && obj.GetComponent<RectTransform>() is { } maskRect)
        {
            var r = maskRect.WorldRect();
            clip = clip is { } outer ? Intersect(outer, r) : r;
        }

        var children = t.ChildList;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i], canvas, alpha, blocks, clip, false);
    }

    static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    // World canvases draw in the scene, camera canvases over it, overlays over everything; then layer, order, place.
    static int CompareCanvases(Canvas a, Canvas b)
    {
        var c = Category(a).CompareTo(Category(b));
        if (c != 0)
            return c;
        c = SortingLayers.Order(a.SortingLayerName).CompareTo(SortingLayers.Order(b.SortingLayerName));
        if (c != 0)
            return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0)
            return c;
        if (a.Owner.Scene == b.Owner.Scene)
        {
            c = HierarchyOrder.Compare(a.Transform, b.Transform);
            if (c != 0)
                return c;
        }

        return a.m_sequence.CompareTo(b.m_sequence);
    }

    static int Category(Canvas c) => c.RootCanvas.RenderMode switch
    {
        CanvasRenderMode.WorldSpace => 0,
        CanvasRenderMode.ScreenSpaceCamera => 1,
        _ => 2,
    };
}
