using Vorlic.Engine.Platform;
using ZVCore.Native;

namespace Vorlic.Standins.Core;

/// <summary>Haptic feedback that is counted and logged; a desktop cannot vibrate.</summary>
public sealed class RecordingHaptics : IHapticPlugin
{
    public int VirtualKeyConstant => 1;

    public int Count { get; private set; }

    public void PerformHapticFeedback(int constant)
    {
        Count++;
        Log.Info("Stand-in haptic");
    }
}
