/*
 * Assembles the special-offer popup and returns its root wrapped as a Template. Build adds the
 * SpecialOfferPopup component straight after the frame, because the close and buy buttons bind to
 * that component's handlers as they are made. Texts and picture are stored in the component's
 * fields, which is how an offer's data can reach them.
 */
using Vorlic.Engine.UI;
using ZVMarket.UI;

namespace Vorlic.Content.Market;

/// <summary>The special-offer popup: the offer's title, subtitle and picture, its body, the old price struck through, and the buy button.</summary>
static class SpecialOfferTemplate
{
    public static Template Build()
    {
        var (root, panel) = MarketLook.Frame("SpecialOfferPopup", new Vector2(920f, 1360f));
        var popup = root.AddComponent<SpecialOfferPopup>();
        popup.m_titleText = MarketLook.Ribbon(panel, 700f);
        MarketLook.Close(panel, popup.OnClosedPopUpPressed);

        popup.m_subtitleText = UiBuild.Label(panel.Transform, "", 66f, UiPalette.Coin, name: "Subtitle").Place(Anchors.Centre, new Vector2(0f, 480f), new Vector2(820f, 100f));
        popup.m_mainImage = MarketLook.Card(panel, new Vector2(760f, 470f), 190f, MarketPictures.Offer());
        popup.m_bodyText = MarketLook.Ink(panel, "", 52f, -150f, new Vector2(800f, 150f));

        popup.m_offerDescriptorText = MarketLook.Ink(panel, "SpecialOffer.Was", 44f, -270f, new Vector2(600f, 60f));
        popup.m_offerDescriptorText.Colour = UiPalette.Ink.WithAlpha(0.6f);
        var was = UiBuild.Label(panel.Transform, "", 76f, UiPalette.Rival, name: "OldPrice").Place(Anchors.Centre, new Vector2(0f, -345f), new Vector2(500f, 100f));
        // The bar is a child of the price label, so it moves with the price; its width stays 260
        // whatever the length of the text.
        var strike = UiBuild.Panel(was.Transform, new Vector2(260f, 12f), UiPalette.Ink, "Strike", shadow: false);
        strike.Place(Anchors.Centre, Vector2.Zero, new Vector2(260f, 12f));
        strike.RaycastTarget = false;
        popup.m_offerText = was;

        var buy = MarketLook.Pill(panel, "SpecialOffer.Buy", UiPalette.Go, new Vector2(680f, 190f), -530f, popup.OnCTAPressed, "Buy");
        popup.m_cbaButtonText = MarketLook.LabelOf(buy);
        return new Template(root);
    }
}
