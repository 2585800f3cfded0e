namespace Vorlic.Engine;

/// <summary>
/// The time of the running frame. Scaled time stands still at a time scale of 0, while frames still tick and
/// unscaled time goes on.
/// </summary>
public static class Time
{
    /// <summary>The fixed step of components and physics, in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The longest step one frame may take, in seconds; a longer pause is cut to this.</summary>
    public const float MaximumDeltaTime = 0.1f;

    static float s_timeScale = 1f;

    public static float TimeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled seconds of this frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, capped.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the boot.</summary>
    public static float TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the boot, as the frames counted them.</summary>
    public static float UnscaledTimeSinceStart { get; private set; }

    /// <summary>Real seconds since the process started, from the platform clock.</summary>
    public static double RealTimeSinceStartup => Platform.Platform.Clock.RealSeconds;

    public static int FrameCount { get; private set; }

    /// <summary>Scaled seconds since the last scene was loaded.</summary>
    public static float TimeSinceSceneLoad => TimeSinceStart - s_sceneLoadedAt;

    static float s_sceneLoadedAt;

    internal static void MarkSceneLoaded() => s_sceneLoadedAt = TimeSinceStart;

    /// <summary>True while fixed steps are running, so that <see cref="DeltaTime"/> reads the fixed step.</summary>
    public static bool InFixedStep { get; internal set; }

    internal static void BeginFrame(float realDelta)
    {
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * s_timeScale;
        TimeSinceStart += DeltaTime;
        UnscaledTimeSinceStart += UnscaledDeltaTime;
        FrameCount++;
    }

    internal static void Reset()
    {
        s_timeScale = 1f;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeSinceStart = 0;
        UnscaledTimeSinceStart = 0;
        FrameCount = 0;
        InFixedStep = false;
        s_sceneLoadedAt = 0;
    }
}
