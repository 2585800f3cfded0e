using Vorlic.Engine.Platform;
using ZVCore.Native;

namespace Vorlic.Standins.Core;

/// <summary>
/// Haptic feedback that is counted; a desktop cannot vibrate. The first buzz is logged, so that the log shows the game
/// asked for them, but not every one: a hammering station buzzes several times a second.
/// </summary>
public sealed class RecordingHaptics : IHapticPlugin
{
    public int VirtualKeyConstant => 1;

    public int Count { get; private set; }

    public void PerformHapticFeedback(int constant)
    {
        if (Count++ == 0)
            Log.Info("Stand-in haptics: buzzes are counted, not felt");
    }
}
