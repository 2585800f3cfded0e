/*
 * Looks up the player's weapon by id in a booted game, checks that an unknown id gives a power of
 * 0 and null data, and measures what repeated lookups allocate on this thread.
 */
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Weapons;

public sealed class WeaponLookupTests
{
    [Fact]
    public void A_weapon_is_found_by_its_id_without_making_garbage()
    {
        using var boot = new HeadlessBoot(seed: 5);
        Assert.True(boot.RunToMainScene());
        var weapons = WeaponManager.Instance;
        var id = GameData.s_playerWeaponID;
        Assert.True(weapons.GetWeaponMaxPowerFromID(id) > 0);
        Assert.Equal(id, weapons.GetCurrentWeaponData()?.weaponID);
        Assert.Equal(0, weapons.GetWeaponMaxPowerFromID("no such weapon"));
        Assert.Null(weapons.GetWeaponDataFromID("no such weapon"));

        // The grinder asks for the weapon's power on every chip it knocks off.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Both calls have already run above, so the one-off work of a first call stays out of the
        // measurement.
        weapons.GetWeaponMaxPowerFromID(id);
        weapons.GetCurrentWeaponData();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
