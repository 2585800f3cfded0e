namespace Vorlic.Content.Look;

/// <summary>The smithy's colours: a warm, toy-like room, dark and calm behind a bright, hot work piece.</summary>
public static class Palette
{
    public static readonly Colour WallDark = Colour.Hex("#3B3558");
    public static readonly Colour WallLight = Colour.Hex("#51487A");
    public static readonly Colour StoneDark = Colour.Hex("#8C7A6B");
    public static readonly Colour StoneLight = Colour.Hex("#A8947F");
    public static readonly Colour WoodLight = Colour.Hex("#B9773E");
    public static readonly Colour WoodDark = Colour.Hex("#7A4A26");
    public static readonly Colour IronDark = Colour.Hex("#4A5160");
    public static readonly Colour IronLight = Colour.Hex("#C9D3E0");
    public static readonly Colour HeatDeep = Colour.Hex("#FF5A1F");
    public static readonly Colour HeatBright = Colour.Hex("#FFE28A");
    public static readonly Colour Go = Colour.Hex("#4CD964");
    public static readonly Colour Video = Colour.Hex("#2FA8FF");
    public static readonly Colour Coin = Colour.Hex("#FFC933");
    public static readonly Colour Rival = Colour.Hex("#FF5A5F");
    public static readonly Colour Panel = Colour.Hex("#FFF6E5");
    public static readonly Colour Ink = Colour.Hex("#2A2140");

    /// <summary>Cloth of banners and bunting, from the same warm family.</summary>
    public static readonly Colour Banner = Colour.Hex("#C8443C");
    public static readonly Colour BannerTrim = Colour.Hex("#FFC933");
    public static readonly Colour Oil = Colour.Hex("#2B2218");
    public static readonly Colour Coal = Colour.Hex("#2A2428");
    public static readonly Colour Leather = Colour.Hex("#6B3A2A");

    /// <summary>Heat from dark red through orange to near white, t from 0 to 1.</summary>
    public static Colour Heat(float t) => Colour.Lerp(HeatDeep, HeatBright, t);
}
