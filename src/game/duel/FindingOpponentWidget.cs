/// <summary>The "finding a rival" label of the game screen, with dots that count up while it searches.</summary>
public sealed class FindingOpponentWidget : Component
{
    public const float TICK_FREQ = 0.25f;

    [Authored]
    public Text? m_text;

    readonly string[] m_dotsArray = [".", "..", "..."];
    string m_localisedStr = "";
    int m_dotsIdx;
    float m_timer;

    protected override void OnStart()
    {
        m_localisedStr = Zorvan.GetLocalisedText("GameScreen.Finding");
        Refresh();
    }

    protected override void OnUpdate()
    {
        m_timer += Time.DeltaTime;
        if (m_timer >= TICK_FREQ)
        {
            m_timer -= TICK_FREQ;
            m_dotsIdx = (m_dotsIdx + 1) % m_dotsArray.Length;
        }

        Refresh();
    }

    void Refresh()
    {
        if (m_text != null)
            m_text.Value = m_localisedStr + m_dotsArray[m_dotsIdx];
    }
}
