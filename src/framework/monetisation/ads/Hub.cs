namespace ZVAds.Ads;

/// <summary>
/// Adds and removes handlers of a static event field with a compare-and-swap, so that listeners may come and go
/// from any thread while the main thread raises the event.
/// </summary>
public static class Hub
{
    public static void Add<T>(ref T? field, T? handler) where T : Delegate
    {
        T? seen, next;
        do
        {
            seen = Volatile.Read(ref field);
            next = (T?)Delegate.Combine(seen, handler);
        }
        while (Interlocked.CompareExchange(ref field, next, seen) != seen);
    }

    public static void Remove<T>(ref T? field, T? handler) where T : Delegate
    {
        T? seen, next;
        do
        {
            seen = Volatile.Read(ref field);
            next = (T?)Delegate.Remove(seen, handler);
        }
        while (Interlocked.CompareExchange(ref field, next, seen) != seen);
    }
}
