/*
 * Records a balance change with its kind, the amount, the resulting balance and a context. The
 * caller supplies both amount and balance; they are not checked against each other.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"currency_transaction": a balance changed.</summary>
public sealed class CurrencyTransactionSchema : ClosedSchema
{
    public CurrencyTransactionSchema(CurrencyType currencyType, string? currencyCode, long currencyValue, long newBalance, string? description)
    {
        m_eventName = "currency_transaction";
        // Hard currency ignores the code. Soft currency with the code "gems" gives
        // "soft_currency_gems", and with a null or empty code plain "soft_currency".
        var type = currencyType == CurrencyType.HARD ? "hard_currency"
            : string.IsNullOrEmpty(currencyCode) ? "soft_currency"
            : "soft_currency_" + currencyCode;
        SetDictValue<P.GameCurrencyType>(type);
        SetDictValue<P.GameCurrencyAdjustment>(currencyValue);
        SetDictValue<P.GameCurrencyBalance>(newBalance);
        SetDictValue<P.GameCurrencyContext>(description);
    }

    /// <summary>Soft currency is earned in play; hard currency is bought.</summary>
    public enum CurrencyType
    {
        SOFT = 0,
        HARD = 1,
    }
}
