/*
 * Checks when a special offer may show at a location, and what its popup displays and buys. Boot
 * replaces the offers of a running game with ones built by Offer, and ShowAndClose then asks for
 * one, closing it again so that the next request starts with a clear screen. The rules are tested
 * one at a time: repeat count, location, triggers, cooldown, ownership, connection and picture.
 */
using ZVCore;
using ZVMarket.UI;
using ZVServer.Requests;

namespace Vorlic.Framework.Tests.Monetisation.Market;

public sealed class SpecialOfferTests
{
    /// <summary>
    /// The defaults describe an offer that shows at once, at any location and without limit, so a
    /// test changes just the rule it looks at. A null condition gives an offer with no trigger list
    /// at all.
    /// </summary>
    static ProductSpecialOffer Offer(string id, string? condition = "boot_count", long value = 1, int repeatCount = -1, string[]? locations = null,
        long cooldownTimer = 0, string? imageURL = null) => new()
        {
            objectID = id,
            productCode = "vorlic.noads",
            title = "NO MORE ADS",
            subtitle = "Forge in peace",
            body = "Every interstitial gone for good.",
            currentPricingDescriptor = "NOW",
            locations = locations,
            imageURL = imageURL,
            triggers = condition == null ? null : [new ProductSpecialOffer.Trigger { conditionType = condition, value = value }],
            repeatCount = repeatCount,
            cooldownTimer = cooldownTimer,
        };

    static MarketBoot Boot(params ProductSpecialOffer[] offers)
    {
        var boot = new MarketBoot();
        boot.WaitForStore();
        // Set after the store is ready; the list replaces the offers the manager held.
        boot.Manager.SpecialOffers!.SetSpecialOffers(offers.ToList());
        return boot;
    }

    /// <summary>Asks at the location, and closes what showed; whether an offer showed.</summary>
    static bool ShowAndClose(MarketBoot boot, string location = "home")
    {
        if (!Zorvan.TryToShowSpecialOfferAtLocation(location))
            return false;
        var popup = Component.FindFirst<SpecialOfferPopup>()!;
        popup.OnClosedPopUpPressed();
        // Closing takes some frames, and a popup still present would be found by the next call.
        Assert.True(boot.RunUntil(() => Component.FindFirst<SpecialOfferPopup>() == null));
        return true;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(-1, 6)]
    public void An_offer_shows_its_repeat_count_and_one_more_times(int repeatCount, int expected)
    {
        // The count is of repeats after the first showing: 0 gives 1 showing and 2 gives 3. With
        // -1 there is no limit, so all 6 requests succeed.
        using var boot = Boot(Offer("offer_repeat", repeatCount: repeatCount));
        Assert.Equal(expected, Enumerable.Range(0, 6).Count(_ => ShowAndClose(boot)));
    }

    [Theory]
    [InlineData("home", "home", true)]
    [InlineData("home", "game_over", false)]
    [InlineData(null, "game_over", true)]
    public void An_offer_shows_only_at_its_locations(string? only, string asked, bool shown)
    {
        using var boot = Boot(Offer("offer_place", locations: only == null ? null : [only]));
        Assert.Equal(shown, ShowAndClose(boot, asked));
    }

    /// <summary>
    /// This is the first boot, so a boot count of 1 holds and 2 does not. No sessions and no
    /// interstitials have been counted yet, so those fail at 1, while a time since the last offer
    /// holds although none was shown. An unknown, empty or missing condition keeps the offer back.
    /// </summary>
    [Theory]
    [InlineData("boot_count", 1, true)]
    [InlineData("boot_count", 2, false)]
    [InlineData("session_count", 0, true)]
    [InlineData("session_count", 1, false)]
    [InlineData("interstitials_watched", 1, false)]
    [InlineData("time_since_last_offer", 1000, true)]
    [InlineData("sparkle_count", 0, false)]
    [InlineData("", 0, false)]
    [InlineData(null, 0, false)]
    public void An_offer_shows_when_its_first_trigger_holds(string? condition, long value, bool shown)
    {
        using var boot = Boot(Offer("offer_trigger", condition, value));
        Assert.Equal(shown, ShowAndClose(boot));
    }

