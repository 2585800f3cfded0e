/// <summary>
/// Arms the player for the duel when the round forged no weapon (settings that leave pouring out, or order a
/// weapon station before it): the best owned weapon at its base power.
/// </summary>
public static class DuelWeapon
{
    public static Weapon? ArmWithBestOwned()
    {
        var data = WeaponManager.Instance.GetBestUnlockedWeapon();
        var weapon = data?.weaponBaseObject?.Instantiate().GetComponent<Weapon>();
        if (weapon == null || data == null)
            return null;
        GameData.s_playerwWeapon = weapon;
        if (GameData.s_playerWeaponID.Length == 0)
            GameData.s_playerWeaponID = data.weaponID;
        return weapon;
    }
}
