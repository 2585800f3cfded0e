using System.Diagnostics;

namespace Vorlic.Desktop.Platform;

/// <summary>The machine's clock: the wall clock in UTC and a monotonic counter from the start of the process.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // The platform layer is where the wall clock may be read.
    readonly Stopwatch m_watch = Stopwatch.StartNew();

    public DateTime UtcNow => DateTime.UtcNow;

    public double RealSeconds => m_watch.Elapsed.TotalSeconds;
#pragma warning restore RS0030

    public TimeZoneInfo LocalZone => TimeZoneInfo.Local;
}
