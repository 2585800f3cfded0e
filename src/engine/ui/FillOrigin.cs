namespace Vorlic.Engine.UI;

/// <summary>Where a fill starts: left or bottom for linear fills; for radial ones, the edge the sweep starts at.</summary>
public enum FillOrigin
{
    Bottom = 0,
    Right = 1,
    Top = 2,
    Left = 3,
}
