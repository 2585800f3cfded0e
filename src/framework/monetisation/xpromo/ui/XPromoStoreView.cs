using ZVMarket.Market;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>
/// The store page of a call to action. On this host the store is the system's browser: the link goes through the
/// platform's opener, which opens only web and store addresses, and the view stands for the open page until the
/// player comes back.
/// </summary>
public sealed class XPromoStoreView : Component
{
    public Rect Frame { get; set; }

    public string? Url { get; private set; }

    /// <summary>Run when the view is asked to close.</summary>
    public Action? Closing { get; set; }

    /// <summary>Hands the link over; false when nothing was opened (no link, or one of a refused kind).</summary>
    public bool Load(string? url)
    {
        Url = url;
        if (string.IsNullOrWhiteSpace(url))
            return false;
        return MarketLinks.TryOpen(url, "house ad's link");
    }

    public void Close() => Closing?.Invoke();
}
