namespace Vorlic.Engine.UI;

/// <summary>
/// The game's typeface as the host installed it: the desktop loads the real one with its atlas; headless runs keep
/// the fixed metrics.
/// </summary>
public static class Fonts
{
    static readonly Font s_fixed = Font.Fixed();
    static Font? s_default;

    public static Font Default => s_default ?? s_fixed;

    public static void Install(Font font) => s_default = font;

    public static void Reset() => s_default = null;
}
