namespace Vorlic.Playtest;

/// <summary>
/// Counts of values in bins a half percent apart, from a tenth of a microsecond (or byte) up, with one bin for 0 and
/// below: percentiles of millions of frames in a fixed size, so that a long run does not grow with its own
/// measurements. A percentile comes back within a quarter percent of the value it stands for.
/// </summary>
public sealed class Histogram
{
    const double MIN = 1e-4;
    const double STEP = 1.005;
    const int BINS = 5200;
    static readonly double s_logStep = Math.Log(STEP);

    readonly int[] m_counts = new int[BINS + 1];
    long m_total;

    /// <summary>How many values were added.</summary>
    public long Count => m_total;

    public void Add(double value)
    {
        m_counts[Bin(value)]++;
        m_total++;
    }

    /// <summary>The value below which <paramref name="percent"/> of the values lie, as the sorted list would give it.</summary>
    public double Percentile(int percent)
    {
        if (m_total == 0)
            return 0;
        var rank = Math.Min(m_total - 1, m_total * percent / 100);
        long seen = 0;
        for (var bin = 0; bin <= BINS; bin++)
        {
            seen += m_counts[bin];
            if (seen > rank)
                return bin == 0 ? 0 : Math.Round(MIN * Math.Pow(STEP, bin - 1) * (1 + (STEP - 1) / 2), 3);
        }

        return Math.Round(MIN * Math.Pow(STEP, BINS), 3);
    }

    static int Bin(double value)
    {
        if (!(value > 0))
            return 0;
        if (value < MIN)
            return 1;
        return 1 + (int)Math.Min(BINS - 1, Math.Floor(Math.Log(value / MIN) / s_logStep));
    }
}
