using System.Globalization;

namespace ZVGameplay;

/// <summary>The counter of one registered resource, rolling like the coin counter.</summary>
public sealed class ResourcesWidget : CounterWidget
{
    [Authored]
    public Text? m_currentValue;

    [Authored(Optional = true)]
    public string m_resourcePrefix = "";

    [Authored(Optional = true)]
    public string m_resourceSuffix = "";

    /// <summary>Id of the resource shown; it must be registered before the widget is made.</summary>
    [Authored]
    public string m_resource = "";

    protected override void OnCreate()
    {
        ResourcesManager.ResourceValueChanged += OnResourceChanged;
        SetValue(ResourcesManager.Instance.GetResource(m_resource), false);
        StartRoutine(Roll());
    }

    protected override void OnDestroy() => ResourcesManager.ResourceValueChanged -= OnResourceChanged;

    void OnResourceChanged(string resourceId, long value)
    {
        if (resourceId == m_resource)
            SetValue(value);
    }

    protected override void Refresh()
    {
        if (m_currentValue != null)
            m_currentValue.Value = m_resourcePrefix + string.Format(CultureInfo.InvariantCulture, "{0:n0}", m_roll.Shown) + m_resourceSuffix;
    }
}
