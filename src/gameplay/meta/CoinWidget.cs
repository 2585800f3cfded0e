using System.Globalization;

namespace ZVGameplay;

/// <summary>The coin counter: follows the bank with a rolling number.</summary>
public sealed class CoinWidget : Component
{
    public const string MONEY_FORMAT = "Generic.MoneyFormat";

    [Authored]
    public Text? m_currentMoney;

    [Authored(Optional = true)]
    public string m_currencyPrefix = "";

    [Authored(Optional = true)]
    public string m_currencySuffix = "";

    /// <summary>Divisor of the remaining distance per step.</summary>
    [Authored(Optional = true)]
    public int m_valueInterpSpeed = 4;

    /// <summary>Seconds between two steps.</summary>
    [Authored(Optional = true)]
    public float m_valueDelay = 0.03f;

    [Authored(Optional = true)]
    public bool m_hapticsEnabled;

    [Authored(Optional = true)]
    public float m_timeBetweenHaptics = 0.2f;

    [Authored(Optional = true)]
    public HapticsManager.HapticType m_hapticType = HapticsManager.HapticType.LIGHT;

    /// <summary>Formats the number with the localised money format.</summary>
    [Authored(Optional = true)]
    public bool m_localised;

    CounterRoll m_roll;

    /// <summary>The number on screen.</summary>
    public long Shown => m_roll.Shown;

    public void SetValue(long newValue, bool animate = true)
    {
        if (animate)
            m_roll.SetTarget(newValue);
        else
            m_roll.Jump(newValue);
        Refresh();
    }

    protected override void OnStart()
    {
        SimpleBank.MoneyValueChanged += OnMoneyChanged;
        m_roll.Jump(SimpleBank.Instance.Money);
        Refresh();
        StartRoutine(Roll());
        m_valueInterpSpeed = Math.Max(1, m_valueInterpSpeed);
    }

    protected override void OnDestroy() => SimpleBank.MoneyValueChanged -= OnMoneyChanged;

    void OnMoneyChanged(long money) => SetValue(money);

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
        if (m_currentMoney == null)
            return;
        m_currentMoney.Value = m_localised
            ? m_roll.Shown.ToString(Zorvan.GetLocalisedText(MONEY_FORMAT), CultureInfo.InvariantCulture)
            : m_currencyPrefix + m_roll.Shown.ToString(CultureInfo.InvariantCulture) + m_currencySuffix;
    }
}
