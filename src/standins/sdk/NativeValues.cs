/*
 * Checks the untyped result of a native call, either wrapping it as an object handle or casting it
 * to the expected type, and throws NativeException when it does not fit.
 */
namespace Vorlic.Standins.Sdk;

/// <summary>Turns what a native call gave back into the value the bridge asked for.</summary>
public static class NativeValues
{
    public static NativeObject? Wrap(object? value) => value switch
    {
        null => null,
        NativeObject handle => handle,
        INativeTarget target => new NativeObject(target),
        _ => throw new NativeException($"not an object: {value.GetType().Name}"),
    };

    public static T As<T>(object? value, string className, string member)
    {
        // The type must match exactly, with no numeric conversion: a boxed int asked for as float
        // throws.
        if (value is T typed)
            return typed;
        // Null passes for string or double?, whose default is null, but throws for int or bool.
        if (value == null && default(T) == null)
            return default!;
        throw new NativeException($"{className}.{member} gave {value?.GetType().Name ?? "null"}, not {typeof(T).Name}");
    }
}
