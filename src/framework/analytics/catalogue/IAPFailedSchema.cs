/*
 * Records a failed purchase; the error text goes into AppIAPContext, the same parameter in which
 * "iap_complete" says whether the purchase was new or restored.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"iap_failed": a store purchase failed, with the error.</summary>
public sealed class IAPFailedSchema : ClosedSchema
{
    public IAPFailedSchema(string? productCode, string? error, string? currencyCode, float price)
    {
        m_eventName = "iap_failed";
        SetDictValue<P.AppIAPContext>(error);
        SetDictValue<P.AppIAPID>(productCode);
        SetDictValue<P.AppIAPCurrency>(currencyCode);
        SetDictValue<P.AppIAPPrice>(price);
    }
}
