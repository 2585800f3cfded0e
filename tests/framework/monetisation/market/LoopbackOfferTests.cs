/*
 * Plays a special offer from the loopback back end's sample catalogue through two starts, from the
 * server's product list to the finished purchase. The first start only fetches the products; the
 * second takes over its store, shows the offer at the home location and buys it through the
 * simulated dialog.
 */
using Vorlic.Framework.Tests.Backend;
using ZVCore;
using ZVMarket.UI;

namespace Vorlic.Framework.Tests.Monetisation.Market;

public sealed class LoopbackOfferTests
{
    [Fact]
    public async Task The_sample_starter_offer_shows_at_home_from_the_second_start_and_buys_through_the_dialog()
    {
        await using var fixture = await LoopbackFixture.StartAsync();
        var configuration = BackEndBoot.ConfigurationOf(fixture.Backend);
        MarketBoot first;
        using (first = new MarketBoot(configuration: configuration, http: new LoopbackHttpClient()))
        {
            // The purchase service came up on the shipped catalogue; the server's products are for sale from the next start.
            Assert.True(first.RunUntilAnswered(() => Umbrella.Market.GetProductWithCode("vorlic.starter") != null), "the sample catalogue never came");
            // The product is already known here, but it is not yet for sale, so the offer must
            // stay away.
            Assert.False(Zorvan.TryToShowSpecialOfferAtLocation("home"));
            first.Boot.Quit();
        }

        using var again = new MarketBoot(first, configuration: configuration, http: new LoopbackHttpClient());
        // Waits for the price and not just for the product, because the popup's button shows that
        // price.
        Assert.True(again.RunUntilAnswered(() => Umbrella.Market.GetProductWithCode("vorlic.starter") is { localizedPrice: "$1.99" }));
        Assert.True(Zorvan.TryToShowSpecialOfferAtLocation("home"));
        var popup = Component.FindFirst<SpecialOfferPopup>()!;
        Assert.Equal("NOW $1.99", popup.m_cbaButtonText!.Value);
        Assert.Equal("$4.99", popup.m_offerText!.Value);
        popup.OnCTAPressed();
        again.WaitForDialog().Buy();
        // The popup closes by itself some frames after the purchase.
        Assert.True(again.RunUntil(() => Component.FindFirst<SpecialOfferPopup>() == null));
        Assert.True(Umbrella.Market.HasPurchasedProductWithClientID("starter_pack"));
    }
}
