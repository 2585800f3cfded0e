using ZVCore;

namespace ZVGameCore.LoadGame;

/// <summary>
/// The settings wait on the loading screen: the main scene may load once the settings arrive or this runs out,
/// 2.5 s on the first boots and the remote time-out later, counted in unscaled time capped at 1/30 s a frame.
/// </summary>
public sealed class ZVLoadGameSettings : Component
{
    public const long TIME_WAIT_MS_FIRST_BOOT = 2500;
    public const long TIME_WAIT_MS_OTHER_BOOT = 1000;

    static Action? s_onTimerRunOut;

    float m_timeRemaining;
    bool m_running;
    readonly Action m_onSettingsUpdated;

    public ZVLoadGameSettings()
    {
        m_onSettingsUpdated = OnSettingsUpdated;
    }

    public static event Action? OnTimerRunOut
    {
        add => ZVCore.Events.EventHub.Add(ref s_onTimerRunOut, value);
        remove => ZVCore.Events.EventHub.Remove(ref s_onTimerRunOut, value);
    }

    /// <summary>Epoch milliseconds when the wait started; -1 until then.</summary>
    public static long LoadingStartTime { get; private set; } = -1;

    public float TimeRemaining => m_timeRemaining;

    protected override void OnStart()
    {
        Umbrella.GameCore?.RegisterObject(this);
        CoreSettings.AddSettingsUpdatedListener(m_onSettingsUpdated);
        var boots = BootCount();
        var lengthMs = boots < 2 ? TIME_WAIT_MS_FIRST_BOOT : CoreSettings.GetSubsequentBootTimeoutMs(TIME_WAIT_MS_OTHER_BOOT, out _);
        m_timeRemaining = lengthMs / 1000f;
        m_running = true;
        LoadingStartTime = ZVCore.Utils.TimeUtils.GetEpochTimeMills();
    }

    protected override void OnUpdate()
    {
        // A length of 0 or less runs out on the first frame, once; a wait that never counts would hold the app for good.
        if (!m_running)
            return;
        m_timeRemaining -= MathF.Min(Time.UnscaledDeltaTime, 1f / 30f);
        if (m_timeRemaining > 0f)
            return;
        m_timeRemaining = 0f;
        m_running = false;
        CoreAnalytics.SendGameLoaded(BootCount(), false);
        Volatile.Read(ref s_onTimerRunOut)?.Invoke();
        Umbrella.GameCore?.UnregisterObject(this);
    }

    void OnSettingsUpdated()
    {
        CoreAnalytics.SendGameLoaded(BootCount(), true);
        Umbrella.GameCore?.UnregisterObject(this);
    }

    protected override void OnDestroy() => CoreSettings.RemoveSettingsUpdatedListener(m_onSettingsUpdated);

    static int BootCount() => Umbrella.Core?.GetUseStats()?.GetNumberOfBoots() ?? 0;
}
