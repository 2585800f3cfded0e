/*
 * Builds the cross-promotion manager and display and publishes both through Umbrella, which the
 * boot interstitial then goes through.
 */
using ZVCrossPromotion.CrossPromotion;
using ZVCrossPromotion.UI;

namespace ZVCore;

/// <summary>The cross-promotion step of the boot and the boot interstitial of the first frame.</summary>
public sealed partial class Bootstrap
{
    [Authored(Optional = true)]
    public CrossPromotionInterface? m_crossPromotionInterface;

    CrossPromotionManager? m_crossPromotionManager;
    CrossPromotionDisplay? m_crossPromotionDisplay;

    partial void BootCrossPromotion()
    {
        m_crossPromotionManager = new CrossPromotionManager();
        // The manager is initialised before the display receives it, and both are ready before
        // Umbrella exposes them.
        m_crossPromotionManager.Initialise();
        m_crossPromotionDisplay = new CrossPromotionDisplay();
        m_crossPromotionDisplay.Initialise(Configuration(m_crossPromotionInterface), m_crossPromotionManager);
        Umbrella.InitialiseCrossPromotionUmbrella(m_crossPromotionManager, m_crossPromotionDisplay);
    }

    /// <summary>
    /// Does nothing if the access was not set up; the result is dropped.
    /// </summary>
    partial void TryBootCrossPromotionInterstitial() => Umbrella.CrossPromotion?.TryShowCrossPromotionBootInterstitial();
}
