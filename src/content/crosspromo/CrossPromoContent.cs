/*
 * Ties three resource paths to the builders in CrossPromoTemplates, then puts the loaded templates
 * on a CrossPromotionInterface added to the boot object. Register has to run before Contribute,
 * which loads the templates by the same paths.
 */
using Vorlic.Content.Core;
using ZVCrossPromotion.UI;

namespace Vorlic.Content.CrossPromo;

/// <summary>The three cross-promotion widget templates by their resource paths, and their place on the boot object.</summary>
public sealed class CrossPromoContent : IContentArea, IBootSceneContribution
{
    public const string AMBIENT = "Prefabs/Widgets/CrossPromotionAmbient";
    public const string INTERSTITIAL = "Prefabs/PopUps/CrossPromotionInterstitial";

    public void Register()
    {
        Resources.Register(AMBIENT, CrossPromoTemplates.Ambient);
        Resources.Register(CrossPromotionBanner.PREFAB_NAME, CrossPromoTemplates.Banner);
        Resources.Register(INTERSTITIAL, CrossPromoTemplates.Interstitial);
    }

    public void Contribute(SceneObject bootObject)
    {
        var config = bootObject.AddComponent<CrossPromotionInterface>();
        // Each path has to be one that Register used. The banner's path comes from its widget
        // class, so a change there reaches both methods.
        config.m_prefabCrossPromotionAmbient = Resources.LoadTemplate(AMBIENT);
        config.m_prefabCrossPromotionInterstitial = Resources.LoadTemplate(INTERSTITIAL);
        config.m_prefabCrossPromotionBanner = Resources.LoadTemplate(CrossPromotionBanner.PREFAB_NAME);
    }
}
