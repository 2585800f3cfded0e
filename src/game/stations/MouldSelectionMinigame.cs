/// <summary>The mould selection station: the player picks or buys the weapon to forge; it pays no power itself.</summary>
public sealed class MouldSelectionMinigame : Microgame
{
    public override void SendProgressionEvent()
    {
        var weapons = WeaponManager.Instance;
        var best = weapons.GetBestUnlockedWeapon();
        ProjectAnalyticsHandler.SendProgressionEvent(m_microGameID, best == null ? 0 : weapons.GetWeaponMaxPowerFromID(best.weaponID), weapons.GetSelectedWeaponMaxPower());
    }
}
