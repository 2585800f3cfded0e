/*
 * Tests the no-ads purchase from the buy call through the simulated dialog to the places that
 * react to it: the result callback, the ads manager, analytics and the scene's no-ads controllers.
 * The usual path is WaitForStore, BuyNoAds, and then Buy or Cancel on the dialog; the wait comes
 * first because the product list arrives only after some frames. For a restart, a second boot is
 * built on the first one's store.
 */
using Vorlic.Framework.Tests.Monetisation;
using ZVAds.Ads;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVMarket.Market;
using ZVMarket.Purchasing;
using ZVServer.Requests;
using R = ZVMarket.Market.ProductManager.PurchaseResult;

namespace Vorlic.Framework.Tests.Monetisation.Market;

public sealed class NoAdsPurchaseTests
{
    static AdsManager Ads => Component.FindFirst<AdsManager>()!;

    /// <summary>
    /// After the offline restart the shop has delivered nothing, so the ownership must come from
    /// the stored record. The list of results still holds one entry: a restart does not call the
    /// old callback again.
    /// </summary>
    [Fact]
    public void No_ads_bought_through_the_simulated_dialog_holds_after_an_offline_restart()
    {
        var results = new List<(Product?, R)>();
        MarketBoot first;
        using (first = new MarketBoot())
        {
            first.WaitForStore();
            Assert.False(Umbrella.Market.HasPurchasedNoAds());
            Assert.True(Ads.Interstitials!.AdsEnabled);
            Assert.True(Umbrella.Market.BuyNoAds((p, r) => results.Add((p, r))));
            first.WaitForDialog().Buy();
            Assert.Equal((first.NoAds, R.SUCCESS), Assert.Single(results));
            Assert.True(Umbrella.Market.HasPurchasedNoAds());
            Assert.False(Ads.Interstitials.AdsEnabled);
            Assert.Equal(["vorlic.noads"], first.Shop.Delivered);
            first.Boot.Quit();
        }

        using var again = new MarketBoot(first, reachability: Reachability.NotReachable);
        Assert.True(again.RunUntil(() => Umbrella.Market.HasPurchasedNoAds()), "the purchase was forgotten");
        Assert.False(Ads.Interstitials!.AdsEnabled);
        Assert.Empty(again.Shop.Delivered);
        var record = Assert.Single(again.Manager.Products!.ProductsToRestore!.products);
        Assert.Equal("vorlic.noads", record.productDefID);
        Assert.False(record.restore);
        Assert.Contains("NOT A REAL RECEIPT", record.receipt);
        Assert.Single(results);
    }

    [Fact]
    public void A_purchase_made_now_is_reported_as_a_sale_and_one_the_store_hands_back_as_restored()
    {
        using var boot = new MarketBoot();
        boot.WaitForStore();
        var recorder = Vorlic.Framework.Tests.Analytics.RecordingProvider.Register();
        Umbrella.Market.BuyNoAds(null);
        boot.WaitForDialog().Buy();
        boot.Step(2);
        var sale = Assert.Single(recorder.Named("iap_complete"));
        Assert.Equal((IAPCompleteSchema.CONTEXT_STORE, "vorlic.noads"), (sale["app_iap_context"], sale["app_iap_id"]));

        // Clears the first event, so that the single one found next can only come from the direct
        // call below. That call arrives with no purchase under way, which is what makes it count
        // as restored and not as a sale.
        recorder.Events.Clear();
        boot.Manager.Products!.OnAppStorePurchasedComplete(new StoreProduct("vorlic.noads", StoreProductType.NonConsumable));
        var restored = Assert.Single(recorder.Named("iap_complete"));
        Assert.Equal(IAPCompleteSchema.CONTEXT_RESTORED, restored["app_iap_context"]);
    }

