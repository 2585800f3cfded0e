namespace Vorlic.Standins.Sdk;

/// <summary>A native object built from a table of named methods; the local SDKs make their classes from it.</summary>
public class NativeTarget : INativeTarget
{
    readonly Dictionary<string, Func<object?[], object?>> m_methods = new(StringComparer.Ordinal);

    public NativeTarget(string className)
    {
        ClassName = className;
    }

    public string ClassName { get; }

    public NativeTarget On(string method, Func<object?[], object?> body)
    {
        m_methods[method] = body;
        return this;
    }

    public NativeTarget On(string method, Action<object?[]> body) => On(method, args =>
    {
        body(args);
        return null;
    });

    public object? Invoke(string method, object?[] args) =>
        m_methods.TryGetValue(method, out var body) ? body(args) : throw new NativeException($"no method {ClassName}.{method}");
}
