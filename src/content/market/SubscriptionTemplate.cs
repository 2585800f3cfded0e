/*
 * Puts the subscription offer together from MarketLook's pieces and returns it as a Template.
 * Build creates the SubscriptionFullScreenPopUp component before the buttons, since they bind to
 * its press handlers, and stores in its fields the labels for the trial, the two prices, the small
 * print and the terms link. The crown, the perks and the membership line are not handed over to
 * it.
 */
using Vorlic.Content.Core;
using Vorlic.Engine.UI;
using ZVMarket.UI;

namespace Vorlic.Content.Market;

/// <summary>
/// The subscription offer: a crown, what membership brings, the free trial, a weekly and a monthly button with their
/// prices, the small print and the terms link.
/// </summary>
static class SubscriptionTemplate
{
    public static Template Build()
    {
        var (root, panel) = MarketLook.Frame("SubscriptionFullScreenPopUp", new Vector2(940f, 1520f));
        var popup = root.AddComponent<SubscriptionFullScreenPopUp>();
        CoreLook.Localised(MarketLook.Ribbon(panel, 700f), "SubscriptionPopup.Title");
        MarketLook.Close(panel, popup.OnClosedPopUpPressed);

        var crown = UiBuild.Element("Crown", panel.Transform).AddComponent<RawImage>();
        crown.Texture = MarketPictures.Crown();
        crown.RaycastTarget = false;
        crown.Place(Anchors.Centre, new Vector2(0f, 470f), new Vector2(360f, 360f));
        CoreLook.Localised(UiBuild.Label(panel.Transform, "", 64f, UiPalette.Coin, name: "Membership").Place(Anchors.Centre, new Vector2(0f, 250f), new Vector2(820f, 90f)),
            "SubscriptionPopup.vipMembership");
        MarketLook.Perk(panel, "SubscriptionPopup.NoAds", 150f);
        MarketLook.Perk(panel, "SubscriptionPopup.NoBanners", 60f);

        // The English text goes in directly, without CoreLook.Localised, and the label is handed
        // to the popup.
        popup.m_tryForFreeForXDays = UiBuild.Label(panel.Transform, CoreLook.English("SubscriptionPopup.TryForFree"), 92f, UiPalette.Go, name: "TryForFree")
            .Place(Anchors.Centre, new Vector2(0f, -70f), new Vector2(840f, 120f));
        // The weekly button opens with the same trial text as the line above it, and its label is
        // the one stored as the weekly price.
        var weekly = MarketLook.Pill(panel, "SubscriptionPopup.TryForFree", UiPalette.Go, new Vector2(860f, 180f), -240f, popup.OnSubscribeWeeklyPressed, "Weekly");
        popup.m_priceStringWeekly = MarketLook.LabelOf(weekly);
        var monthly = MarketLook.Pill(panel, "SubscriptionPopup.Monthly", UiPalette.Video, new Vector2(640f, 150f), -430f, popup.OnSubscribeMonthlyPressed, "Monthly");
        popup.m_priceStringMonthly = MarketLook.LabelOf(monthly);

        popup.m_smallPrint = MarketLook.Ink(panel, "SubscriptionPopup.SmallPrintAndroid", 34f, -570f, new Vector2(880f, 60f));
        popup.m_smallPrint.Colour = UiPalette.Ink.WithAlpha(0.65f);
        var link = MarketLook.Ink(panel, "", 40f, -650f, new Vector2(820f, 70f));
        link.Colour = UiPalette.Video.Darker(0.25f);
        link.Owner.Name = "Terms";
        // The link is bare text, so the label itself has to catch the press: raycasts are switched
        // on for it, and the Button goes on the same object.
        link.RaycastTarget = true;
        link.Owner.AddComponent<Button>().OnClick.AddListener(popup.OnPrivacyAndTermsPressed);
        popup.m_termsAndPrivacyLink = link;
        return new Template(root);
    }
}
