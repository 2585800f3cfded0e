namespace Vorlic.Engine.UI;

/// <summary>A press-and-release on it calls its listeners; a release elsewhere, or a drag that takes over, does not.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ICopyAware
{
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    /// <summary>Clicks the button from code, as a press and release on it would.</summary>
    public void Press()
    {
        if (IsInteractable())
            OnClick.Invoke();
    }

    public void OnCopied(ObjectMap map) => OnClick.Remap(map);
}
