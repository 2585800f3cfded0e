namespace Vorlic.Engine.UI;

/// <summary>The way a filled image grows from empty to full.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, starting at <see cref="FillOrigin"/>.</summary>
    Radial360,
}
