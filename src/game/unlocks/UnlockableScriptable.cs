/// <summary>One unlockable item (a forging tool or a metal): its id, its name key, its icon and its model.</summary>
public class UnlockableScriptable
{
    /// <summary>Matched against the tool names of the settings and used in every save sub-key.</summary>
    public string unlockClientID = "";

    public string localUnlockName = "";

    /// <summary>Localisation key of the item's name.</summary>
    public string localKey = "";

    public Texture? unlockIcon;

    /// <summary>The item's model: shown in the new-item popup and, for a metal, dropped as its ingot.</summary>
    public Template? unlockModel;

    /// <summary>Unlocks by level alone and is announced once.</summary>
    public bool showOnlyOnce;

    public override string ToString() => unlockClientID;
}
