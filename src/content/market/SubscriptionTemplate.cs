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
        var (root, panel) = MarketLook.Frame("SubscriptionFullScreenPopUp", new Vector2(940f, 1640f));
        var popup = root.AddComponent<SubscriptionFullScreenPopUp>();
        CoreLook.Localised(MarketLook.Ribbon(panel, 700f), "SubscriptionPopup.Title");
        MarketLook.Close(panel, popup.OnClosedPopUpPressed);

        var crown = UiBuild.Element("Crown", panel.Transform).AddComponent<RawImage>();
        crown.Texture = MarketPictures.Crown();
        crown.RaycastTarget = false;
        crown.Place(Anchors.Centre, new Vector2(0f, 490f), new Vector2(300f, 300f));
        CoreLook.Localised(UiBuild.Label(panel.Transform, "", 64f, UiPalette.Coin, name: "Membership").Place(Anchors.Centre, new Vector2(0f, 300f), new Vector2(820f, 90f)),
            "SubscriptionPopup.vipMembership");
        Perk(panel, "SubscriptionPopup.NoAds", 200f);
        Perk(panel, "SubscriptionPopup.RemoveAds", 120f);

        popup.m_tryForFreeForXDays = UiBuild.Label(panel.Transform, CoreLook.English("SubscriptionPopup.TryForFree"), 92f, UiPalette.Go, name: "TryForFree")
            .Place(Anchors.Centre, new Vector2(0f, 0f), new Vector2(840f, 120f));
        var weekly = MarketLook.Pill(panel, "SubscriptionPopup.TryForFree", UiPalette.Go, new Vector2(800f, 180f), -170f, popup.OnSubscribeWeeklyPressed, "Weekly");
        popup.m_priceStringWeekly = MarketLook.LabelOf(weekly);
        var monthly = MarketLook.Pill(panel, "SubscriptionPopup.Monthly", UiPalette.Video, new Vector2(640f, 150f), -370f, popup.OnSubscribeMonthlyPressed, "Monthly");
        popup.m_priceStringMonthly = MarketLook.LabelOf(monthly);

        popup.m_smallPrint = MarketLook.Ink(panel, "SubscriptionPopup.SmallPrintAndroid", 36f, -530f, new Vector2(820f, 90f));
        popup.m_smallPrint.Colour = UiPalette.Ink.WithAlpha(0.65f);
        var link = MarketLook.Ink(panel, "", 40f, -620f, new Vector2(820f, 70f));
        link.Colour = UiPalette.Video.Darker(0.25f);
        link.Owner.Name = "Terms";
        link.RaycastTarget = true;
        link.Owner.AddComponent<Button>().OnClick.AddListener(popup.OnPrivacyAndTermsPressed);
        popup.m_termsAndPrivacyLink = link;
        return new Template(root);
    }

    static void Perk(RectTransform panel, string key, float y)
    {
        var text = MarketLook.Ink(panel, key, 54f, y, new Vector2(560f, 80f));
        text.RectTransform.AnchoredPosition = new Vector2(50f, y);
        var tick = UiBuild.Element("Tick", panel.Transform).AddComponent<Image>();
        tick.Sprite = UiSprites.Circle(48);
        tick.Colour = UiPalette.Go;
        tick.RaycastTarget = false;
        tick.Place(Anchors.Centre, new Vector2(-290f, y), new Vector2(70f, 70f));
        UiBuild.Label(tick.Transform, "\u2713", 48f, name: "Mark").Fill();
    }
}
