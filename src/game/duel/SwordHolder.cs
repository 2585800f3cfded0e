/// <summary>A weapon rack of the smithy: it shows its weapon once the player owns it.</summary>
public sealed class SwordHolder : Component
{
    [Authored]
    public WeaponData? m_weapon;

    public void CheckUnlocked()
    {
        var owned = m_weapon != null && WeaponManager.Instance.IsWeaponUnlocked(m_weapon.weaponID);
        foreach (var child in Transform.Children)
            child.Owner.SetActive(owned);
    }
}
