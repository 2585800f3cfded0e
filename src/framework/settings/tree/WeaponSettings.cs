using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The weapons (moulds) the player can forge.</summary>
public sealed partial class WeaponSettings : ServerObjectBase
{
    public WeaponSettings.SwordData[]? swordDatas;

    protected override void AddMappings()
    {
        AddMapping("swordDatas", nameof(swordDatas), false);
    }
}
