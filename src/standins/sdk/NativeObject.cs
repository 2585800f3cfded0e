namespace Vorlic.Standins.Sdk;

/// <summary>
/// A handle to an object on the native side, reached by method name. A handle is released once; a call on a released
/// handle fails as a native call on a dead reference would.
/// </summary>
public sealed class NativeObject : IDisposable
{
    INativeTarget? m_target;

    public NativeObject(INativeTarget target)
    {
        m_target = target;
        ClassName = target.ClassName;
    }

    public string ClassName { get; }

    public bool IsReleased => m_target == null;

    /// <summary>The native object itself, for the native side's own use.</summary>
    public INativeTarget Target => m_target ?? throw new NativeException($"{ClassName}: the handle was released");

    public void Call(string method, params object?[] args) => Target.Invoke(method, args);

    public T Call<T>(string method, params object?[] args) => NativeValues.As<T>(Target.Invoke(method, args), ClassName, method);

    /// <summary>An object-valued call; null stays null.</summary>
    public NativeObject? CallObject(string method, params object?[] args) => NativeValues.Wrap(Target.Invoke(method, args));

    public T Get<T>(string field) => NativeValues.As<T>(Target.Invoke("get:" + field, Array.Empty<object?>()), ClassName, field);

    public void Dispose() => m_target = null;
}

/// <summary>An object of the native side: it answers calls by method name.</summary>
public interface INativeTarget
{
    string ClassName { get; }

    /// <summary>Runs the named method; an unknown name throws <see cref="NativeException"/>.</summary>
    object? Invoke(string method, object?[] args);
}

/// <summary>A failure on the native side, passed to the caller as the bridge's own exception.</summary>
public sealed class NativeException : Exception
{
    public NativeException(string message)
        : base(message)
    {
    }
}
