namespace ZVServer.Server;

/// <summary>Epoch milliseconds of the platform clock, for the back-end client's time stamps.</summary>
internal static class ZVCoreTime
{
    public static long EpochMs() => new DateTimeOffset(Platform.Clock.UtcNow).ToUnixTimeMilliseconds();
}
