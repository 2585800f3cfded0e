using ZVCore;

/// <summary>The game's shortcut to the gated pointer queries; false while no input controller exists.</summary>
public static class ZVInput
{
    public static bool GetMouseButtonDown(int fingerIndex) => Umbrella.Core?.GetMouseButtonDown(fingerIndex) ?? false;

    public static bool GetMouseButtonUp(int fingerIndex) => Umbrella.Core?.GetMouseButtonUp(fingerIndex) ?? false;

    public static bool GetMouseButton(int fingerIndex) => Umbrella.Core?.GetMouseButton(fingerIndex) ?? false;
}
