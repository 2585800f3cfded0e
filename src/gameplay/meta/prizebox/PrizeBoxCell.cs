namespace ZVGameplay;

/// <summary>One closed chest of the prize box: pressed with a key left, it opens on coins or on the cosmetic.</summary>
public sealed class PrizeBoxCell : BaseBehaviour
{
    public const string ANIM_PRIZECHESTCELL_IDLESHAKE = "PrizeChestCell-IdleShake";
    public const string ANIM_PRIZECHESTCELL_CHESTOPEN = "PrizeChestCell-ChestOpen";
    public const string ANIM_PRIZECHESTCELL_DEFAULT = "PrizeChestCell-Default";
    public const string ANIM_PRIZECHESTCELL_TOPPRIZEOPEN = "PrizeChestCell-TopPrizeOpen";
    public const string ANIM_PRIZECHESTCELL_CHESTOPENLOOP = "PrizeChestCell-ChestOpenLoop";
    public const string ANIM_PRIZECHESTCELL_TOPPRIZELOOP = "PrizeChestCell-TopPrizeLoop";

    [Authored]
    public UIAnimator? m_anim;

    [Authored]
    public Text? m_prizeAmount;

    [Authored]
    public Image? m_prizeImage;

    bool m_isOpen;
    int m_prizeValue;
    PopUpPrizeBox? m_parent;

    public bool IsOpen => m_isOpen;

    /// <summary>The coins this chest gave, or -1 for the cosmetic; 0 while closed.</summary>
    public int PrizeValue => m_prizeValue;

    public void Config(PopUpPrizeBox parent) => m_parent = parent;

    public void OnPress()
    {
        if (m_parent == null || m_isOpen || !m_parent.CanOpenMore())
            return;
        m_isOpen = true;
        m_prizeValue = m_parent.GetNextUnlockValue();
        var sounds = Umbrella.Audio?.AudioSoundList;
        if (m_prizeValue == -1 && m_parent.BestUnlock is { } cosmetic)
        {
            m_parent.SetUnlockID(cosmetic.clientID);
            PlayOpen(ANIM_PRIZECHESTCELL_TOPPRIZEOPEN);
            if (m_prizeImage != null)
                m_prizeImage.Sprite = cosmetic.displayImage;
            PopUpBase.ShowPopup<PopUpCosmeticUnlock>(PopUpCosmeticUnlock.PREFAB_NAME)?.Config(cosmetic, null, true, false);
            if (sounds != null)
                Zorvan.PlayOneShotSFX(sounds.PrizeBoxTopReward, 1f, 2, 1f);
        }
        else
        {
            PlayOpen(ANIM_PRIZECHESTCELL_CHESTOPEN);
            if (m_prizeAmount != null)
                m_prizeAmount.Value = m_prizeValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
            m_parent.AddToPrizeMoney(m_prizeValue);
            if (sounds != null)
                Zorvan.PlayOneShotSFX(sounds.PrizeBoxCoins, 1f, 2, 1f);
        }

        m_parent.OpenBox();
    }

    /// <summary>A closed chest shakes once and settles again, to invite a press.</summary>
    public void Wiggle()
    {
        if (m_isOpen || m_anim == null)
            return;
        m_anim.PlayAnimation(ANIM_PRIZECHESTCELL_IDLESHAKE, () =>
        {
            if (!m_isOpen)
                m_anim.PlayAnimation(ANIM_PRIZECHESTCELL_DEFAULT);
        });
    }

    void PlayOpen(string state)
    {
        var parent = m_parent!;

        // The box waits for every open to finish before it offers more keys; an open that cannot play counts as done.
        if (m_anim == null || !m_anim.PlayAnimation(state, parent.OpenAnimFinished))
            parent.OpenAnimFinished();
    }
}
