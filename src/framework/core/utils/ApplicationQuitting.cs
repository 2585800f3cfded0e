namespace ZVCore.Utils;

/// <summary>A flag shared by the singletons of one type: set once the app has begun to quit.</summary>
public sealed class ApplicationQuitting
{
    public bool quitting;
}
