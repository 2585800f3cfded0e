namespace Vorlic.Engine.UI;

/// <summary>
/// The face of a pill button standing on its darker lip: it lightens under the pointer, sinks onto the lip when
/// pressed, and greys out with its lip when the button is switched off.
/// </summary>
public sealed class PillFace : Component, ISelectableView
{
    public Image? Face { get; set; }

    public Image? Lip { get; set; }

    /// <summary>The face's colour at rest; the lip is a darker shade of it.</summary>
    public Colour Colour { get; set; } = UiPalette.Go;

    /// <summary>How far the face stands above the bottom of the lip, in canvas units.</summary>
    public float LipHeight { get; set; } = 14f;

    public void OnSelectableState(SelectionState state)
    {
        if (Face == null)
            return;
        // Switched off, the button keeps its shape and a muted trace of its colour, and it sits half down on its lip,
        // so that it still reads as this button waiting, and the difference does not rest on colour alone.
        var colour = state switch
        {
            SelectionState.Highlighted => Colour.Lighter(0.18f),
            SelectionState.Pressed => Colour.Darker(0.06f),
            SelectionState.Disabled => Muted(Colour),
            _ => Colour,
        };
        Face.Colour = colour;
        if (Lip != null)
            Lip.Colour = colour.Darker(0.35f);
        // Pressed, the face comes down most of the way, and its top comes down with it.
        var sink = state switch
        {
            SelectionState.Pressed => LipHeight * 0.7f,
            SelectionState.Disabled => LipHeight * 0.5f,
            _ => 0f,
        };
        var rect = Face.RectTransform;
        rect.OffsetMin = new Vector2(0f, LipHeight - sink);
        rect.OffsetMax = new Vector2(0f, -sink);
    }

    static Colour Muted(Colour c)
    {
        var l = c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;
        return Colour.Lerp(new Colour(l, l, l, c.A), c, 0.4f).Darker(0.12f);
    }
}
