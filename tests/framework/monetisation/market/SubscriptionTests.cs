/*
 * Follows the subscription popup from its showing at start-up to a purchase, and through the cases
 * where it must stay away or open nothing. The boots use the shipped data with subscriptions
 * added, and Shown steps one until its popup is up. Popup searches the scene on each use, so it
 * turns null once the popup has closed.
 */
using ZVCore;
using ZVCore.UI;
using ZVMarket.Interface;
using ZVMarket.UI;

namespace Vorlic.Framework.Tests.Monetisation.Market;

public sealed class SubscriptionTests
{
    static SubscriptionFullScreenPopUp? Popup => Component.FindFirst<SubscriptionFullScreenPopUp>();

    static MarketBoot Boot(MarketBoot? previous = null) => new(previous, beforeLoad: ShippedData.WithSubscriptions(ShippedData.Subscriptions));

    /// <summary>A first start, stepped until its boot popup is up.</summary>
    static MarketBoot Shown()
    {
        var boot = Boot();
        Assert.True(boot.RunUntil(() => Popup != null), "the boot popup never showed");
        return boot;
    }

    static void Close(MarketBoot boot)
    {
        Popup!.OnClosedPopUpPressed();
        Assert.True(boot.RunUntil(() => Popup == null));
    }

    [Fact]
    public void The_boot_popup_shows_after_the_splash_on_the_first_start_and_again_on_the_third_after()
    {
        var shown = new List<bool>();
        MarketBoot? previous = null;
        for (var start = 1; start <= 5; start++)
        {
            var boot = Boot(previous);
            // The limit of 60 lets a start without a popup end as false instead of waiting on.
            shown.Add(boot.RunUntil(() => Popup != null, 60));
            if (Popup != null)
                Close(boot);
            boot.Boot.Quit();
            boot.Dispose();
            // The next start is built from this one, which carries the boot count forward; without
            // it each start would be a first start.
            previous = boot;
        }

        // The popup comes on start 1 and then 3 starts later, on start 4, as the settings' values
        // of 1 and 3 ask.
        Assert.Equal([true, false, false, true, false], shown);
    }

    [Fact]
    public void The_popup_shows_both_prices_the_trial_and_the_small_print_and_buys_the_weekly_product()
    {
        using var boot = Shown();
        // The start-up popup is closed first and the store awaited, so the popup read below is the
        // requested one, with store prices to show.
        Close(boot);
        boot.WaitForStore();
        Assert.True(Umbrella.Market.ShowUserRequestedSubscriptionFullScreenPopUp());
        var popup = Popup!;
        // The 3 comes from trialPeriodLength in the settings, and the price from the store's
        // weekly product.
        Assert.Equal("3 DAYS FREE, THEN $1.99 A WEEK", popup.m_priceStringWeekly!.Value);
        Assert.Equal("$4.99 A MONTH", popup.m_priceStringMonthly!.Value);
        Assert.Equal("TRY 3 DAYS FREE", popup.m_tryForFreeForXDays!.Value);
        Assert.Equal("Renews automatically until cancelled in the store.", popup.m_smallPrint!.Value);
        Assert.Equal("Privacy policy, Terms of use >", popup.m_termsAndPrivacyLink!.Value);

        popup.OnSubscribeWeeklyPressed();
        Assert.Equal("vorlic.vip.weekly", boot.WaitForDialog().Product!.Id);
        Vorlic.Standins.Store.StandinPurchaseDialog.Showing[0].Buy();
        Assert.True(boot.RunUntil(() => Popup == null), "the popup stayed after the purchase");
        Assert.True(Umbrella.Market.HasPurchasedProductWithClientID("vip_weekly"));
    }

    [Fact]
    public void With_the_client_switch_off_no_subscription_popup_shows()
    {
        using var boot = Shown();
        Close(boot);
        // The switch is a field on the component, so it can be turned off in a running game, and
        // the next calls already obey it.
        Component.FindFirst<MarketInterface>(includeInactive: true)!.m_subscriptionsClientSwitchEnabled = false;
        Assert.False(Umbrella.Market.GetSubscriptionsEnabled());
        Assert.False(Umbrella.Market.ShowUserRequestedSubscriptionFullScreenPopUp());
        Assert.False(Umbrella.Market.TryShowGameSubscriptionPopUp());
        Assert.Null(Popup);
    }

    [Fact]
    public void Offline_a_subscribe_button_shows_the_information_popup_and_buys_nothing()
    {
        using var boot = Shown();
        // The connection drops after the popup is up, so the check has to happen when the button
        // is pressed.
        boot.Device.Reachability = Reachability.NotReachable;
        Popup!.OnSubscribeMonthlyPressed();
        boot.Step(3);
        Assert.NotNull(Component.FindFirst<PopUpInfo>());
        Assert.Empty(Vorlic.Standins.Store.StandinPurchaseDialog.Showing);
    }

    /// <summary>
    /// Web and store schemes pass; file, script and mail schemes, bare paths and option-like text
    /// do not. A line break spoils even an https address, and empty or null opens nothing.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/vorlic/terms", true)]
    [InlineData("market://details?id=org.example.vorlic", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xcalc", false)]
    [InlineData("-oProxyCommand=xcalc", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("https://example.org/a\nb", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void The_terms_link_opens_only_web_and_store_addresses(string? link, bool opened)
    {
        using var boot = Shown();
        // Changed after the popup is up: the link is read from the settings at the press.
        Zorvan.GetGameSettings().subscriptionSettings!.privacyAndTermsLink = link;
        Popup!.OnPrivacyAndTermsPressed();
        Assert.Equal(opened ? [link!] : [], boot.Opener.Opened);
    }
}
