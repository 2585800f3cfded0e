using System.Globalization;

/// <summary>Shows the frame rate, averaged over the last 30 frames, on the text of its object.</summary>
public sealed class FrameCounterWidget : Component
{
    public const int MAX_SAMPLES = 30;

    readonly List<float> m_samples = new();
    Text? m_text;
    long m_lastMs;

    public IReadOnlyList<float> Samples => m_samples;

    protected override void OnCreate()
    {
        m_text = GetComponent<Text>();
        m_lastMs = TimeUtils.GetEpochTimeMills();
    }

    protected override void OnUpdate()
    {
        long now = TimeUtils.GetEpochTimeMills();
        long elapsed = now - m_lastMs;
        m_lastMs = now;

        // Two frames within one millisecond give no rate to measure; the sample is skipped rather than infinite.
        if (elapsed <= 0)
            return;
        m_samples.Insert(0, 1f / (elapsed / 1000f));
        if (m_samples.Count > MAX_SAMPLES)
            m_samples.RemoveAt(m_samples.Count - 1);
        if (m_text != null)
            m_text.Value = "FPS: " + m_samples.Average().ToString("#.##", CultureInfo.InvariantCulture);
    }
}
