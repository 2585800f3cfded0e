/*
 * Gives the rest of the program one null-tolerant way to the cross-promotion display. The boot
 * step fills the access once, and callers reach it through the static property, which is null
 * until then.
 */
using ZVCrossPromotion.CrossPromotion;
using ZVCrossPromotion.UI;

namespace ZVCore;

/// <summary>The cross-promotion part of the locator.</summary>
public sealed partial class Umbrella
{
    CrossPromotionAccess? m_crossPromotionAccess;

    public static CrossPromotionAccess? CrossPromotion => Instance.m_crossPromotionAccess;

    /// <summary>
    /// The first call wins: later calls leave the existing access in place and ignore their
    /// arguments, even if the first call passed nulls.
    /// </summary>
    public static void InitialiseCrossPromotionUmbrella(CrossPromotionManager? manager, CrossPromotionDisplay? display) =>
        Instance.m_crossPromotionAccess ??= new CrossPromotionAccess(manager, display);

    /// <summary>The ambient widgets and the boot interstitial as the rest of the system reaches them.</summary>
    public sealed class CrossPromotionAccess
    {
        /// <summary>
        /// Either part may be null. The show methods use only the display.
        /// </summary>
        readonly CrossPromotionManager? m_manager;
        readonly CrossPromotionDisplay? m_display;

        public CrossPromotionAccess(CrossPromotionManager? manager, CrossPromotionDisplay? display)
        {
            m_manager = manager;
            m_display = display;
        }

        public CrossPromotionManager? Manager => m_manager;

        public CrossPromotionDisplay? Display => m_display;

        /// <summary>
        /// Without a display the answer is false, the same as when nothing was shown.
        /// </summary>
        public bool TryShowCrossPromotionAmbient(Transform containerTransform) => m_display?.TryShowCrossPromotionAmbient(containerTransform) ?? false;

        public bool TryShowCrossPromotionAmbient(CrossPromotionAmbient ambientView) => m_display?.TryShowCrossPromotionAmbient(ambientView) ?? false;

        public bool TryShowCrossPromotionBootInterstitial() => m_display?.TryShowBootPromotionInterstitial(null) ?? false;
    }
}
