namespace Vorlic.Engine.UI;

/// <summary>How a button or toggle shows itself: at rest, under the pointer, held down, or switched off.</summary>
public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>A component beside a <see cref="Selectable"/> that shows its state its own way (a pill that sinks, say).</summary>
public interface ISelectableView
{
    void OnSelectableState(SelectionState state);
}
