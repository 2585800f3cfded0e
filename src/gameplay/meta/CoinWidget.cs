/*
 * Shows the bank's balance as text: each change event sets a new target, and the inherited roll
 * routine steps the shown number toward it, calling Refresh after each step.
 */
using System.Globalization;

namespace ZVGameplay;

/// <summary>The coin counter: follows the bank with a rolling number.</summary>
public sealed class CoinWidget : CounterWidget
{
    public const string MONEY_FORMAT = "Generic.MoneyFormat";

    [Authored]
    public Text? m_currentMoney;

    [Authored(Optional = true)]
    public string m_currencyPrefix = "";

    [Authored(Optional = true)]
    public string m_currencySuffix = "";

    /// <summary>Formats the number with the localised money format.</summary>
    [Authored(Optional = true)]
    public bool m_localised;

    protected override void OnStart()
    {
        SimpleBank.MoneyValueChanged += OnMoneyChanged;
        // Starts at the current balance, so the number does not roll up from 0.
        m_roll.Jump(SimpleBank.Instance.Money);
        Refresh();
        StartRoutine(Roll());
        // A negative divisor would step away from the target; 1 covers the whole distance in one
        // step.
        m_valueInterpSpeed = Math.Max(1, m_valueInterpSpeed);
    }

    /// <summary>
    /// The event is static and would otherwise keep calling the destroyed widget.
    /// </summary>
    protected override void OnDestroy() => SimpleBank.MoneyValueChanged -= OnMoneyChanged;

    void OnMoneyChanged(long money) => SetValue(money);

    protected override void Refresh()
    {
        if (m_currentMoney == null)
            return;
        m_currentMoney.Value = m_localised
            ? m_roll.Shown.ToString(Zorvan.GetLocalisedText(MONEY_FORMAT), CultureInfo.InvariantCulture)
            : m_currencyPrefix + m_roll.Shown.ToString(CultureInfo.InvariantCulture) + m_currencySuffix;
    }
}
