namespace ZVCore;

/// <summary>The core's settings popup restores purchases through the store.</summary>
public static partial class CoreServices
{
    static partial void RestorePurchases() => Umbrella.Market?.RestorePurchases(null);
}
