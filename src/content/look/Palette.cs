using Vorlic.Engine.UI;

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
    // The interface's colours are the engine's, so that a screen and the room around it never drift apart.
    public static readonly Colour Go = UiPalette.Go;
    public static readonly Colour Video = UiPalette.Video;
    public static readonly Colour Coin = UiPalette.Coin;
    public static readonly Colour Rival = UiPalette.Rival;
    public static readonly Colour Panel = UiPalette.Panel;
    public static readonly Colour Ink = UiPalette.Ink;

    /// <summary>Cloth of banners and bunting, from the same warm family.</summary>
    public static readonly Colour Banner = Colour.Hex("#C8443C");
    public static readonly Colour BannerTrim = Colour.Hex("#FFC933");
    public static readonly Colour Oil = Colour.Hex("#2B2218");
    public static readonly Colour Coal = Colour.Hex("#2A2428");
    public static readonly Colour Leather = Colour.Hex("#6B3A2A");

    /// <summary>Heat from dark red through orange to near white, t from 0 to 1.</summary>
    public static Colour Heat(float t) => Colour.Lerp(HeatDeep, HeatBright, t);
}
