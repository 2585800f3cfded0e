namespace Vorlic.Standins.Sdk;

/// <summary>The classes that the native side offers, by full name; the local SDKs register theirs here.</summary>
public static class NativeRuntime
{
    static readonly Dictionary<string, INativeTarget> s_classes = new(StringComparer.Ordinal);
    static readonly object s_lock = new();

    public static void RegisterClass(INativeTarget statics)
    {
        lock (s_lock)
            s_classes[statics.ClassName] = statics;
    }

    public static INativeTarget? FindClass(string className)
    {
        lock (s_lock)
            return s_classes.TryGetValue(className, out var statics) ? statics : null;
    }
}