    [Fact]
    public void The_store_answers_its_start_on_a_later_frame_so_an_owner_offline_never_gets_ads()
    {
        using var first = new MarketBoot();
        first.WaitForStore();
        Umbrella.Market.BuyNoAds(null);
        first.WaitForDialog().Buy();
        first.Boot.Quit();

        // Offline, the owner's ads go off as soon as the catalogue is applied; the ads manager hears of it.
        using var again = new MarketBoot(first, reachability: Reachability.NotReachable);
        // Waits on the ads switch itself and not on the purchase flag, so the test fails if the
        // ads manager is not told.
        Assert.True(again.RunUntil(() => !Ads.Interstitials!.AdsEnabled));
        Assert.True(again.Shop.InitialiseCalls >= 1);
    }

    [Fact]
    public void Cancelling_ends_the_purchase_with_an_error_for_its_own_product_and_buying_works_again()
    {
        using var boot = new MarketBoot();
        boot.WaitForStore();
        var results = new List<(Product?, R)>();
        Umbrella.Market.BuyNoAds((p, r) => results.Add((p, r)));
        boot.WaitForDialog().Cancel();
        Assert.Equal((boot.NoAds, R.ERROR), Assert.Single(results));
        // Nothing may remain in progress after a cancel, since the second purchase starts from
        // here.
        Assert.Null(boot.Manager.Products!.PurchaseInProgress);
        Assert.False(Umbrella.Market.HasPurchasedNoAds());

        Umbrella.Market.BuyNoAds((p, r) => results.Add((p, r)));
        boot.WaitForDialog().Buy();
        Assert.Equal(R.SUCCESS, results[^1].Item2);
        // Two results in all: the cancelled purchase's callback is not called again by the second
        // one.
        Assert.Equal(2, results.Count);
    }

    [Fact]
    public void The_no_ads_state_hook_of_the_ads_is_the_store_and_its_purchase()
    {
        using var boot = new MarketBoot();
        boot.WaitForStore();
        var finished = 0;
        NoAdsState.BuyNoAds(() => finished++);
        // The callback waits for the end of the purchase; opening the dialog does not call it.
        Assert.Equal(0, finished);
        boot.WaitForDialog().Buy();
        Assert.Equal(1, finished);
        Assert.True(NoAdsState.HasPurchasedNoAds());
        Assert.True(Zorvan.HasPurchasedNoAds());
    }

    /// <summary>
    /// The offer is visible until the purchase, and the badge, with m_enableOnPurchase set, only
    /// after it. No frame is stepped between Buy and the last checks, so both must react within the
    /// purchase itself, the badge even while it is inactive.
    /// </summary>
    [Fact]
    public void Both_kinds_of_no_ads_controller_flip_at_once_on_the_purchase_also_while_hidden()
    {
        using var boot = new MarketBoot();
        var offer = new SceneObject("RemoveAdsOffer").AddComponent<ZVMarket.UI.NoAdsController>();
        var badge = new SceneObject("AdFreeBadge").AddComponent<NoAdsController>();
        badge.m_enableOnPurchase = true;
        boot.Step(2);
        Assert.True(offer.Owner.ActiveSelf);
        Assert.False(badge.Owner.ActiveSelf);

        boot.WaitForStore();
        Umbrella.Market.BuyNoAds(null);
        boot.WaitForDialog().Buy();
        Assert.False(offer.Owner.ActiveSelf);
        Assert.True(badge.Owner.ActiveSelf);
    }

    /// <summary>
    /// The paths differ in the case of one folder name, Popups or PopUps, which a case-sensitive
    /// lookup would tell apart.
    /// </summary>
    [Theory]
    [InlineData("Prefabs/Popups/SpecialOfferPopup")]
    [InlineData("Prefabs/PopUps/SpecialOfferPopup")]
    [InlineData("Prefabs/Popups/SubscriptionFullScreenPopUp")]
    public void The_offer_popups_are_found_under_either_spelling_of_their_folder(string path)
    {
        using var boot = new MarketBoot();
        Assert.NotNull(Resources.LoadTemplate(path));
    }
}
