namespace Vorlic.Engine.UI;

/// <summary>
/// The base of what the player presses: it tints its graphic for its state, tells the views beside it, and becomes
/// the event system's selected object when pressed. Canvas groups above it can switch it off.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool m_interactable = true;
    bool m_hovered;
    bool m_pressed;
    SelectionState m_state = (SelectionState)(-1);

    public bool Interactable
    {
        get => m_interactable;
        set
        {
            m_interactable = value;
            RefreshState();
        }
    }

    /// <summary>The graphic tinted for the state; the object's own graphic unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>False leaves the state's look to the views beside the selectable.</summary>
    public bool TintsTarget { get; set; } = true;

    public Colour NormalTint { get; set; } = Colour.White;

    /// <summary>Under the pointer; above 1 to lighten.</summary>
    public Colour HighlightedTint { get; set; } = new(1.1f, 1.1f, 1.1f);

    public Colour PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Colour DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    public SelectionState CurrentState => m_state < 0 ? SelectionState.Normal : m_state;

    /// <summary>Switched on itself and by every canvas group above it.</summary>
    public bool IsInteractable() => m_interactable && IsActiveAndEnabled && CanvasGroup.Combined(Owner).Interactable;

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (!IsInteractable())
            return;
        m_pressed = true;
        EventSystem.Current?.SetSelected(Owner);
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        m_pressed = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData data)
    {
        m_hovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData data)
    {
        m_hovered = false;
        RefreshState();
    }

    protected override void OnCreate() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable()
    {
        m_hovered = false;
        m_pressed = false;
        if (EventSystem.Current is { } events && events.Selected == Owner)
            events.SetSelected(null);
        RefreshState();
    }

    // Canvas groups change without telling their buttons, so the state is checked again every frame.
    protected override void OnLateUpdate() => RefreshState();

    protected void RefreshState()
    {
        var state = !IsInteractable() ? SelectionState.Disabled
            : m_pressed ? SelectionState.Pressed
            : m_hovered ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (state == m_state)
            return;
        m_state = state;
        if (TargetGraphic != null && TintsTarget)
        {
            TargetGraphic.StateTint = state switch
            {
                SelectionState.Highlighted => HighlightedTint,
                SelectionState.Pressed => PressedTint,
                SelectionState.Disabled => DisabledTint,
                _ => NormalTint,
            };
        }

        if (m_owner == null)
            return;
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ISelectableView view)
                view.OnSelectableState(state);
        }
    }
}
