/*
 * Turns presses from the shared TouchArea event into start, change and stop calls on one
 * IJoyControllable. OnInput opens and closes the drag; between the two, Tick runs from either the
 * frame or the fixed update and reports the pointer's offset from the drag origin. The origin is
 * kept in screen pixels, while offsets and both distances are fractions of the screen width.
 */
namespace ZVGameplay;

/// <summary>
/// A floating joystick fed by the touch areas: its origin is where the finger went down and follows the finger
/// once it strays further than the follow distance; an optional graphic marks the origin.
/// </summary>
public sealed class VirtualJoystick : Component
{
    /// <summary>Largest offset, in screen widths; beyond it the origin is dragged along.</summary>
    [Authored(Optional = true)]
    public float m_followDistance = 0.3f;

    /// <summary>
    /// Offset, in screen widths, to exceed before a press reports its first change; after that
    /// m_moving lets smaller offsets through until release.
    /// </summary>
    [Authored(Optional = true)]
    public float m_deadZone = 0.05f;

    /// <summary>
    /// Applied after the offset is capped, so the longest vector reported is m_followDistance times
    /// this, 0.3 with the defaults.
    /// </summary>
    [Authored(Optional = true)]
    public float m_factor = 1f;

    [Authored(Optional = true)]
    public Canvas? m_canvas;

    IJoyControllable? m_controllable;
    SceneObject? m_uiVisuals;
    bool m_mouseDown;
    Vector3 m_initialMousePress;
    bool m_moving;
    bool m_useFixedUpdate;

    public void RegisterControllable(IJoyControllable controllable, bool useFixedUpdate)
    {
        m_controllable = controllable;
        m_useFixedUpdate = useFixedUpdate;
    }

    public void DeregisterControllble() => m_controllable = null;

    public void RegisterUIVisuals(SceneObject uiVIsual) => m_uiVisuals = uiVIsual;

    /// <summary>
    /// Overwrites the field with the lookup's result, so a controllable from elsewhere has to be
    /// registered after this has run.
    /// </summary>
    protected override void OnStart() => m_controllable = GetComponent<IJoyControllable>();

    protected override void OnEnable() => TouchArea.Input += OnInput;

    protected override void OnDisable()
    {
        TouchArea.Input -= OnInput;
        m_mouseDown = false;
        m_moving = false;
    }

    protected override void OnUpdate()
    {
        if (!m_useFixedUpdate)
            Tick();
    }

    protected override void OnFixedUpdate()
    {
        if (m_useFixedUpdate)
            Tick();
    }

    static Vector3 PointerPosition()
    {
        var p = Pointer.Position;
        return new Vector3(p.X, p.Y, 0f);
    }

    void OnInput(TouchArea.PressType press)
    {
        if (m_controllable == null)
            return;
        if (press == TouchArea.PressType.UP)
        {
            m_mouseDown = false;
            m_moving = false;
            m_controllable.ControlStop();
            m_uiVisuals?.SetActive(false);
            return;
        }

        m_mouseDown = true;
        m_controllable.ControlStart();
        m_initialMousePress = PointerPosition();
        if (m_uiVisuals != null)
        {
            m_uiVisuals.SetActive(true);
            PlaceVisuals();
        }
    }

    void Tick()
    {
        if (!m_mouseDown || m_controllable == null)
            return;
        var width = Platform.ScreenSize.X;
        var pointer = PointerPosition();
        // Both axes are divided by the width, so equal finger travel counts the same sideways and
        // upwards.
        var offset = (pointer - m_initialMousePress) / width;
        var length = offset.Length();
        if (length > m_deadZone)
            m_moving = true;
        else if (!m_moving)
            return;
        if (length > m_followDistance)
        {
            var direction = offset / length;
            offset = direction * m_followDistance;
            // Puts the origin exactly the follow distance behind the finger. On a screen 1000
            // wide, a press at x 100 dragged to 500 gives 0.4; it is capped to 0.3 and the origin
            // moves to 200, so turning back takes effect at once.
            m_initialMousePress = pointer - direction * m_followDistance * width;
            PlaceVisuals();
        }

        m_controllable.ControlChanged(new Vector2(offset.X * m_factor, offset.Y * m_factor));
    }

    /// <summary>
    /// Needs both the graphic and the canvas. A press at x 750 of 1000 on a canvas 400 wide lands
    /// at (0.75 - 0.5) * 400 = 100 right of the middle.
    /// </summary>
    void PlaceVisuals()
    {
        if (m_uiVisuals == null || m_canvas == null)
            return;

        // From screen pixels to the canvas's rectangle, centred on its middle.
        var screen = Platform.ScreenSize;
        var size = m_canvas.RectTransform.Rect.Size;
        m_uiVisuals.Transform.LocalPosition = new Vector3(
            (m_initialMousePress.X / screen.X - 0.5f) * size.X,
            (m_initialMousePress.Y / screen.Y - 0.5f) * size.Y,
            0f);
    }
}
