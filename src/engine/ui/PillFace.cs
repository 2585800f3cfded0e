namespace Vorlic.Engine.UI;

/// <summary>
/// The face of a pill button standing on its darker lip: pressed, it sinks onto the lip; the button's tint lightens
/// it under the pointer.
/// </summary>
public sealed class PillFace : Component, ISelectableView
{
    public RectTransform? Face { get; set; }

    /// <summary>How far the face stands above the bottom of the lip, in canvas units.</summary>
    public float LipHeight { get; set; } = 14f;

    public void OnSelectableState(SelectionState state)
    {
        if (Face == null)
            return;
        // Pressed, the face comes down most of the way, and its top comes down with it.
        var sink = state == SelectionState.Pressed ? LipHeight * 0.7f : 0f;
        Face.OffsetMin = new Vector2(0f, LipHeight - sink);
        Face.OffsetMax = new Vector2(0f, -sink);
    }
}
