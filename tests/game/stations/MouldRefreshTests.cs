using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Stations;

public sealed class MouldRefreshTests
{
    /// <summary>
    /// A settings refresh that changes the weapons sets the best owned mould while the round has not begun, and leaves
    /// the mould in place once forging is under way.
    /// </summary>
    [Fact]
    public void A_weapon_list_update_swaps_the_mould_only_before_forging()
    {
        using var boot = new HeadlessBoot(seed: 3);
        Assert.True(boot.RunToMainScene());
        boot.Step(10);
        var forge = ForgeController.Instance;
        Assert.True(forge.CurrentStateIndex <= 0, "the round began by itself");
        var station = Component.FindFirst<MetalPouringMinigame>()!;
        SimpleBank.Instance.OverrideMoney(0);
        var weapons = WeaponManager.Instance;
        var strongest = weapons.Catalogue.MaxBy(w => weapons.GetWeaponMaxPowerFromID(w.weaponID))!.weaponID;
        Assert.NotEqual(strongest, GameData.s_playerWeaponID);
        weapons.TryUnlockWeapon(strongest);
        GameplayEvents.SendWeaponListUpdatedEvent();
        Assert.Equal(strongest, GameData.s_playerWeaponID);

        Assert.True(boot.RunUntil(() => forge.GetState() == ForgeController.GameState.METAL_SMELTING, 1200));
        var mould = station.Mould;
        weapons.TryRemoveWeapon(strongest);
        GameplayEvents.SendWeaponListUpdatedEvent();
        Assert.Same(mould, station.Mould);
        Assert.Equal(strongest, GameData.s_playerWeaponID);
    }
}
