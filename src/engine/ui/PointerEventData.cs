namespace Vorlic.Engine.UI;

/// <summary>
/// The pointer as the event system tells its handlers: where it is, where the press began, what was pressed and
/// dragged, how far it moved this frame and how far the wheel turned. One instance serves every event.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>View pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer, or null.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press, or null.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or null.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The object the press first hit, whether or not it takes presses.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a click when released: no drag has taken the press over.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Wheel steps this frame; positive is away from the player.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The hit that the pointer is over.</summary>
    public RaycastResult CurrentRaycast { get; internal set; }

    /// <summary>The hit where the press began.</summary>
    public RaycastResult PressRaycast { get; internal set; }

    /// <summary>Set by a handler that took the event, so that it goes no further.</summary>
    public bool Used { get; set; }
}
