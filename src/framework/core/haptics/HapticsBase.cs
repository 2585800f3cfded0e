namespace ZVHaptics.Haptics;

/// <summary>The platform part of haptics: whether it is supported, and one feedback of a kind.</summary>
public abstract class HapticsBase
{
    public abstract bool IsSupported();

    public abstract void Trigger(int hapticType);
}
