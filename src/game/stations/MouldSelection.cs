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

    public void Generate()
    {
        if (m_content == null || m_buttonModel == null)
            return;
        for (var i = m_content.Transform.ChildCount - 1; i >= 0; i--)
            m_content.Transform.GetChild(i).Owner.Destroy();
        var weapons = WeaponManager.Instance;
        var canAfford = weapons.CanAffordAWeapon();
        Transform? snap = null;
        foreach (var weapon in weapons.GetWeaponsSortedByUnlockedAndCost())
        {
            var button = m_buttonModel.Instantiate(m_content.Transform).GetComponent<MouldSelectButton>();
            if (button == null)
                continue;
            button.Configure(weapon.weaponID, OnButtonPressed);
            var test = canAfford ? SimpleBank.Instance.CanAfford(weapons.GetWeaponCostFromID(weapon.weaponID)) : weapons.IsWeaponUnlocked(weapon.weaponID);
            if (test)
                snap = button.Transform;
        }

        if (snap != null)
            StartRoutine(SnapLater(snap));
    }

    System.Collections.IEnumerator SnapLater(Transform target)
    {
        yield return null;
        yield return null;
        if (target.IsAlive)
            SnapToHorizontal(target);
    }

    public void OnButtonPressed(bool didUnlock)
    {
        m_nextBtn?.SetActive(true);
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
