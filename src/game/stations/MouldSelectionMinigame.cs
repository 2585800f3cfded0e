/// <summary>The mould selection station: the player picks or buys the weapon to forge; it pays no power itself.</summary>
public sealed class MouldSelectionMinigame : Microgame
{
    // The cards look at the casting table: with nothing chosen yet the best owned mould drops onto it, so that the
    // table never stands bare under the cards; a choice then replaces it.
    public override void Activate()
    {
        base.Activate();
        GetComponentInParent<MetalPouringMinigame>()?.EnsureMould();
    }

    public override void SendProgressionEvent()
    {
        var weapons = WeaponManager.Instance;
        var best = weapons.GetBestUnlockedWeapon();
        ProjectAnalyticsHandler.SendProgressionEvent(m_microGameID, best == null ? 0 : weapons.GetWeaponMaxPowerFromID(best.weaponID), weapons.GetSelectedWeaponMaxPower());
    }
}
