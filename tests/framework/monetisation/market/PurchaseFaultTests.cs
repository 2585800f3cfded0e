/*
 * Drives the product manager through purchases that go wrong or arrive out of turn, and checks
 * what is granted, kept for later and reported. Each test makes its own boot, then acts through
 * Umbrella.Market and the simulated dialog, or calls the store callbacks on Products directly.
 * Outcomes are read from the collected callback results, from PurchaseInProgress and from
 * ProductsToRestore. The store has to be ready before a test buys, so the boots wait for it first.
 */
using Vorlic.Standins.Store;
using ZVCore;
using ZVMarket.Market;
using ZVMarket.Purchasing;
using ZVServer.Requests;
using ZVServer.Server;
using R = ZVMarket.Market.ProductManager.PurchaseResult;

namespace Vorlic.Framework.Tests.Monetisation.Market;

public sealed class PurchaseFaultTests
{
    static ProductManager Products => Umbrella.Market.Manager!.Products!;

    /// <summary>
    /// Adds the weekly and monthly products before the boot reads its data, since the deliveries
    /// below name them. Passing an earlier boot shows what outlives a restart.
    /// </summary>
    static MarketBoot Boot(MarketBoot? previous = null)
    {
        var boot = new MarketBoot(previous, beforeLoad: ShippedData.WithSubscriptions(ShippedData.Subscriptions));
        boot.WaitForStore();
        return boot;
    }

    static StoreProduct Delivery(string id) => new(id, StoreProductType.Subscription) { Receipt = "re-delivered", TransactionId = "t-old" };

    [Fact]
    public void Another_products_delivery_is_granted_as_a_restore_and_leaves_the_running_purchase_and_its_callback_alone()
    {
        using var boot = Boot();
        var results = new List<(Product?, R)>();
        Umbrella.Market.BuyNoAds((p, r) => results.Add((p, r)));
        var dialog = boot.WaitForDialog();

        // The no-ads dialog is still open, so this weekly delivery does not belong to the running
        // purchase. It must be granted without using up the callback that waits for the dialog.
        Products.OnAppStorePurchasedComplete(Delivery("vorlic.vip.weekly"));
        Assert.Empty(results);
        Assert.Same(boot.NoAds, Products.PurchaseInProgress);
        Assert.True(Umbrella.Market.HasPurchasedProductWithClientID("vip_weekly"));
        Assert.True(Assert.Single(Products.ProductsToRestore!.products).restore);

        dialog.Buy();
        Assert.Equal((boot.NoAds, R.SUCCESS), Assert.Single(results));
        // The dialog purchase is appended after the delivered one, so ^1 picks it; it was asked
        // for in this run and is not marked as a restore.
        Assert.False(Products.ProductsToRestore.products[^1].restore);

        // The finished purchase's callback is gone: a later delivery reaches no one.
        Products.OnAppStorePurchasedComplete(Delivery("vorlic.vip.monthly"));
        Assert.Single(results);
    }

    [Fact]
    public void A_paid_purchase_missing_from_a_replaced_catalogue_ends_in_error_is_kept_and_a_later_catalogue_grants_it()
    {
        var results = new List<(Product?, R)>();
        MarketBoot first;
        using (first = Boot())
        {
            Umbrella.Market.BuyNoAds((p, r) => results.Add((p, r)));
            var dialog = first.WaitForDialog();
            // An empty document list replaces the catalogue while the dialog is open, so the
            // payment that Buy reports finds no product to match.
            Products.GetProductsSuccess(new ResponseObjectHandler(new List<ServerObjectDocument>(), null, Umbrella.Server.Client.GetServerCache()));
            Assert.Null(Umbrella.Market.GetProductWithClientID("no_ads"));
            dialog.Buy();
            Assert.Equal(R.ERROR, Assert.Single(results).Item2);
            Assert.Null(Products.PurchaseInProgress);
            Assert.Equal("vorlic.noads", Assert.Single(Products.ProductsToRestore!.products).productDefID);
            first.Boot.Quit();
        }

        // The new boot reads the shipped catalogue again and grants the kept purchase with no
        // dialog.
        using var again = Boot(first);
        Assert.True(Umbrella.Market.HasPurchasedNoAds());
    }

    [Fact]
    public void Unreadable_pending_purchases_count_as_none_and_the_boot_goes_on()
    {
        var beforeLoad = ShippedData.WithSubscriptions(ShippedData.Subscriptions);
        using var boot = new MarketBoot(beforeLoad: () =>
        {
            // The shipped data must still be laid down, because this lambda takes the place of
            // that action. The text set next breaks off in mid-object and has a word where a
            // boolean belongs.
            beforeLoad();
            Platform.Store.SetString(ProductManager.RESTORE_KEY, "{\"products\": [{\"restore\": \"maybe\"");
        });
        boot.WaitForStore();
        Assert.Null(Products.ProductsToRestore);
        Umbrella.Market.BuyNoAds(null);
        boot.WaitForDialog().Buy();
        Assert.Contains("vorlic.noads", boot.Store.GetString(ProductManager.RESTORE_KEY));
        Assert.True(Umbrella.Market.HasPurchasedNoAds());
    }

