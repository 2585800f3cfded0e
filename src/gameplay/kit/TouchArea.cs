namespace ZVGameplay;

/// <summary>
/// A raycast target over the play area. Every touch area reports presses and releases through one shared
/// static event, whoever was touched, so that stations listen without knowing which area they sit under.
/// </summary>
public class TouchArea : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Which way the pointer went.</summary>
    public enum PressType
    {
        DOWN = 0,
        UP = 1,
    }

    /// <summary>A listener of the shared press event.</summary>
    public delegate void InputEvent(PressType press);

    static bool s_pressed;

    /// <summary>Lets this area report, once in its life, a release that the UI never delivered.</summary>
    [Authored(Optional = true)]
    public bool m_workInScreenTransition;

    /// <summary>Raised for every press and release on any touch area.</summary>
    public static event InputEvent? Input;

    /// <summary>A pointer went down on some area and has not been reported up.</summary>
    public static bool IsPressed => s_pressed;

    public static void SendInputEvent(PressType press) => Input?.Invoke(press);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        s_pressed = true;
        SendInputEvent(PressType.DOWN);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        s_pressed = false;
        SendInputEvent(PressType.UP);
    }

    protected override void OnUpdate()
    {
        // A screen transition can take the pointer away before the UI sees the release.
        if (m_workInScreenTransition && s_pressed && Pointer.Up)
        {
            s_pressed = false;
            SendInputEvent(PressType.UP);
            m_workInScreenTransition = false;
        }
    }
}
