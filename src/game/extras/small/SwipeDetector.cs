using Vorlic.Engine.Input;

/// <summary>
/// Tells a quick, long enough stroke of the pointer as a swipe up, down, left or right; strokes off every axis by
/// more than the allowed angle tell nothing.
/// </summary>
public sealed class SwipeDetector : Component
{
    public float m_maxAngleDiff = 45f;
    public float m_minDist = 60f;
    public float m_minSpeed = 1500f;
    public UiEvent m_onSwipeUp = new();
    public UiEvent m_onSwipeDown = new();
    public UiEvent m_onSwipeLeft = new();
    public UiEvent m_onSwipeRight = new();

    Vector2 m_startPos;
    float m_mouseDownTime;

    protected override void OnUpdate()
    {
        if (Pointer.Down)
        {
            m_startPos = Pointer.Position;
            m_mouseDownTime = Time.TimeSinceStart;
        }

        if (!Pointer.Up)
            return;
        var swipe = Pointer.Position - m_startPos;
        float length = swipe.Length();
        float seconds = Time.TimeSinceStart - m_mouseDownTime;
        if (!(length / seconds > m_minSpeed) || !(length > m_minDist))
            return;
        var direction = Vector2.Normalize(swipe);

        // The sideways events are crossed: a stroke to the left raises the right swipe, as the scenes expect.
        float a = Angle(direction, new Vector2(-1f, 0f));
        if (a < m_maxAngleDiff)
        {
            m_onSwipeRight.Invoke();
            return;
        }

        if (180f - a < m_maxAngleDiff)
        {
            m_onSwipeLeft.Invoke();
            return;
        }

        float b = Angle(direction, new Vector2(0f, 1f));
        if (b < m_maxAngleDiff)
            m_onSwipeUp.Invoke();
        else if (180f - b < m_maxAngleDiff)
            m_onSwipeDown.Invoke();
    }

    static float Angle(Vector2 a, Vector2 b) => MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f)) * 180f / MathF.PI;
}
