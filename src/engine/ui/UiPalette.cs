namespace Vorlic.Engine.UI;

/// <summary>The interface's colours: one meaning each, so that every screen speaks the same language.</summary>
public static class UiPalette
{
    /// <summary>Go, buy, next.</summary>
    public static readonly Colour Go = Colour.Hex("#4CD964");

    /// <summary>Offers that play a video.</summary>
    public static readonly Colour Video = Colour.Hex("#2FA8FF");

    /// <summary>Coins and power.</summary>
    public static readonly Colour Coin = Colour.Hex("#FFC933");

    /// <summary>The rival, a defeat.</summary>
    public static readonly Colour Rival = Colour.Hex("#FF5A5F");

    public static readonly Colour Panel = Colour.Hex("#FFF6E5");

    /// <summary>Dark text on panels and the outline of white text.</summary>
    public static readonly Colour Ink = Colour.Hex("#2A2140");

    /// <summary>What dims the scene behind a popup.</summary>
    public static readonly Colour Dim = new(0.08f, 0.05f, 0.15f, 0.6f);
}
