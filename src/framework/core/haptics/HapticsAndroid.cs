using ZVCore.Native;

namespace ZVHaptics.Haptics;

/// <summary>Haptics on the player view: a virtual-key feedback whatever the kind, on devices with over 1023 MB.</summary>
public sealed class HapticsAndroid : HapticsBase
{
    readonly int HapticFeedbackConstantsKey = NativePlugins.Haptics?.VirtualKeyConstant ?? 1;

    public override bool IsSupported() => NativePlugins.Haptics != null && Platform.Device.SystemMemoryMiB > 1023;

    public override void Trigger(int hapticType) => NativePlugins.Haptics?.PerformHapticFeedback(HapticFeedbackConstantsKey);
}
