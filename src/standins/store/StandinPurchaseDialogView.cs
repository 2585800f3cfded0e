/*
 * Builds the widgets of a purchase dialog and wires its two buttons. StandinPurchaseDialog.Open
 * calls Build once the product and the answer callback are set, so the buttons work as soon as
 * they exist. No state is kept here: a press goes to the dialog, which closes itself and passes
 * the answer on.
 */
using Vorlic.Engine.UI;
using ZVMarket.Purchasing;

namespace Vorlic.Standins.Store;

/// <summary>Builds the simulated-purchase dialog: a dimmed screen, a panel that says what is bought and for how much, Buy and Cancel.</summary>
static class StandinPurchaseDialogView
{
    /// <summary>Above the game's popups and the ad stand-in's cards, on the frontmost sorting layer.</summary>
    const int SortingOrder = 30500;

    static readonly Colour Band = Colour.Hex("#51487A");

    public static void Build(StandinPurchaseDialog dialog, StoreProduct product)
    {
        // The last sorting layer name is the frontmost one. The canvas hangs under the dialog's
        // transform, so it goes when the dialog's owner is destroyed.
        var canvas = UiBuild.Canvas("Store stand-in canvas", SortingOrder, SortingLayers.Names[^1], dialog.Transform);
        var root = canvas.Transform;
        UiBuild.Dim(root, "Backdrop");

        var panel = UiBuild.Panel(root, new Vector2(900f, 1000f), UiPalette.Panel, "Card");
        panel.Place(Anchors.Centre, new Vector2(0f, 0f), new Vector2(900f, 1000f));
        var band = UiBuild.Panel(panel.Transform, new Vector2(820f, 170f), Band, "Band", shadow: false);
        band.Place(Anchors.Top, new Vector2(0f, -40f), new Vector2(820f, 170f));
        UiBuild.Label(band.Transform, "SIMULATED PURCHASE", 72f, name: "Title").Fill(18f);

        // Shows the product identifier, such as "vorlic.noads", and not a display title.
        var name = UiBuild.Ink(panel.Transform, product.Id, 58f, name: "Product");
        name.Place(Anchors.Top, new Vector2(0f, -260f), new Vector2(800f, 100f));
        // The text comes ready made from LocalPurchaseStore.Listed: a price of 2.99 reads "$2.99"
        // where the culture uses a decimal point.
        var price = UiBuild.Label(panel.Transform, product.LocalizedPriceString, 120f, UiPalette.Coin, name: "Price");
        price.Place(Anchors.Top, new Vector2(0f, -400f), new Vector2(800f, 150f));
        var note = UiBuild.Ink(panel.Transform, "A local stand-in for the store:\nno money is taken, the receipt is not real.", 38f, name: "Note");
        note.Colour = UiPalette.Ink.WithAlpha(0.7f);
        note.Place(Anchors.Top, new Vector2(0f, -560f), new Vector2(820f, 140f));

        var buy = UiBuild.PillButton(panel.Transform, "BUY", UiPalette.Go, new Vector2(360f, 150f), "Buy");
        // Offsets of -200 and 200 with a width of 360 put the buttons at -380 to -20 and 20 to
        // 380, leaving a gap of 40 about the middle.
        buy.Place(Anchors.Bottom, new Vector2(-200f, 80f), new Vector2(360f, 150f));
        // Buy answers true. The dialog clears its callback on the first press, so a second press
        // cannot answer again.
        buy.OnClick.AddListener(dialog.Buy);
        var cancel = UiBuild.PillButton(panel.Transform, "CANCEL", UiPalette.Rival, new Vector2(360f, 150f), "Cancel");
        cancel.Place(Anchors.Bottom, new Vector2(200f, 80f), new Vector2(360f, 150f));
        // Cancel answers false, the same answer the dialog gives when something else destroys it.
        cancel.OnClick.AddListener(dialog.Cancel);
    }
}
