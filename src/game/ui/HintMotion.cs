/// <summary>Moves a hint's hand in its gesture: an infinity sign, up and down, a tap, or left and right.</summary>
public sealed class HintMotion : Component
{
    public GameScreen.FTUETypes m_gesture = GameScreen.FTUETypes.TAP;
    public float m_size = 160f;
    Vector2 m_home;
    bool m_homeSet;
    float m_time;

    protected override void OnUpdate()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
            return;
        if (!m_homeSet)
        {
            m_home = rect.AnchoredPosition;
            m_homeSet = true;
        }

        m_time += Time.UnscaledDeltaTime;
        rect.AnchoredPosition = m_home + Offset(m_gesture, m_time) * m_size;
        var press = m_gesture == GameScreen.FTUETypes.TAP ? 1f - 0.15f * MathF.Max(0f, MathF.Sin(m_time * 6f)) : 1f;
        Transform.LocalScale = new Vector3(press, press, 1f);
    }

    /// <summary>Where the hand is, in hint sizes, at a time of its gesture.</summary>
    public static Vector2 Offset(GameScreen.FTUETypes gesture, float t) => gesture switch
    {
        GameScreen.FTUETypes.INFINITY => new Vector2(MathF.Sin(t * 2f), MathF.Sin(t * 4f) * 0.5f),
        GameScreen.FTUETypes.UP_DOWN => new Vector2(0f, MathF.Sin(t * 2.5f)),
        GameScreen.FTUETypes.LEFT_RIGHT => new Vector2(MathF.Sin(t * 2.5f), 0f),
        _ => Vector2.Zero,
    };
}
