using System.Globalization;

namespace ZVGameplay;

/// <summary>The counter of one registered resource, rolling like the coin counter.</summary>
public sealed class ResourcesWidget : Component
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

    [Authored(Optional = true)]
    public int m_valueInterpSpeed = 4;

    [Authored(Optional = true)]
    public float m_valueDelay = 0.03f;

    [Authored(Optional = true)]
    public bool m_hapticsEnabled;

    [Authored(Optional = true)]
    public float m_timeBetweenHaptics = 0.2f;

    [Authored(Optional = true)]
    public HapticsManager.HapticType m_hapticType = HapticsManager.HapticType.LIGHT;

    CounterRoll m_roll;

    public void SetValue(long newValue, bool animate = true)
    {
        if (animate)
            m_roll.SetTarget(newValue);
        else
            m_roll.Jump(newValue);
        Refresh();
    }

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

    IEnumerator Roll()
    {
        while (true)
        {
            if (m_roll.Step(m_valueInterpSpeed))
            {
                if (m_hapticsEnabled && m_roll.HapticDue(Time.DeltaTime, m_timeBetweenHaptics))
                    Zorvan.TriggerHaptics(m_hapticType);
                Refresh();
            }

            yield return Wait.Seconds(m_valueDelay);
        }
    }

    void Refresh()
    {
        if (m_currentValue != null)
            m_currentValue.Value = m_resourcePrefix + string.Format(CultureInfo.InvariantCulture, "{0:n0}", m_roll.Shown) + m_resourceSuffix;
    }
}
