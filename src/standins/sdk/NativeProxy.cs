namespace Vorlic.Standins.Sdk;

/// <summary>
/// An object of the game that implements a native interface by name: the native side calls
/// <see cref="Invoke"/> with the interface method's name and arguments, on whatever thread it runs.
/// </summary>
public abstract class NativeProxy
{
    protected NativeProxy(string interfaceName)
    {
        InterfaceName = interfaceName;
    }

    public string InterfaceName { get; }

    /// <summary>Handles one callback; an unknown name is ignored, as an unimplemented default method would be.</summary>
    public abstract object? Invoke(string method, object?[] args);
}
