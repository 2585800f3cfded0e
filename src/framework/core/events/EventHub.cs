namespace ZVCore.Events;

/// <summary>
/// Adds and removes handlers of a static event field without a lock: read, combine, and store only if the field
/// still holds what was read, else try again. Every event hub of the framework uses it.
/// </summary>
public static class EventHub
{
    public static void Add<T>(ref T? field, T? handler) where T : Delegate
    {
        T? seen;
        var current = field;
        do
        {
            seen = current;
            current = Interlocked.CompareExchange(ref field, (T?)Delegate.Combine(seen, handler), seen);
        }
        while (!ReferenceEquals(current, seen));
    }

    public static void Remove<T>(ref T? field, T? handler) where T : Delegate
    {
        T? seen;
        var current = field;
        do
        {
            seen = current;
            current = Interlocked.CompareExchange(ref field, (T?)Delegate.Remove(seen, handler), seen);
        }
        while (!ReferenceEquals(current, seen));
    }
}
