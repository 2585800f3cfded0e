namespace Vorlic.Standins.Sdk;

/// <summary>A handle to a native class by its full name, through which its static methods and fields are called.</summary>
public sealed class NativeClass : IDisposable
{
    readonly INativeTarget m_statics;

    public NativeClass(string className)
    {
        ClassName = className;
        m_statics = NativeRuntime.FindClass(className) ?? throw new NativeException($"class not found: {className}");
    }

    public string ClassName { get; }

    public void CallStatic(string method, params object?[] args) => m_statics.Invoke(method, args);

    public T CallStatic<T>(string method, params object?[] args) => NativeValues.As<T>(m_statics.Invoke(method, args), ClassName, method);

    public NativeObject? CallStaticObject(string method, params object?[] args) => NativeValues.Wrap(m_statics.Invoke(method, args));

    public T GetStatic<T>(string field) => NativeValues.As<T>(m_statics.Invoke("get:" + field, Array.Empty<object?>()), ClassName, field);

    public NativeObject? GetStaticObject(string field) => NativeValues.Wrap(m_statics.Invoke("get:" + field, Array.Empty<object?>()));

    /// <summary>Makes a new native object of this class.</summary>
    public NativeObject New(params object?[] args) =>
        NativeValues.Wrap(m_statics.Invoke("<init>", args)) ?? throw new NativeException($"{ClassName}: constructor gave nothing");

    public void Dispose()
    {
    }
}
