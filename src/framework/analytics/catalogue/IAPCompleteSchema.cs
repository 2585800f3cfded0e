using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"iap_complete": a store purchase went through.</summary>
public sealed class IAPCompleteSchema : ClosedSchema
{
    public const string CONTEXT_STORE = "store_purchase";
    public const string CONTEXT_RESTORED = "restored_purchase";

    /// <param name="flag">True for a purchase made now, false for one restored from the store.</param>
    public IAPCompleteSchema(string? productCode, bool flag, string? currencyCode, float price)
    {
        m_eventName = "iap_complete";
        SetDictValue<P.AppIAPContext>(flag ? CONTEXT_STORE : CONTEXT_RESTORED);
        SetDictValue<P.AppIAPID>(productCode);
        SetDictValue<P.AppIAPCurrency>(currencyCode);
        SetDictValue<P.AppIAPPrice>(price);
    }
}
