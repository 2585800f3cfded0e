namespace ZVCore.Debugging;

/// <summary>
/// Logs a warning that comes again and again, such as that of an answer the back end keeps spoiling, once for each
/// run of identical lines: the first line as it comes, then how many times it came again, at 10, 100, 1,000 ... repeats
/// and when the run ends. A bounded log thus keeps the lines that tell what happened before.
/// </summary>
public sealed class WarningRun
{
    string? m_last;
    int m_repeats;
    int m_reported;
    int m_nextReport = 10;

    public void Warn(string message)
    {
        if (message == m_last)
        {
            m_repeats++;
            if (m_repeats == m_nextReport)
            {
                ReportRepeats();
                m_nextReport = m_nextReport <= int.MaxValue / 10 ? m_nextReport * 10 : int.MaxValue;
            }

            return;
        }

        if (m_repeats > m_reported)
            ReportRepeats();
        m_last = message;
        m_repeats = 0;
        m_reported = 0;
        m_nextReport = 10;
        Log.Warning(message);
    }

    void ReportRepeats()
    {
        m_reported = m_repeats;
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"{m_last} (repeated {m_repeats} times)"));
    }
}
