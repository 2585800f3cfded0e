/*
 * Forwards haptic calls and the enabled switch to the HapticsManager given at construction, adding
 * only default burst arguments.
 */
using ZVHaptics.Haptics;

namespace ZVCore;

public sealed partial class Umbrella
{
    /// <summary>Single haptics, bursts, and the player's haptics switch.</summary>
    public sealed class HapticsAccess
    {
        /// <summary>
        /// The constructor accepts null, but each method dereferences this field without a check,
        /// so with no manager even GetSupported throws a NullReferenceException rather than
        /// answering false.
        /// </summary>
        readonly HapticsManager? m_hapticsManager;

        public HapticsAccess(HapticsManager? hapticsManager)
        {
            m_hapticsManager = hapticsManager;
        }

        public void Trigger(HapticsManager.HapticType hapticType) => m_hapticsManager!.Trigger(hapticType);

        public void TriggerBurst(int hapticBurstAmount = 15, float timeBetweenHapticsBurst = 0.1f,
            HapticsManager.HapticType hapticType = HapticsManager.HapticType.MEDIUM, bool useRealTime = false) =>
            m_hapticsManager!.TriggerBurst(hapticBurstAmount, timeBetweenHapticsBurst, hapticType, useRealTime);

        public bool GetSupported() => m_hapticsManager!.Supported;

        public bool GetEnabled() => m_hapticsManager!.Enabled;

        public void SetEnabled(bool enabled) => m_hapticsManager!.Enabled = enabled;
    }
}
