namespace Vorlic.Engine.UI;

/// <summary>How a scroll view treats content pulled past its edges.</summary>
public enum ScrollMovement
{
    Unrestricted,

    /// <summary>Stretches past the edges under the finger and springs back when let go.</summary>
    Elastic,

    Clamped,
}
