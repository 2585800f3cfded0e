/*
 * Cycles the worn cosmetic through the unlocked ones: a press equips the next, then the label
 * names it while the icon previews the one after it.
 */
using System.Globalization;

namespace ZVGameplay;

/// <summary>A button that puts on the next unlocked cosmetic, shown only once there is more than one.</summary>
public sealed class CosmeticButton : Component
{
    public const int MIN_NUM_UNLOCKS = 1;

    [Authored]
    public Image? m_cosmeticIcon;

    [Authored(Optional = true)]
    public Text? m_cosmeticLabel;

    [Authored(Optional = true)]
    public Text? m_unlockNumDisplay;

    CosmeticData? m_activeCosmeticData;

    public void OnCosmticButtonPressed()
    {
        var manager = CosmeticManager.Instance;
        m_activeCosmeticData = manager.GetNextSkippableCosmetic();
        // Must come before UpdateVisuals, which asks the manager for the successor of the equipped
        // cosmetic.
        manager.EquipCosmetic(m_activeCosmeticData.clientID);
        UpdateVisuals();
    }

    protected override void OnStart()
    {
        var manager = CosmeticManager.Instance;
        m_activeCosmeticData = manager.GetEquippedCosmetic();
        UpdateVisuals();
        // Decided once, at start; with a single unlock a press would only equip the same cosmetic
        // again.
        Owner.SetActive(manager.NumberOfUnlocks() > MIN_NUM_UNLOCKS);
    }

    void UpdateVisuals()
    {
        var manager = CosmeticManager.Instance;
        var next = manager.GetNextSkippableCosmetic();
        if (m_cosmeticIcon != null)
            m_cosmeticIcon.Sprite = next.buttonImage ?? next.displayImage;
        if (m_cosmeticLabel != null && m_activeCosmeticData != null)
            m_cosmeticLabel.Value = Zorvan.GetLocalisedText(m_activeCosmeticData.localKey);
        // From two entries up, NumberOfCosmetics() is the catalogue size less one, so 3 unlocks of
        // 8 entries read "3/8".
        if (m_unlockNumDisplay != null)
            m_unlockNumDisplay.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", manager.NumberOfUnlocks(), manager.NumberOfCosmetics() + 1);
    }
}
