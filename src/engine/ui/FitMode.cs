namespace Vorlic.Engine.UI;

/// <summary>How a content-size fitter sets one axis.</summary>
public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
