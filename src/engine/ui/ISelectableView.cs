namespace Vorlic.Engine.UI;

/// <summary>A component beside a <see cref="Selectable"/> that shows its state its own way (a pill that sinks, say).</summary>
public interface ISelectableView
{
    void OnSelectableState(SelectionState state);
}
