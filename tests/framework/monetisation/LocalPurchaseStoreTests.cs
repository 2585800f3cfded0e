/*
 * Tests the local purchase store that stands in for a real shop, from its start to the delivery or
 * failure of a purchase. Start boots an engine without loading a scene, installs the store in a
 * chosen mode and initialises it with a recording listener. The controller arrives with the
 * "started" answer, so a test must step a frame before it can buy. Purchases then go through a
 * dialog, which the tests press, cancel or destroy.
 */
using Vorlic.Standins.Store;
using Vorlic.TestKit;
using ZVMarket.Purchasing;

namespace Vorlic.Framework.Tests.Monetisation;

public sealed class LocalPurchaseStoreTests
{
    /// <summary>Hears the store as the game does, writing down each answer.</summary>
    sealed class Listener : IStoreListener
    {
        /// <summary>
        /// Null until the store reports its start, and it stays null when the start fails.
        /// </summary>
        public IStoreController? Controller;
        public readonly List<string> Heard = new();

        public void OnInitialized(IStoreController controller)
        {
            Controller = controller;
            Heard.Add("started");
        }

        public void OnInitializeFailed(string reason) => Heard.Add("start failed");

        public void ProcessPurchase(StoreProduct product) => Heard.Add("bought " + product.Id);

        public void OnPurchaseFailed(StoreProduct product, string reason) => Heard.Add("failed " + product.Id + " " + reason);
    }

    /// <summary>
    /// The first two ids are on the store's price list; the third is not and checks that an
    /// unlisted product cannot be bought.
    /// </summary>
    static readonly (string, StoreProductType)[] s_products =
        [("vorlic.noads", StoreProductType.NonConsumable), ("vorlic.vip.weekly", StoreProductType.Subscription), ("vorlic.unknown", StoreProductType.Consumable)];

    /// <summary>
    /// The boot is made first because the store answers on its frames. The caller owns the boot and
    /// must dispose it.
    /// </summary>
    static (HeadlessBoot Boot, LocalPurchaseStore Store, Listener Listener) Start(LocalStoreMode mode = LocalStoreMode.Buy)
    {
        var boot = new HeadlessBoot(load: false);
        var store = LocalPurchaseStore.Install(mode);
        var listener = new Listener();
        store.Initialise(s_products, listener);
        return (boot, store, listener);
    }

    [Fact]
    public void It_starts_on_a_later_frame_with_the_prices_of_its_list_and_nothing_else_for_sale()
    {
        var (boot, _, listener) = Start();
        using var _boot = boot;
        // Initialising must not answer inside the call, so nothing has been heard before the first
        // step.
        Assert.Empty(listener.Heard);
        boot.Step();
        Assert.Equal(["started"], listener.Heard);
        var products = listener.Controller!.Products;
        Assert.Equal(("$2.99", "USD", 2.99m, true), (products[0].LocalizedPriceString, products[0].IsoCurrencyCode, products[0].LocalizedPrice, products[0].AvailableToPurchase));
        Assert.Equal(StoreProductType.Subscription, products[1].Type);
        Assert.False(products[2].AvailableToPurchase);
    }

    [Fact]
    public void Buy_delivers_once_with_a_receipt_that_says_it_is_not_real()
    {
        var (boot, store, listener) = Start();
        using var _boot = boot;
        boot.Step();
        var noAds = listener.Controller!.Products[0];
        listener.Controller.InitiatePurchase(noAds);
        var dialog = Assert.Single(StandinPurchaseDialog.Showing);
        Assert.Equal("vorlic.noads", dialog.Product!.Id);
        dialog.Buy();
        // A second press on the same dialog must not deliver again, which the single "bought"
        // entry below confirms.
        dialog.Buy();
        boot.Step(3);
        Assert.Equal(["started", "bought vorlic.noads"], listener.Heard);
        Assert.Contains("NOT A REAL RECEIPT", noAds.Receipt);
        Assert.Contains(LocalPurchaseStore.StoreName, noAds.Receipt);
        // Copied out now because the next purchase writes a new id to the same product object.
        var firstTransaction = noAds.TransactionId;

        listener.Controller.InitiatePurchase(noAds);
        StandinPurchaseDialog.Showing[0].Buy();
        Assert.NotEqual(firstTransaction, noAds.TransactionId);
        // The store delivers a non-consumable again when asked; it does not remember it as owned.
        Assert.Equal(["vorlic.noads", "vorlic.noads"], store.Delivered);
        Assert.Empty(StandinPurchaseDialog.Showing);
    }

    [Fact]
    public void Cancel_a_dialog_taken_down_and_a_second_purchase_while_one_is_open_all_fail_and_deliver_nothing()
    {
        var (boot, store, listener) = Start();
        using var _boot = boot;
        boot.Step();
        var controller = listener.Controller!;
        controller.InitiatePurchase(controller.Products[0]);
        // The first dialog is still open, so this purchase is refused with ExistingPurchasePending
        // and the first one carries on. That is why its failure is heard before the cancellation.
        controller.InitiatePurchase(controller.Products[1]);
        boot.Step();
        StandinPurchaseDialog.Showing[0].Cancel();
        controller.InitiatePurchase(controller.Products[1]);
        // Destroying the dialog's owner without pressing a button counts as a cancel, so the
        // purchase does not stay pending.
        StandinPurchaseDialog.Showing[0].Owner.Destroy();
        boot.Step(2);
        Assert.Equal(["started", "failed vorlic.vip.weekly ExistingPurchasePending", "failed vorlic.noads UserCancelled", "failed vorlic.vip.weekly UserCancelled"],
            listener.Heard);
        Assert.Empty(store.Delivered);
    }

    [Fact]
    public void On_request_it_declines_every_purchase_or_never_starts()
    {
        var (boot, _, listener) = Start(LocalStoreMode.PurchaseFailure);
        // The block disposes the first boot before the second store is installed, so the two never
        // run together.
        using (boot)
        {
            boot.Step();
            listener.Controller!.InitiatePurchase(listener.Controller.Products[0]);
            StandinPurchaseDialog.Showing[0].Buy();
            Assert.Equal(["started", "failed vorlic.noads PaymentDeclined"], listener.Heard);
        }

        var (again, _, refused) = Start(LocalStoreMode.StartFailure);
        using var _again = again;
        again.Step(3);
        Assert.Equal(["start failed"], refused.Heard);
    }

    /// <summary>
    /// A missing setting means Buy. The other cases show that lower case, a hyphen, an underscore
    /// and the shortened "start_fail" are accepted.
    /// </summary>
    [Theory]
    [InlineData(null, LocalStoreMode.Buy)]
    [InlineData("buy", LocalStoreMode.Buy)]
    [InlineData("purchasefailure", LocalStoreMode.PurchaseFailure)]
    [InlineData("purchase-failure", LocalStoreMode.PurchaseFailure)]
    [InlineData("startfailure", LocalStoreMode.StartFailure)]
    [InlineData("start_fail", LocalStoreMode.StartFailure)]
    public void The_configuration_names_its_mode(string? text, LocalStoreMode mode) =>
        Assert.Equal(mode, LocalPurchaseStore.ModeFromConfiguration(text));
}
