/*
 * Fixes the public calls that a destination of events receives and leaves the work to subclasses:
 * LogEvent and ProductPurchased are not virtual and pass straight on to protected methods.
 * Purchases and suspends are ignored unless a subclass overrides them.
 */
namespace ZVAnalytics.Analytics;

/// <summary>A destination of analytics events.</summary>
public abstract class BaseProvider
{
    public abstract void StartSession();

    public abstract void FlushSession();

    protected abstract void LogEventInternal(BaseSchema schema);

    protected virtual void ProductPurchasedInternal(decimal price, string currencyCode, string productCode, string transactionID, string receipt)
    {
    }

    public virtual void AppSuspendHasBegun(bool suspend)
    {
    }

    public void LogEvent(BaseSchema schema) => LogEventInternal(schema);

    public void ProductPurchased(decimal price, string currencyCode, string productCode, string transactionID, string receipt) =>
        ProductPurchasedInternal(price, currencyCode, productCode, transactionID, receipt);
}
