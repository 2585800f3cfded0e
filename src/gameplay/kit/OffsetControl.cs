namespace ZVGameplay;

/// <summary>
/// Turns a held touch on any touch area into a drag offset for one receiver: the pointer's way from where it
/// went down, in screen widths on both axes, sent every frame once it has left the dead zone.
/// </summary>
public sealed class OffsetControl : Component
{
    /// <summary>Offset length, in screen widths, that must be passed before the drag counts as moving.</summary>
    [Authored(Optional = true)]
    public float m_deadZone = 0.05f;

    [Authored(Optional = true)]
    public float m_factor = 1f;

    IOffsetControllable? m_controllable;
    bool m_mouseDown;
    Vector3 m_initialMousePress;
    bool m_moving;

    public bool IsHeld => m_mouseDown;

    public void RegisterControllable(IOffsetControllable controllable) => m_controllable = controllable;

    public void DeregisterControllble() => m_controllable = null;

    /// <summary>While held, the offset restarts from the pointer's present position.</summary>
    public void ResetOffset()
    {
        if (m_mouseDown)
            m_initialMousePress = PointerPosition();
    }

    protected override void OnCreate() => TouchArea.Input += OnInput;

    protected override void OnDestroy() => TouchArea.Input -= OnInput;

    protected override void OnUpdate()
    {
        if (!m_mouseDown || m_controllable == null)
            return;
        var offset = (PointerPosition() - m_initialMousePress) / Platform.ScreenSize.X;
        if (offset.Length() > m_deadZone)
            m_moving = true;
        else if (!m_moving)
            return;
        m_controllable.ControlChanged(new Vector2(offset.X * m_factor, offset.Y * m_factor));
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
        }
        else
        {
            m_mouseDown = true;
            m_controllable.ControlStart();
            m_initialMousePress = PointerPosition();
        }
    }
}
