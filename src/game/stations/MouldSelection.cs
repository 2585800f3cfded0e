/// <summary>The mould bar shown at mould selection: owned weapons first, then by price; choosing one shows Next.</summary>
public sealed class MouldSelection : ChoosingBar
{
    public const float HAPTIC_EVERY_X = 0.4f;

    /// <summary>The game screen's Next button.</summary>
    [Authored] public SceneObject? m_nextBtn;
    [Authored] public Template? m_buttonModel;

    public IEnumerable<MouldSelectButton> Buttons => m_content?.Owner.GetComponentsInChildren<MouldSelectButton>() ?? Enumerable.Empty<MouldSelectButton>();

    /// <summary>
    /// Fills the bar with a card for each weapon, in order, set up for what the player owns and can pay now. The
    /// cards of an earlier fill are set up again rather than made anew: making ten of them costs a frame.
    /// </summary>
    public void Generate()
    {
        if (m_content == null || m_buttonModel == null)
            return;
        var weapons = WeaponManager.Instance;
        var canAfford = weapons.CanAffordAWeapon();
        Transform? snap = null;
        var content = m_content.Transform;
        var used = 0;
        foreach (var weapon in weapons.GetWeaponsSortedByUnlockedAndCost())
        {
            var card = used < content.ChildCount ? content.GetChild(used).Owner : m_buttonModel.Instantiate(content);
            used++;
            var button = card.GetComponent<MouldSelectButton>();
            if (button == null)
                continue;
            button.Configure(weapon.weaponID, OnButtonPressed);
            var test = canAfford ? SimpleBank.Instance.CanAfford(weapons.GetWeaponCostFromID(weapon.weaponID)) : weapons.IsWeaponUnlocked(weapon.weaponID);
            if (test)
                snap = button.Transform;
        }

        for (var i = content.ChildCount - 1; i >= used; i--)
            content.GetChild(i).Owner.Destroy();
        if (snap != null)
            SnapWhenShown(snap);
    }

    /// <summary>
    /// Copies the cards a later <see cref="Generate"/> will set up, one a frame, while the bar is still hidden (a
    /// hidden card is only copied: it is woken with the bar).
    /// </summary>
    public System.Collections.IEnumerator PrepareCards()
    {
        if (m_content == null || m_buttonModel == null)
            yield break;
        var wanted = WeaponManager.Instance.GetWeaponsSortedByUnlockedAndCost().Count;
        while (m_content.Transform.ChildCount < wanted && !Owner.ActiveInHierarchy)
        {
            m_buttonModel.Instantiate(m_content.Transform);
            yield return null;
        }
    }

    // Next goes through the game screen's one guarded way, which keeps it hidden while a hand-over is under way.
    public void OnButtonPressed(bool didUnlock)
    {
        GameplayEvents.SendShowNextStageButton();
        if (didUnlock)
            Generate();
    }

    protected override float HapticEveryX => HAPTIC_EVERY_X;
}
