/*
 * Init stores the caller's two callbacks and initializes the CrossPromotion component it finds;
 * OnStart then plays the ad, so Init has to run first or nothing plays and neither callback runs.
 * The outcome that arrives runs its own callback and destroys the owner.
 */
using ZVCore.Utils;
using ZVCrossPromotion.CrossPromotion;

namespace ZVCrossPromotion.UI;

/// <summary>A strip that plays one cross-promotion ad, reports how it went and removes itself.</summary>
public sealed class CrossPromotionBanner : BaseBehaviour
{
    public const string PREFAB_NAME = "Prefabs/Widgets/CrossPromotionBanner";

    CrossPromotion? m_crossPromotion;
    Action? m_playedCallback;
    Action? m_failCallback;

    public void Init(CrossPromotionLocation? crossPromotionLocation, Action? callback, Action? failCallback)
    {
        m_playedCallback = callback;
        m_failCallback = failCallback;
        m_crossPromotion = GetComponent<CrossPromotion>();
        m_crossPromotion?.Initialize(crossPromotionLocation, null);
    }

    protected override void OnStart() => m_crossPromotion?.PlayAd(PlayedCallback, FailCallback, false);

    void PlayedCallback()
    {
        // Both fields are cleared before the call, so a second outcome, even one raised inside the
        // callback, finds nothing to run.
        var callback = m_playedCallback;
        m_playedCallback = null;
        m_failCallback = null;
        callback?.Invoke();
        // The callback may already have destroyed the banner.
        if (IsAlive)
            Owner.Destroy();
    }

    void FailCallback()
    {
        var callback = m_failCallback;
        m_failCallback = null;
        m_playedCallback = null;
        callback?.Invoke();
        if (IsAlive)
            Owner.Destroy();
    }

    public void PressedButton() => m_crossPromotion?.PressedAdd();
}