    [Fact]
    public void A_trigger_of_an_unknown_kind_after_one_that_held_passes_and_null_triggers_are_passed_over()
    {
        var offer = Offer("offer_two");
        // The unknown kind blocks an offer when it comes first, as the table above shows, but not
        // here, behind a boot count that held.
        offer.triggers = [offer.triggers![0], null!, new ProductSpecialOffer.Trigger { conditionType = "sparkle_count", value = 99 }];
        using var boot = Boot(offer);
        Assert.True(ShowAndClose(boot));
    }

    [Fact]
    public void A_boot_count_trigger_waits_for_its_boot()
    {
        MarketBoot first;
        using (first = Boot(Offer("offer_second_boot", value: 2)))
        {
            Assert.False(ShowAndClose(first));
            first.Boot.Quit();
        }

        using var again = new MarketBoot(first);
        again.WaitForStore();
        // The offers were set from code, so the second boot has to be given them again; its boot
        // count is now 2.
        again.Manager.SpecialOffers!.SetSpecialOffers([Offer("offer_second_boot", value: 2)]);
        Assert.True(ShowAndClose(again));
    }

    [Fact]
    public void A_cooldown_keeps_the_offer_back_for_its_time_whatever_its_triggers()
    {
        // The cooldown is in milliseconds: 3600000 is one hour. After 59 minutes the offer is held
        // back although its trigger holds, and 2 more minutes bring it to 61.
        using var boot = Boot(Offer("offer_cool", cooldownTimer: 3600000));
        Assert.True(ShowAndClose(boot));
        boot.Clock.Advance(59 * 60.0);
        Assert.False(ShowAndClose(boot));
        boot.Clock.Advance(2 * 60.0);
        Assert.True(ShowAndClose(boot));
    }

    [Fact]
    public void An_owner_of_the_product_never_sees_it_and_offline_no_offer_is_found()
    {
        using var boot = Boot(Offer("offer_owned"));
        boot.Device.Reachability = Reachability.NotReachable;
        Assert.False(ShowAndClose(boot));
        // The connection comes back before the purchase, so the last refusal can only come from
        // owning the product.
        boot.Device.Reachability = Reachability.ViaLocalAreaNetwork;
        Umbrella.Market.BuyNoAds(null);
        boot.WaitForDialog().Buy();
        Assert.False(ShowAndClose(boot));
    }

    [Fact]
    public void A_picture_that_has_not_arrived_keeps_the_offer_back()
    {
        using var boot = Boot(Offer("offer_picture", imageURL: "offers/anvil.png"));
        boot.Step(10);
        Assert.False(ShowAndClose(boot));
    }

    [Fact]
    public void The_popup_shows_the_offer_and_buys_its_product_through_the_simulated_dialog()
    {
        using var boot = Boot(Offer("offer_buy"));
        Assert.True(Zorvan.TryToShowSpecialOfferAtLocation("home"));
        var popup = Component.FindFirst<SpecialOfferPopup>()!;
        Assert.Equal("NO MORE ADS", popup.m_titleText!.Value);
        Assert.Equal("Forge in peace", popup.m_subtitleText!.Value);
        Assert.Equal("NOW $2.99", popup.m_cbaButtonText!.Value);
        Assert.False(popup.m_offerText!.Owner.ActiveSelf);
        // The showing is counted under the offer's ID as soon as the popup is up, before anything
        // is bought.
        Assert.Equal(1, Zorvan.GetInt("repeat_shown_count", 0, "offer_buy"));

        popup.OnCTAPressed();
        boot.WaitForDialog().Buy();
        Assert.True(boot.RunUntil(() => Component.FindFirst<SpecialOfferPopup>() == null), "the popup stayed after the purchase");
        Assert.True(Umbrella.Market.HasPurchasedNoAds());
    }
}
