/*
 * Presents an offer that SpecialOfferManager has already chosen, and sells its product. The
 * manager opens the popup and calls Initialise at once, which first records the showing and then
 * fills the texts and picture. The buy button hands the product to the market together with a
 * callback, and only a successful result closes the popup.
 */
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;
using ZVCore;
using ZVCore.UI;
using ZVCore.Utils;
using ZVMarket.Market;
using ZVServer.Requests;

namespace ZVMarket.UI;

/// <summary>Shows one special offer, records its showing, and buys the product on offer.</summary>
public sealed class SpecialOfferPopup : PopUpBase
{
    public const string PREFAB_NAME = "Prefabs/Popups/SpecialOfferPopup";

    [Authored] public Text? m_titleText;
    [Authored] public Text? m_subtitleText;
    [Authored] public Text? m_bodyText;
    [Authored] public Text? m_offerText;
    [Authored] public Text? m_offerDescriptorText;
    [Authored] public Text? m_cbaButtonText;
    [Authored] public RawImage? m_mainImage;
    public ProductSpecialOffer? m_specialOffer;

    public void Initialise(ProductSpecialOffer specialOffer, Texture? texture)
    {
        var core = Umbrella.Core;
        var stats = core?.GetUseStats();
        var id = specialOffer.objectID;
        var now = TimeUtils.GetEpochTimeMills();
        if (core != null)
        {
            // These writes feed the manager's next validity check. The last offer time has no id
            // because it covers all offers; the others carry the offer's id.
            core.SetLong(SpecialOfferManager.LAST_OFFER_TIME, now);
            core.SetInt(SpecialOfferManager.REPEAT_SHOWN_COUNT, core.GetInt(SpecialOfferManager.REPEAT_SHOWN_COUNT, 0, id) + 1, id);
            core.SetLong(SpecialOfferManager.REPEAT_COOLDOWN_LAST_SHOWN_TIME, now, id);
            // Boots and sessions are stored as they stand now, and the manager later subtracts
            // them from the current totals to measure the cooldown.
            core.SetInt(SpecialOfferManager.REPEAT_COOLDOWN_BOOTS, stats?.GetNumberOfBoots() ?? 0, id);
            core.SetInt(SpecialOfferManager.REPEAT_COOLDOWN_SESSIONS, stats?.GetNumberOfSessions() ?? 0, id);
        }

        CreateSchema();
        m_specialOffer = specialOffer;
        Set(m_titleText, specialOffer.title);
        Set(m_subtitleText, specialOffer.subtitle);
        Set(m_bodyText, specialOffer.body);
        var market = Umbrella.Market;
        // Without an old product there is no earlier price to compare, so both texts are hidden.
        // If the code is set but the catalogue does not know it, they keep what the template
        // holds.
        if (string.IsNullOrEmpty(specialOffer.oldProductCode))
        {
            m_offerText?.Owner.SetActive(false);
            m_offerDescriptorText?.Owner.SetActive(false);
        }
        else if (market?.GetProductWithCode(specialOffer.oldProductCode) is { } old)
        {
            Set(m_offerText, old.localizedPrice);
            Set(m_offerDescriptorText, specialOffer.previousPricingDescriptor);
        }

        // The button joins descriptor and price with a space, so "Only" and "2.99" read "Only
        // 2.99"; without a product its text is left as authored.
        if (market?.GetProductWithCode(specialOffer.productCode) is { } product)
            Set(m_cbaButtonText, specialOffer.currentPricingDescriptor + " " + product.localizedPrice);
        if (texture != null && m_mainImage != null)
            m_mainImage.Texture = texture;
    }

    /// <summary>
    /// Tolerates a text that is not wired up, and writes a null value as empty so that no template
    /// wording remains.
    /// </summary>
    static void Set(Text? text, string? value)
    {
        if (text != null)
            text.Value = value ?? "";
    }

    /// <summary>Bound to the buy button.</summary>
    public void OnCTAPressed()
    {
        if (Umbrella.Audio?.AudioSoundList is { } list)
            Umbrella.Audio.PlaySFX(list.ButtonNegative);
        SetCloseType("Purchase");
        if (Platform.Device.Reachability == Reachability.NotReachable)
        {
            // Offline the player gets the info popup and the offer stays open, so the button can
            // be pressed again.
            Umbrella.Core?.ShowPopUpInfo();
            return;
        }

        var market = Umbrella.Market;
        market?.BuyProduct(market.GetProductWithCode(m_specialOffer?.productCode), ProductPurchased);
    }

    public void ProductPurchased(Product? product, ProductManager.PurchaseResult result)
    {
        // The result can come after the popup has gone, hence the IsAlive check; after a failed
        // purchase the offer stays open.
        if (result == ProductManager.PurchaseResult.SUCCESS && IsAlive)
            Close();
    }
}
