using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVRating;

namespace Vorlic.Content.Ads;

/// <summary>Shows a star gold while its animator is in its filled state, and faint while empty.</summary>
public sealed class StarLook : Component
{
    static readonly Colour Empty = Colour.White;

    [Authored]
    public Image? m_mark;

    UIAnimator? m_animator;

    protected override void OnCreate() => m_animator = GetComponent<UIAnimator>();

    protected override void OnUpdate()
    {
        if (m_mark == null || m_animator == null)
            return;
        var filled = m_animator.GetCurrentAnim() == RatePopUp.ANIM_FILLEDIN;
        m_mark.Colour = filled ? UiPalette.Coin : Empty;
    }
}
