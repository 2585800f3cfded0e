/// <summary>The mould bar shown at mould selection: owned weapons first, then by price; choosing one shows Next.</summary>
public sealed class MouldSelection : Component
{
    public const float HAPTIC_EVERY_X = 0.4f;
    public const float MIN_HAPTIC_SCROLL_VEL = 10f;

    /// <summary>The game screen's Next button.</summary>
    [Authored] public SceneObject? m_nextBtn;
    [Authored] public RectTransform? m_content;
    [Authored] public Template? m_buttonModel;
    [Authored] public ScrollRect? m_scrollRect;
    float m_hapticTimer;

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
        if (snap != null && IsActiveAndEnabled)
            StartRoutine(SnapLater(snap));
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

    System.Collections.IEnumerator SnapLater(Transform target)
    {
        yield return null;
        yield return null;
        if (target.IsAlive)
            SnapToHorizontal(target);
    }

    // Next goes through the game screen's one guarded way, which keeps it hidden while a hand-over is under way.
    public void OnButtonPressed(bool didUnlock)
    {
        GameplayEvents.SendShowNextStageButton();
        if (didUnlock)
            Generate();
    }

    public void SnapToHorizontal(Transform target)
    {
        if (m_scrollRect == null || m_content == null)
            return;
        var view = m_scrollRect.Transform;
        var pc = view.InverseTransformPoint(m_content.Transform.Position);
        var pt = view.InverseTransformPoint(target.Position);
        m_content.AnchoredPosition = new Vector2(m_content.AnchoredPosition.X + (pc - pt).X, m_content.AnchoredPosition.Y);
    }

    protected override void OnUpdate()
    {
        var v = m_scrollRect?.Velocity.Length() ?? 0f;
        if (v <= MIN_HAPTIC_SCROLL_VEL)
            return;
        m_hapticTimer += Time.DeltaTime * (v / Platform.ScreenSize.X);
        if (m_hapticTimer > HAPTIC_EVERY_X)
        {
            m_hapticTimer = 0f;
            Zorvan.TriggerHaptics(HapticsManager.HapticType.LIGHT);
        }
    }
}