    [Fact]
    public void Restoring_does_nothing_on_this_platform_and_an_unlisted_product_never_calls_back_then_or_later()
    {
        using var boot = Boot();
        var calls = 0;
        Umbrella.Market.RestorePurchases((_, _) => calls++);
        ZVCore.CoreServices.RequestRestorePurchases();
        boot.Step(10);
        Assert.Equal(0, calls);

        Umbrella.Market.BuyProduct(new Product { code = "vorlic.unlisted", requiresStoreReceipt = true }, (_, _) => calls++);
        boot.Step(10);
        Assert.Empty(StandinPurchaseDialog.Showing);
        // Checks that the callback of the refused product was not left waiting for whichever
        // purchase completes next.
        Products.OnAppStorePurchasedComplete(Delivery("vorlic.vip.weekly"));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_failed_purchase_reports_its_product_and_frees_buying()
    {
        using var boot = Boot();
        var results = new List<(Product?, R)>();
        Umbrella.Market.BuyNoAds((p, r) => results.Add((p, r)));
        boot.WaitForDialog();
        Products.OnAppStorePurchasedFailed("PaymentDeclined");
        Assert.Equal((boot.NoAds, R.ERROR), Assert.Single(results));
        Assert.Null(Products.PurchaseInProgress);
    }

    /// <summary>
    /// With no costs passed, builds one coin cost from the number; an explicit list is kept as it
    /// stands, nulls included. The side effects put a null and an entry without a code around the
    /// real item, so granting has to get past both.
    /// </summary>
    static Product Soft(int cost, params Product.Cost?[] costs) => new()
    {
        code = "vorlic.lucky_anvil",
        name = "Lucky Anvil",
        currencyCode = "coin",
        costs = costs.Length > 0 ? costs.Select(c => c!).ToArray() : [new Product.Cost { value = cost, relatedCode = "coin" }],
        sideEffects = [null!, new Product.SideEffect { quantity = 1, relatedCode = "lucky_anvil" }, new Product.SideEffect { quantity = 2 }],
    };

    /// <summary>
    /// A balance of 40 falls short of 50, while exactly 50 is enough and leaves 0. The cost of -1
    /// marks a price list holding just a null: even 500 coins do not buy that, and none are taken.
    /// </summary>
    [Theory]
    [InlineData(40, 50, false)]
    [InlineData(50, 50, true)]
    [InlineData(500, -1, false)]
    public void A_soft_purchase_takes_its_price_at_once_and_owns_its_items_at_once(int balance, int cost, bool bought)
    {
        using var boot = Boot();
        Umbrella.Market.DoCurrencyTransaction("coin", balance, "won");
        var product = cost < 0 ? Soft(0, [null]) : Soft(cost);
        var results = new List<(Product?, R)>();
        Umbrella.Market.BuyProduct(product, (p, r) => results.Add((p, r)));
        Assert.Equal(bought ? (product, R.SUCCESS) : (null, R.CANNOT_AFFORD), Assert.Single(results));
        Assert.Equal(bought ? 0 : balance, Umbrella.Market.GetBalanceForCurrency("coin"));
        Assert.Equal(bought, Umbrella.Market.HasPurchasedProduct(product));
    }

    [Fact]
    public void A_catalogue_with_repeated_codes_and_empty_entries_keeps_the_first_of_each()
    {
        using var boot = Boot();
        var inventory = Umbrella.Market.Manager!.Inventory!;
        inventory.SetInventoryItems([null, new InventoryItem { code = "hammer", name = "first" }, new InventoryItem { code = "hammer", name = "second" }],
            [new InventoryGroup { objectID = "g", name = "first" }, new InventoryGroup { objectID = "g", name = "second" }, null!],
            [new InventoryCategory { objectID = "c1", code = "tools" }, new InventoryCategory { objectID = "c2", code = "tools" }], [null!]);
        Assert.Equal("first", Umbrella.Market.Deprecated.GetInventoryItemWithCode("hammer")!.name);
        Assert.Single(inventory.GetInventoryItems()!);
        Assert.Equal("first", Umbrella.Market.Deprecated.GetInventoryItemGroupWithGroupID("g")!.name);
        Assert.Equal("tools", Umbrella.Market.Deprecated.GetInventoryCategoryCode("c1"));
        Assert.Null(Umbrella.Market.Deprecated.GetInventoryItemRarietyWithID("r"));
    }
}
