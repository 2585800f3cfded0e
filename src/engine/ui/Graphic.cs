using Vorlic.Engine.Animation;

namespace Vorlic.Engine.UI;

/// <summary>
/// Something a canvas draws and the pointer can hit: an image, a picture, a text. It draws itself in its
/// <see cref="RectTransform"/>'s rectangle, tinted by its colour, the tint of a button it belongs to, and the alpha of
/// the canvas groups above it.
/// </summary>
public abstract class Graphic : Component, ILayoutElement, IAnimatableColour
{
    RectTransform? m_rect;

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>False: the pointer passes through to what lies behind.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A colour multiplier that buttons and toggles set for their state; channels may exceed 1 to lighten.</summary>
    public Colour StateTint { get; set; } = Colour.White;

    public RectTransform RectTransform => m_rect ??= Owner.GetOrAddComponent<RectTransform>();

    /// <summary>The canvas the graphic draws on, or null outside one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    public virtual float GetPreferred(int axis) => 0f;

    /// <summary>Whether a point of the element's own space takes the pointer; the whole rectangle by default.</summary>
    public virtual bool HitTest(Vector2 local) => RectTransform.Rect.Contains(local);

    /// <summary>Writes the graphic's triangles in its own space; the list carries the matrix and clip.</summary>
    protected internal abstract void Populate(UiDrawList list, Colour colour);

    /// <summary>The colour to draw with: own colour, state tint and the groups' alpha.</summary>
    internal Colour FinalColour(float groupAlpha)
    {
        var c = Colour * StateTint;
        return new Colour(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A * groupAlpha, 0f, 1f));
    }

    protected override void OnCreate() => m_rect = Owner.GetOrAddComponent<RectTransform>();
}
