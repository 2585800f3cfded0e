using Vorlic.Engine.Input;

namespace Vorlic.Engine.UI;

/// <summary>
/// Turns the pointer into UI events at the start of every frame, before any component updates: it finds what lies
/// under the pointer (the UI from the top down, then the world raycasters), sends enter and exit, down, up, click,
/// drag and scroll to the handlers up the hierarchy from there, and keeps the selected object. A press on anything
/// that is not selectable clears the selection at once, so that components of the same frame see it cleared.
/// </summary>
public sealed class EventSystem : EngineModule
{
    readonly PointerEventData m_data = new();
    readonly List<IWorldRaycaster> m_worldRaycasters = new();
    SceneObject? m_selected;
    SceneObject? m_hovered;

    /// <summary>The event system of the running engine, or null.</summary>
    public static EventSystem? Current => EngineCore.CurrentOrNull?.GetModule<EventSystem>();

    /// <summary>How far a press moves before it becomes a drag, in view pixels of a view 540 pixels wide.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object last pressed that can be selected; null once a press lands elsewhere.</summary>
    public SceneObject? Selected => m_selected is { IsAlive: true } s ? s : null;

    public PointerEventData PointerData => m_data;

    /// <summary>True when the pointer is over a UI element that takes it.</summary>
    public bool IsPointerOverUI => m_data.CurrentRaycast is { IsValid: true, Canvas: not null };

    public void SetSelected(SceneObject? obj) => m_selected = obj;

    public void AddWorldRaycaster(IWorldRaycaster raycaster)
    {
        if (m_worldRaycasters.Contains(raycaster))
            return;
        m_worldRaycasters.Add(raycaster);
        // Stable by priority, highest first; a handful of raycasters at most.
        for (var i = m_worldRaycasters.Count - 1; i > 0 && m_worldRaycasters[i].Priority > m_worldRaycasters[i - 1].Priority; i--)
            (m_worldRaycasters[i], m_worldRaycasters[i - 1]) = (m_worldRaycasters[i - 1], m_worldRaycasters[i]);
    }

    public override void BeginFrame()
    {
        CanvasModule.Find()?.Refresh();
        var position = Pointer.Position;
        m_data.Position = position;
        m_data.Delta = Pointer.Delta;
        m_data.ScrollDelta = Pointer.Wheel;
        m_data.Used = false;
        var hit = Pointer.Inside || Pointer.Held || Pointer.Up ? Raycast(position) : default;
        m_data.CurrentRaycast = hit;
        Hover(hit.Target);
        if (Pointer.Down)
            Press(hit);
        if (Pointer.Held)
            Drag(position);
        if (Pointer.Up)
            Release(hit);
        if (m_data.ScrollDelta != 0f && m_hovered != null)
            Send<IScrollHandler>(Find<IScrollHandler>(m_hovered), static (h, d) => h.OnScroll(d));
    }

    public override void OnObjectDestroyed(SceneObject obj)
    {
        if (m_selected == obj)
            m_selected = null;
        if (m_hovered == obj)
            m_hovered = null;
        if (m_data.PointerPress == obj)
            m_data.PointerPress = null;
        if (m_data.PointerDrag == obj)
        {
            m_data.PointerDrag = null;
            m_data.Dragging = false;
        }
    }

    /// <summary>What lies under a view pixel: the top UI graphic that takes the pointer, else the nearest world hit.</summary>
    public RaycastResult Raycast(Vector2 position)
    {
        if (CanvasModule.Find() is { } canvases)
        {
            var entries = canvases.Entries;
            for (var i = entries.Count - 1; i >= 0; i--)
            {
                var e = entries[i];
                if (!e.BlocksRaycasts || !e.Graphic.RaycastTarget || !e.Graphic.IsActiveAndEnabled)
                    continue;
                if (TryHit(e, position, out var result))
                    return result;
            }
        }

        var best = default(RaycastResult);
        foreach (var raycaster in m_worldRaycasters)
        {
            if (raycaster.Raycast(position, out var hit) && hit.IsValid && (!best.IsValid || hit.Distance < best.Distance))
                best = hit;
        }

        return best;
    }

