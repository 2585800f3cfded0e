using Vorlic.Engine.Input;

/// <summary>
/// Counts where the player presses the screen while a house-ad stage shows: a coarse grid of byte counters, row 0
/// at the bottom, reported as Base64 text.
/// </summary>
public sealed class TouchCounterRecorder : Component
{
    public (int X, int Y) m_recordGridSize = (5, 10);
    public bool m_enableDebug = true;
    public Colour m_cellColor = Colour.White;
    public float m_fontSizeFactor = 0.5f;
    public string m_base64 = "";
    byte[] m_gridCounterData = new byte[50];
    bool m_startedHeatMap;
    bool m_isHTML;

    public bool IsRecording => m_startedHeatMap;

    public void StartHeatMap(bool isHTML)
    {
        m_isHTML = isHTML;
        m_gridCounterData = new byte[m_recordGridSize.X * m_recordGridSize.Y];
        m_startedHeatMap = true;
    }

    public void ResetHeatMap()
    {
        m_gridCounterData = new byte[m_recordGridSize.X * m_recordGridSize.Y];
        m_startedHeatMap = true;
        m_base64 = "";
    }

    public void StopHeatMap() => m_startedHeatMap = false;

    public string GetBase64()
    {
        m_base64 = Convert.ToBase64String(m_gridCounterData);
        return m_base64;
    }

    protected override void OnUpdate()
    {
        if (!m_startedHeatMap || m_isHTML || !Pointer.Down)
            return;
        RecordPress(Pointer.Position, Platform.ScreenSize);
        GetBase64();
    }

    /// <summary>Counts a press at a pixel from the bottom left; one outside the screen is not counted.</summary>
    public void RecordPress(Vector2 p, Vector2 screen)
    {
        var (gx, gy) = m_recordGridSize;
        if (screen.X <= 0f || screen.Y <= 0f)
            return;
        var column = (int)Math.Floor(p.X * (gx / screen.X));
        var row = (int)Math.Floor(p.Y * (gy / screen.Y));
        // Each axis on its own: a press past the right edge must not land in the next row.
        if (column < 0 || column >= gx || row < 0 || row >= gy)
            return;
        var index = column + gx * row;
        if (index < m_gridCounterData.Length)
            m_gridCounterData[index]++;
    }

    public byte CountAt(int index) => m_gridCounterData[index];
}
