namespace Vorlic.Engine.UI;

/// <summary>How a button or toggle shows itself: at rest, under the pointer, held down, or switched off.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