    static bool TryHit(in UiDrawEntry e, Vector2 position, out RaycastResult result)
    {
        result = default;
        var graphic = e.Graphic;
        var root = e.Canvas.RootCanvas;
        Vector3 world;
        float distance;
        if (root.RenderMode == CanvasRenderMode.WorldSpace)
        {
            if (root.WorldCamera == null)
                return false;
            var ray = root.WorldCamera.ScreenPointToRay(position);
            var t = graphic.Transform;
            var normal = t.TransformDirection(Vector3.UnitZ);
            var plane = new Plane(normal, -Vector3.Dot(normal, t.Position));
            if (ray.Intersect(plane) is not { } along)
                return false;
            world = ray.GetPoint(along);
            distance = along;
        }
        else
        {
            if (e.Clip is { } clip && !clip.Contains(position))
                return false;
            world = new Vector3(position, 0f);
            distance = 0f;
        }

        if (!graphic.HitTest(graphic.RectTransform.WorldToLocal(world)))
            return false;
        result = new RaycastResult(graphic.Owner, world, distance, e.Canvas);
        return true;
    }

    void Hover(SceneObject? target)
    {
        if (m_hovered is { IsAlive: false })
            m_hovered = null;
        if (target == m_hovered)
            return;
        var common = CommonAncestor(m_hovered, target);
        for (var t = m_hovered?.Transform; t != null && t.Owner != common; t = t.Parent)
            Send<IPointerExitHandler>(t.Owner, static (h, d) => h.OnPointerExit(d));
        m_hovered = target;
        m_data.PointerEnter = target;
        for (var t = target?.Transform; t != null && t.Owner != common; t = t.Parent)
            Send<IPointerEnterHandler>(t.Owner, static (h, d) => h.OnPointerEnter(d));
    }

    void Press(in RaycastResult hit)
    {
        m_data.PressPosition = m_data.Position;
        m_data.PressRaycast = hit;
        m_data.RawPointerPress = hit.Target;
        m_data.EligibleForClick = true;
        m_data.Dragging = false;
        // Cleared before the press is handled, unless it lands on what is selected and can still be: a selectable
        // that takes the press selects itself again.
        var selectable = Find<Selectable>(hit.Target);
        if (selectable == null || selectable != Selected || selectable.GetComponent<Selectable>() is not { } s || !s.IsInteractable())
            m_selected = null;
        var press = Find<IPointerDownHandler>(hit.Target);
        if (press != null)
            Send<IPointerDownHandler>(press, static (h, d) => h.OnPointerDown(d));
        else
            press = Find<IPointerClickHandler>(hit.Target);
        m_data.PointerPress = press;
        m_data.PointerDrag = Find<IDragHandler>(hit.Target);
    }

    void Drag(Vector2 position)
    {
        var drag = m_data.PointerDrag;
        if (drag == null || !drag.IsAlive)
            return;
        // Scaled with the view, so that a drag starts at the same distance of the finger on a sharper screen.
        var threshold = DragThreshold * MathF.Max(1f, Platform.Platform.ScreenSize.X) / 540f;
        if (!m_data.Dragging && Vector2.Distance(position, m_data.PressPosition) >= threshold)
        {
            m_data.Dragging = true;
            Send<IBeginDragHandler>(drag, static (h, d) => h.OnBeginDrag(d));
            // A drag of something else (a scroll view under a button) takes the press over: no click follows.
            if (m_data.PointerPress != null && m_data.PointerPress != drag)
            {
                Send<IPointerUpHandler>(m_data.PointerPress, static (h, d) => h.OnPointerUp(d));
                m_data.PointerPress = null;
                m_data.EligibleForClick = false;
            }
        }

        if (m_data.Dragging && m_data.Delta != Vector2.Zero)
            Send<IDragHandler>(drag, static (h, d) => h.OnDrag(d));
    }

    void Release(in RaycastResult hit)
    {
        var press = m_data.PointerPress;
        if (press is { IsAlive: true })
        {
            Send<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
            if (m_data.EligibleForClick && Find<IPointerClickHandler>(hit.Target) == press)
                Send<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
        }

        if (m_data.Dragging && m_data.PointerDrag is { IsAlive: true } drag)
            Send<IEndDragHandler>(drag, static (h, d) => h.OnEndDrag(d));
        m_data.PointerPress = null;
        m_data.PointerDrag = null;
        m_data.Dragging = false;
        m_data.EligibleForClick = false;
    }

    /// <summary>The nearest object, from <paramref name="start"/> up, with an enabled component of type T.</summary>
    static SceneObject? Find<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled)
                    return t.Owner;
            }
        }

        return null;
    }

    void Send<T>(SceneObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !target.IsAlive)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, m_data);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{typeof(T).Name} of {target.Name}");
                }
            }
        }
    }

    static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a == null || b == null)
            return null;
        for (var t = a.Transform; t != null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
                return t.Owner;
        }

        return null;
    }
}
