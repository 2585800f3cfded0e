namespace ZVCore;

/// <summary>
/// The framework's service locator: one object holding one access object per service, each published once by the
/// boot sequence around the manager it has just made. Every service adds its own part of this class: its access
/// object (a nested class), its field, its static property and its publication operation.
/// </summary>
public sealed partial class Umbrella
{
    static Umbrella? s_instance;

    public static Umbrella Instance => s_instance ??= new Umbrella();
}
