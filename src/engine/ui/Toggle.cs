namespace Vorlic.Engine.UI;

/// <summary>A switch: each click flips it, shows or hides its mark and tells its listeners the new state.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ICopyAware
{
    bool m_isOn;
    Graphic? m_mark;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic? Mark
    {
        get => m_mark;
        set
        {
            m_mark = value;
            SetIsOnWithoutNotify(m_isOn);
        }
    }

    public bool IsOn
    {
        get => m_isOn;
        set
        {
            if (m_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        m_isOn = value;
        if (m_mark != null)
            m_mark.Enabled = value;
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable())
            IsOn = !IsOn;
    }

    public void OnCopied(ObjectMap map) => OnValueChanged.Remap(map);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetIsOnWithoutNotify(m_isOn);
    }
}
