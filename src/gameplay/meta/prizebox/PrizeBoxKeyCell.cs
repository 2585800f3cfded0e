namespace ZVGameplay;

/// <summary>One key icon of the prize box: shown while the key is left, hidden once used.</summary>
public sealed class PrizeBoxKeyCell : BaseBehaviour
{
    public const string ANIM_KEY_IDLE = "PrizeChest-KeyIdle";
    public const string ANIM_KEY_AWARDED = "PrizeChest-KeyAwarded";
    public const string ANIM_KEY_LOCKED = "PrizeChest-KeyLocked";
    public const string ANIM_KEY_UNLOCKED = "PrizeChest-KeyUnlocked";

    [Authored]
    public UIAnimator? m_anim;

    public void UseKey() => Owner.SetActive(false);

    public void ShowKey() => Owner.SetActive(true);

    /// <summary>The key arrives; its sound plays and the callback runs once the state has finished.</summary>
    public void PlayRewardedAnim(Action? callBack)
    {
        void Finished()
        {
            if (Umbrella.Audio?.AudioSoundList is { } sounds)
                Zorvan.PlayOneShotSFX(sounds.PrizeBoxKeyUnlocked, 1f, 2, 1f);
            callBack?.Invoke();
        }

        if (m_anim == null || !m_anim.PlayAnimation(ANIM_KEY_AWARDED, Finished))
            Finished();
    }

    public void PlayLockedAnim() => m_anim?.PlayAnimation(ANIM_KEY_LOCKED);

    public void PlayUnlockedAnim() => m_anim?.PlayAnimation(ANIM_KEY_UNLOCKED);
}
