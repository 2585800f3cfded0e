namespace ZVCore.Utils;

/// <summary>
/// The clock of the whole system: every time stamp that is stored, compared or sent is built here, from the
/// platform clock. Times are epoch milliseconds, UTC, truncated.
/// </summary>
public static class TimeUtils
{
    public const int SECOND = 1000;
    public const int MINUTE = 60000;
    public const int HOUR = 3600000;
    public const int DAY = 86400000;
    public const long MS_IN_DAYS = 86400000;

    static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static long GetEpochTimeMills() => (Platform.Clock.UtcNow.Ticks - s_epoch.Ticks) / TimeSpan.TicksPerMillisecond;

    public static long GetEpochTimeSeconds() => GetEpochTimeMills() / 1000;

    /// <summary>Whole hours of the local zone's offset now, truncated toward zero (+5:30 gives 5).</summary>
    public static int GetUTCOffsetHours() => Platform.Clock.LocalZone.GetUtcOffset(Platform.Clock.UtcNow).Hours;

    /// <summary>Milliseconds to 00:00:01 UTC of the date; 0 when that is not after the epoch.</summary>
    public static long GetTimeMills(int year, int month, int day)
    {
        var ms = (new DateTime(year, month, day, 0, 0, 1, DateTimeKind.Utc) - s_epoch).Ticks / TimeSpan.TicksPerMillisecond;
        return ms > 0 ? ms : 0;
    }

    public static DateTime GetDateTimeFromEpochTime(long epochMills) => s_epoch.AddMilliseconds(epochMills);

    /// <summary>"5 March 2024": day, the month's full name, the four-digit year.</summary>
    public static string GetDateStringFromEpochTime(long epochMills)
    {
        var d = GetDateTimeFromEpochTime(epochMills);
        return d.Day.ToString(CultureInfo.CurrentCulture) + " " +
            CultureInfo.CurrentCulture.DateTimeFormat.GetMonthName(d.Month) + " " + d.Year.ToString("0000", CultureInfo.CurrentCulture);
    }

    /// <summary>"5.03.24": day, two-digit month, the year's last two digits; meant for four-digit years.</summary>
    public static string GetDateStringAsNumberFormatFromEpochTime(long epochMills)
    {
        var d = GetDateTimeFromEpochTime(epochMills);
        var year = d.Year.ToString(CultureInfo.InvariantCulture);
        return d.Day.ToString(CultureInfo.InvariantCulture) + "." + d.Month.ToString("00", CultureInfo.InvariantCulture) + "." + year.Substring(2, 2);
    }

    /// <summary>Today's UTC weekday plus the offset, brought once into 0 (Sunday) to 6.</summary>
    public static DayOfWeek GetDayOfTheWeek(int offset)
    {
        var day = (int)Platform.Clock.UtcNow.DayOfWeek + offset;
        if (day >= 7)
            day -= 7;
        else if (day < 0)
            day += 7;
        return (DayOfWeek)day;
    }

    /// <summary>Milliseconds from the epoch, to the nearest integer (halves to even).</summary>
    public static long ConvertDateTimeToEpochTime(DateTime date) =>
        (long)Math.Round((date - s_epoch).TotalMilliseconds, MidpointRounding.ToEven);

    public static double MillisecondsToSeconds(long mills) => mills == 0 ? 0.0 : mills / 1000.0;

    /// <summary>Now in the platform's local zone, for calendar dates.</summary>
    public static DateTime LocalNow() => TimeZoneInfo.ConvertTimeFromUtc(Platform.Clock.UtcNow, Platform.Clock.LocalZone);
}
