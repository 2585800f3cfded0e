using Vorlic.Engine.UI;

namespace ZVLocalisation.Localisation;

/// <summary>Small conveniences on UI texts.</summary>
public static class TextExtensions
{
    /// <summary>Sets the alpha to min(alpha, 1), keeping red, green and blue.</summary>
    public static void SetTextAlpha(this Text text, float alpha) => text.Colour = text.Colour.WithAlpha(MathF.Min(alpha, 1f));
}
