namespace Vorlic.Engine.UI;

/// <summary>Overrides the size a layout group gives an element, or keeps the element out of the layout.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group leaves the element where it is.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>A negative value leaves the element's own preference.</summary>
    public float PreferredWidth { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    /// <summary>A share of the room left over, when the group expands its children.</summary>
    public float FlexibleWidth { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;
}
