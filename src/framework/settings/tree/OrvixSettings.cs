using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>Store locale settings of the back end; parsed and kept, read by nothing.</summary>
public sealed class OrvixSettings : ServerObjectBase
{
    public string? productCodeForLocaleIOS;

    protected override void AddMappings()
    {
        AddMapping("productCodeForLocaleIOS", nameof(productCodeForLocaleIOS), false);
    }
}
