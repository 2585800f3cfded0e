using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.UI;

/// <summary>
/// A soft shadow drawn under the other graphics of its own object, larger than the element by its spread and dropped
/// by its offset. It never takes the pointer.
/// </summary>
public sealed class DropShadow : Graphic
{
    public DropShadow()
    {
        RaycastTarget = false;
        Colour = UiPalette.Ink.WithAlpha(0.35f);
    }

    public Sprite Sprite { get; set; } = UiSprites.Shadow();

    /// <summary>How much larger than the element the shadow is on each side, in canvas units.</summary>
    public float Spread { get; set; } = 20f;

    /// <summary>Where the shadow stands from the element; negative y is lower.</summary>
    public Vector2 Offset { get; set; } = new(0f, -10f);

    public override bool HitTest(Vector2 local) => false;

    protected internal override void Populate(UiDrawList list, Colour colour)
    {
        var r = RectTransform.Rect;
        var rect = new Rect(r.X - Spread + Offset.X, r.Y - Spread + Offset.Y, r.Width + Spread * 2f, r.Height + Spread * 2f);
        NineSlice.Write(list, Sprite, rect, colour);
    }
}
