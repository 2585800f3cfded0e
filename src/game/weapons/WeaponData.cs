/// <summary>One weapon of the catalogue: its id, its mould, its icons and the template of the weapon itself.</summary>
public sealed class WeaponData
{
    public string weaponID = "";

    /// <summary>The mould button's icon.</summary>
    public Texture? weaponMouldIcon;

    public Template? weaponMould;

    /// <summary>The power display's icon.</summary>
    public Texture? weaponIcon;

    public Template? weaponBaseObject;

    public override string ToString() => weaponID;
}
