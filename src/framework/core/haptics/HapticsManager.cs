using ZVCore;
using ZVCore.Utils;

namespace ZVHaptics.Haptics;

/// <summary>
/// Short vibration feedback: single haptics of a type, randomly spaced bursts, and an automatic haptic when the
/// player presses a selectable UI element. Keeps the player's haptics switch in save data.
/// </summary>
public sealed partial class HapticsManager : BaseBehaviour
{
    const string ENABLED_KEY = "haptic_enabled";

    /// <summary>The kinds of haptic the game asks for; this platform gives every kind the same feedback.</summary>
    public enum HapticType
    {
        SELECTION = 0,
        LIGHT = 1,
        MEDIUM = 2,
        HEAVY = 3,
        NOTIFICATION = 4,
        SUCCESS = 5,
        WARNING = 6,
        FAIL = 7,
    }

    HapticsBase? m_haptics;
    bool m_supported;
    RandomSource m_random = new(0);

    public bool Supported => m_supported;

    /// <summary>
    /// The player's haptics switch, read from save data at each use; setting it stores it and reports the change.
    /// It hides the component's own switch, which stays reachable as <see cref="Component.Enabled"/>.
    /// </summary>
    public new bool Enabled
    {
        get => Umbrella.Core?.GetBool(ENABLED_KEY, true) ?? true;
        set
        {
            Umbrella.Core?.SetBool(ENABLED_KEY, value);
            CoreAnalytics.SendSwitchToggled("Haptics", value);
        }
    }

    public void Initialise()
    {
        m_haptics = new HapticsAndroid();
        m_supported = m_haptics.IsSupported();
    }

    public void Trigger(HapticType type)
    {
        if (m_haptics != null && m_supported && Enabled)
            m_haptics.Trigger((int)type);
    }

    public void TriggerBurst(int hapticBurstAmount, float timeBetweenHapticsBurst, HapticType hapticType, bool useRealTime) =>
        StartRoutine(Burst(hapticBurstAmount, timeBetweenHapticsBurst, hapticType, useRealTime));

    IEnumerator Burst(int count, float spacing, HapticType type, bool realTime)
    {
        // Seeded from the clock, as each burst is meant to feel different.
        m_random.Reseed((int)TimeUtils.GetEpochTimeMills());
        // One wait for the burst rather than one for each buzz.
        var pause = Wait.Timer(realTime);
        for (var i = 0; i < count; i++)
        {
            Trigger(type);
            yield return pause.Restart(spacing * m_random.Value);
        }
    }

    bool m_pointerWasDown;

    protected override void OnUpdate()
    {
        if (Enabled && Platform.Pointer.IsDown && !m_pointerWasDown && PressedSelectable())
            Umbrella.Haptics?.Trigger(HapticType.SELECTION);
        m_pointerWasDown = Platform.Pointer.IsDown;
    }

    /// <summary>Whether the UI's selected object is a selectable element not tagged "DontTriggerHaptic".</summary>
    partial void IsSelectablePressed(ref bool pressed);

    bool PressedSelectable()
    {
        var pressed = false;
        IsSelectablePressed(ref pressed);
        return pressed;
    }
}
