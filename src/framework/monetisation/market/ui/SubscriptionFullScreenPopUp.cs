/*
 * Offers a weekly and a monthly subscription on one screen. SubscriptionManager calls SetUp right
 * after creating the popup; it looks up both products, keeps them for the buttons and fills the
 * texts. Either button goes through Subscribe, which starts the purchase, and the popup closes
 * itself once that succeeds. SetUp sends the opened event and OnDestroy the closed one, so SetUp
 * should run exactly once per popup to keep them paired.
 */
using Vorlic.Engine.UI;
using ZVCore;
using ZVCore.Events;
using ZVCore.UI;
using ZVMarket.Market;
using ZVServer.Requests;

namespace ZVMarket.UI;

/// <summary>The full-screen subscription offer: both prices, the free trial, the small print, and a button for each.</summary>
public sealed class SubscriptionFullScreenPopUp : PopUpBase
{
    public const string SMALL_BUTTON_TEXT = "SubscriptionPopup.SmallButtonText";
    public const string COST_MONTH = "SubscriptionPopup.CostMonth";
    public const string SMALL_PRINT = "SubscriptionPopup.SmallPrintAndroid";
    public const string PRIVACY_POLICY = "SubscriptionPopup.PrivacyPolicy";
    public const string TERMS_OF_USE = "SubscriptionPopup.TermsOfUse";
    public const string TRY_FOR_FREE = "VIP.Tryforfree";

    [Authored] public Text? m_priceStringWeekly;
    [Authored] public Text? m_priceStringMonthly;
    [Authored] public Text? m_smallPrint;
    [Authored(Optional = true)] public Text? m_termsAndPrivacyLink;
    [Authored(Optional = true)] public Text? m_tryForFreeForXDays;
    /// <summary>
    /// Both products stay null until SetUp finds them, and also when the settings or the catalogue
    /// lack them; Subscribe passes on whatever is here.
    /// </summary>
    public Product? m_productWeekly;
    public Product? m_productMonthly;

    /// <summary>Fills the texts from the settings and the catalogue; the manager calls it once the popup is made.</summary>
    public void SetUp()
    {
        CreateSchema();
        // Without settings the prices and trial text keep their authored wording, while the small
        // print and link text below are still filled.
        if (Umbrella.GameSettings?.GetGameSettings()?.subscriptionSettings is { } settings)
        {
            var market = Umbrella.Market;
            m_productWeekly = market?.GetProductWithClientID(settings.subscriptionProductClientIDWeekly);
            m_productMonthly = market?.GetProductWithClientID(settings.subscriptionProductClientIDMonthly);
            // The trial length is the first argument of the localised text and the price the
            // second, so translations must use them in that order.
            if (m_productWeekly != null && m_priceStringWeekly != null)
                m_priceStringWeekly.Value = Zorvan.GetLocalisedText(SMALL_BUTTON_TEXT, settings.trialPeriodLength, m_productWeekly.localizedPrice ?? "");
            if (m_productMonthly != null && m_priceStringMonthly != null)
                m_priceStringMonthly.Value = Zorvan.GetLocalisedText(COST_MONTH, m_productMonthly.localizedPrice ?? "");
            if (m_tryForFreeForXDays != null)
                m_tryForFreeForXDays.Value = Zorvan.GetLocalisedText(TRY_FOR_FREE, settings.trialPeriodLength);
        }

        if (m_smallPrint != null)
            m_smallPrint.Value = Zorvan.GetLocalisedText(SMALL_PRINT);
        // Two localised texts become one link label: "Privacy" and "Terms" give "Privacy, Terms
        // >".
        if (m_termsAndPrivacyLink != null)
            m_termsAndPrivacyLink.Value = Zorvan.GetLocalisedText(PRIVACY_POLICY) + ", " + Zorvan.GetLocalisedText(TERMS_OF_USE) + " >";
        UIEvents.SendSubscriptionOpenedEvent();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Sent however the popup ends, whether by purchase, dismissal or removal with its scene.
        UIEvents.SendSubscriptionClosedEvent();
    }

    static void Click()
    {
        if (Umbrella.Audio?.AudioSoundList is { } list)
            Umbrella.Audio.PlaySFX(list.ButtonPositive);
    }

    public void OnSubscribeWeeklyPressed() => Subscribe(m_productWeekly, "Subscribe Weekly");

    public void OnSubscribeMonthlyPressed() => Subscribe(m_productMonthly, "Subscribe Monthly");

    void Subscribe(Product? product, string closeType)
    {
        Click();
        // The check comes before SetCloseType, so an offline press leaves the close type as it was
        // and the popup open.
        if (Platform.Device.Reachability == Reachability.NotReachable)
        {
            Umbrella.Core?.ShowPopUpInfo();
            return;
        }

        // Set before buying, because the success callback closes the popup and the close type must
        // be in place by then.
        SetCloseType(closeType);
        Umbrella.Market?.BuyProduct(product, OnPurchasedSubscription);
    }

    public void OnPrivacyAndTermsPressed()
    {
        Click();
        // Without settings there is no link to open, and the press only plays its sound.
        if (Umbrella.GameSettings?.GetGameSettings()?.subscriptionSettings is { } settings)
            MarketLinks.TryOpen(settings.privacyAndTermsLink, "privacy and terms link");
    }

    public void OnPurchasedSubscription(Product? product, ProductManager.PurchaseResult result)
    {
        // The purchase may finish after the popup is destroyed, so IsAlive is checked before
        // closing; other results leave it open for another try.
        if (result == ProductManager.PurchaseResult.SUCCESS && IsAlive)
            Close();
    }
}
