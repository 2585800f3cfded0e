/// <summary>The metal bar shown while smelting: one button per metal, unlocked ones first, a hand on the last unlocked.</summary>
public sealed class MetalSelection : ChoosingBar
{
    public const float HAPTIC_EVERY_X = 0.1f;

    [Authored] public Template? m_buttonModel;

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
        SnapWhenShown(lastUnlocked.Transform);
    }

    protected override float HapticEveryX => HAPTIC_EVERY_X;
}
