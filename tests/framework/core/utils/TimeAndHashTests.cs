/*
 * Checks the small helpers for time, dates, digests, compression, threaded work and versions
 * against fixed answers. Each test owns a headless host whose clock and time zone it can set, so
 * that the results do not hang on the machine's own time. The helpers are static and are called
 * without the host being passed in, so the host must exist before they are used.
 */
using ZVCore.Utils;

namespace Vorlic.Framework.Tests.Core.Utils;

public sealed class TimeAndHashTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Epoch_times_truncate_and_dates_follow_their_rules()
    {
        // At 999 milliseconds past the second, rounding would give 1709596802; the expected value
        // ending in 801 shows that the fraction is cut off.
        m_host.Clock.SetUtcNow(new DateTime(2024, 3, 5, 0, 0, 1, 999, DateTimeKind.Utc));
        Assert.Equal(TimeUtils.GetEpochTimeMills() / 1000, TimeUtils.GetEpochTimeSeconds());
        Assert.Equal(1709596801L, TimeUtils.GetEpochTimeSeconds());
        // The first day of the epoch gives 1000 rather than 0, and a date before it gives 0 rather
        // than a negative number.
        Assert.Equal(1000, TimeUtils.GetTimeMills(1970, 1, 1));
        Assert.Equal(0, TimeUtils.GetTimeMills(1969, 12, 31));
        Assert.Equal(1.5, TimeUtils.MillisecondsToSeconds(1500));
        // The day has no leading zero, while the month has two digits.
        Assert.Equal("5.03.24", TimeUtils.GetDateStringAsNumberFormatFromEpochTime(TimeUtils.GetEpochTimeMills()));
        Assert.Equal("5 March 2024", TimeUtils.GetDateStringFromEpochTime(TimeUtils.GetEpochTimeMills()));
    }

    // 9 March 2024 was a Saturday, the 10th a Sunday: the offsets wrap round the week both ways.
    [Theory]
    [InlineData(9, 1, DayOfWeek.Sunday)]
    [InlineData(9, -1, DayOfWeek.Friday)]
    [InlineData(10, -1, DayOfWeek.Saturday)]
    [InlineData(10, 6, DayOfWeek.Saturday)]
    [InlineData(10, 0, DayOfWeek.Sunday)]
    public void The_weekday_offset_wraps_round_the_week(int day, int offset, DayOfWeek expected)
    {
        m_host.Clock.SetUtcNow(new DateTime(2024, 3, day, 12, 0, 0, DateTimeKind.Utc));
        // DayOfWeek runs from Sunday as 0 to Saturday as 6. From Sunday the 10th an offset of -1
        // must wrap to 6, and from Saturday the 9th an offset of 1 must wrap to 0.
        Assert.Equal(expected, TimeUtils.GetDayOfTheWeek(offset));
    }

    /// <summary>
    /// Half-hour zones lose their fraction: -3.5 gives -3, where rounding down would give -4.
    /// </summary>
    [Theory]
    [InlineData(5.5, 5)]
    [InlineData(-3.5, -3)]
    [InlineData(0, 0)]
    public void The_utc_offset_is_whole_hours_toward_zero(double hours, int expected)
    {
        m_host.Clock.LocalZone = TimeZoneInfo.CreateCustomTimeZone("z", TimeSpan.FromHours(hours), "z", "z");
        Assert.Equal(expected, TimeUtils.GetUTCOffsetHours());
    }

    [Fact]
    public void Digests_and_compression_match_the_standard_algorithms()
    {
        Assert.Equal("D41D8CD98F00B204E9800998ECF8427E", Encryption.CalculateMD5Hash(""));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", Encryption.CalculateMD5Hash("abc"));
        // The samples are empty text, characters of two to four UTF-8 bytes and a long run that
        // packs well. Only the round trip is compared, since compressed bytes may differ between
        // versions of the compressor.
        foreach (var text in new[] { "", "é€漢字😀", new string('x', 5000) })
            Assert.Equal(text, Compression.DecompressStringGZip(Compression.CompressStringGZip(text)));
    }

    // Known answers of HMAC-SHA256, as Base64.
    [Theory]
    [InlineData("key", "The quick brown fox jumps over the lazy dog", "97yD9DBThCSxMpjmqm+xQ+9NWaFJRhdZl0edvC0aPNg=")]
    [InlineData("", "", "thNnmggU2ex3L5XXeMNfxf8Wl8STcVZTxscSFEKSxa0=")]
    [InlineData("key", "data", "UDH+PZicbRU3oBP6bnOdojRj/a7DtwE32Cjjas4iG9A=")]
    public void The_request_signature_is_the_keyed_sha256_digest_in_base64(string key, string data, string expected) =>
        Assert.Equal(expected, Crypto.GetHMAC(key, data));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_threaded_task_runs_on_its_own_thread_and_ends_its_wait_even_when_it_throws(bool throws)
    {
        // Inline workers are switched off so that the work gets a thread of its own; run inline,
        // it would block on the gate that this test opens later.
        using var host = new HeadlessHost(services: new PlatformServices { RunWorkersInline = false });
        using var gate = new ManualResetEventSlim();
        var thread = -1;
        var wait = new WaitForThreadedTask(() =>
        {
            thread = Environment.CurrentManagedThreadId;
            // Bounded, so that work wrongly run on the test's own thread fails the test rather than hang it.
            gate.Wait(TimeSpan.FromSeconds(10));
            if (throws)
                throw new InvalidOperationException("boom");
        });
        // The gate still holds the work back, so the wait cannot be over yet.
        Assert.True(wait.KeepWaiting);
        gate.Set();
        // In the throwing case the exception must end the wait as well, or whoever waits on it
        // would do so for ever.
        Assert.True(SpinWait.SpinUntil(() => !wait.KeepWaiting, TimeSpan.FromSeconds(30)));
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        // Still -1 would mean that the work never ran, which the comparison above would let
        // through.
        Assert.NotEqual(-1, thread);
    }

    [Fact]
    public void Versions_compare_part_by_part()
    {
        Assert.Equal("1.4", ZVCore.Utils.Application.GetApplicationVersion(2));
        // Parts beyond those the version has are filled up with zeros.
        Assert.Equal("1.4.2.2125.0.0", ZVCore.Utils.Application.GetApplicationVersion(6));
        Assert.True(ZVCore.Utils.Application.PrecedesVersion("1.4.2", "1.5"));
        // An added zero part does not make a version earlier than the shorter one.
        Assert.False(ZVCore.Utils.Application.PrecedesVersion("1.5.0", "1.5"));
    }
}
