using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.UI;

/// <summary>A texture drawn as it is, through a window of it: video frames, rendered icons, web pictures.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture shown, in fractions from its bottom left.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;

    public override float GetPreferred(int axis) => Texture == null ? 0f : axis == 0 ? Texture.Width * UvRect.Width : Texture.Height * UvRect.Height;

    protected internal override void Populate(UiDrawList list, Colour colour)
    {
        var r = UvRect;
        list.AddRect(Texture, RectTransform.Rect, new Rect(r.X, 1f - r.YMax, r.Width, r.Height), colour, UiShading.Plain);
    }
}
