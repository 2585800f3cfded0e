/// <summary>The metal bar shown while smelting: one button per metal, unlocked ones first, a hand on the last unlocked.</summary>
public sealed class MetalSelection : Component
{
    public const float HAPTIC_EVERY_X = 0.1f;
    public const float MIN_HAPTIC_SCROLL_VEL = 10f;

    [Authored] public ScrollRect? m_scrollRect;
    [Authored] public RectTransform? m_content;
    [Authored] public Template? m_buttonModel;
    float m_hapticTimer;

    public IEnumerable<MetalSelectButton> Buttons => m_content?.Owner.GetComponentsInChildren<MetalSelectButton>() ?? Enumerable.Empty<MetalSelectButton>();

    public void Generate()
    {
        if (m_content == null || m_buttonModel == null)
            return;
        for (var i = m_content.Transform.ChildCount - 1; i >= 0; i--)
            m_content.Transform.GetChild(i).Owner.Destroy();
        MetalSelectButton? lastUnlocked = null;
        var firstLocked = true;
        foreach (var metal in ToolUnlockManager.Instance.GetSortedMetalsByUnlock())
        {
            var button = m_buttonModel.Instantiate(m_content.Transform).GetComponent<MetalSelectButton>();
            if (button == null)
                continue;
            button.Configure(metal, m_scrollRect);
            if (ToolUnlockManager.Instance.HasUnlockedItem(metal.unlockClientID))
            {
                lastUnlocked = button;
                continue;
            }

            if (firstLocked)
                button.FirstLockedActions();
            firstLocked = false;
            button.LockedActions();
        }

        // With no metal unlocked there is nothing to point at or to scroll to.
        if (lastUnlocked == null)
            return;
        lastUnlocked.SetAsLastUnlocked();
        StartRoutine(SnapLater(lastUnlocked.Transform));
    }

    System.Collections.IEnumerator SnapLater(Transform target)
    {
        yield return null;
        yield return null;

        // A rebuild may have destroyed the button meanwhile.
        if (target.IsAlive)
            SnapToHorizontal(target);
    }

    public void SnapToHorizontal(Transform target)
    {
        if (m_scrollRect == null || m_content == null)
            return;
        var view = m_scrollRect.Transform;
        var pc = view.InverseTransformPoint(m_content.Transform.Position);
        var pt = view.InverseTransformPoint(target.Position);
        var anchored = m_content.AnchoredPosition;
        m_content.AnchoredPosition = new Vector2(anchored.X + (pc - pt).X, anchored.Y);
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
