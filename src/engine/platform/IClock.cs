namespace Vorlic.Engine.Platform;

/// <summary>
/// The wall clock and the real-time counter. The desktop reads the system; tests step a manual one.
/// </summary>
public interface IClock
{
    /// <summary>Now, in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The zone used for local calendar dates and the UTC offset.</summary>
    TimeZoneInfo LocalZone { get; }

    /// <summary>Seconds of real time since the process started, monotonic.</summary>
    double RealSeconds { get; }
}

/// <summary>A clock that moves only when told to; the headless host and tests use it.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime startUtc, TimeZoneInfo? zone = null)
    {
        UtcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
        LocalZone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTime UtcNow { get; private set; }

    public TimeZoneInfo LocalZone { get; set; }

    public double RealSeconds { get; private set; }

    public void Advance(double seconds)
    {
        RealSeconds += seconds;
        UtcNow = UtcNow.AddSeconds(seconds);
    }

    public void SetUtcNow(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
