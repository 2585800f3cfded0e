/// <summary>A marker for checking that crash reports arrive; it holds and does nothing when the game runs.</summary>
public sealed class CrashReportTester : Component
{
}
