namespace Vorlic.Content.Market;

/// <summary>The English texts of the store's popups and of the no-ads badge.</summary>
public sealed class MarketTexts : ITextSource
{
    static readonly (string, string, string)[] s_texts =
    {
        ("SpecialOffer", "Buy", "BUY"),
        ("SpecialOffer", "Was", "WAS"),
        ("SubscriptionPopup", "CostMonth", "{0} A MONTH"),
        ("SubscriptionPopup", "Monthly", "OR MONTHLY"),
        ("SubscriptionPopup", "NoBanners", "No banners under the forge"),
        ("Market", "AdsGone", "AD-FREE"),
    };

    public IEnumerable<(string Section, string Key, string Text)> Texts => s_texts;
}
