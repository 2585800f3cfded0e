using ZVServer.Requests;

namespace ZVServer.Server;

/// <summary>
/// The field kinds of the object mapping (map, array, nested object, scalar, tested in that order) and the number
/// and text conversions between a JSON value and a field. Conversions use the invariant culture, so that a
/// document reads the same on every device.
/// </summary>
public static class MappingRules
{
    public static bool IsMap(Type type, out Type valueType)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>) &&
            type.GetGenericArguments()[0] == typeof(string))
        {
            valueType = type.GetGenericArguments()[1];
            return true;
        }

        valueType = typeof(void);
        return false;
    }

    public static bool IsArray(Type type, out Type elementType)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
        {
            elementType = type.GetElementType()!;
            return true;
        }

        elementType = typeof(void);
        return false;
    }

    public static bool IsServerObject(Type type) => typeof(ServerObjectBase).IsAssignableFrom(type);

    /// <summary>Exactly a 32-bit integer, a 64-bit integer or a 32-bit float: the codec's number types.</summary>
    public static bool IsNumber(object? value) => value is int or long or float;

    /// <summary>
    /// Converts a JSON value to the field's type where the mapping allows it. False when no conversion applies;
    /// throws <see cref="ServerObjectParseException"/> for a text that is no number or a value out of range.
    /// </summary>
    public static bool TryToCast(Type fieldType, object? value, out object? result)
    {
        result = null;
        if (fieldType == typeof(string) && IsNumber(value))
        {
            result = value is float f ? f.ToString("G7", CultureInfo.InvariantCulture) : Convert.ToString(value, CultureInfo.InvariantCulture);
            return true;
        }

        if (value is string text)
        {
            if (fieldType == typeof(int))
                result = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : throw Fail(text, fieldType);
            else if (fieldType == typeof(long))
                result = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : throw Fail(text, fieldType);
            else if (fieldType == typeof(float))
                result = float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) ? s : throw Fail(text, fieldType);
            return result != null;
        }

        switch (value)
        {
            case float f when fieldType == typeof(int):
                result = (int)Round(f, int.MinValue, int.MaxValue);
                return true;
            case float f when fieldType == typeof(long):
                result = (long)Round(f, long.MinValue, long.MaxValue);
                return true;
            case int i when fieldType == typeof(float):
                result = (float)i;
                return true;
            case long l when fieldType == typeof(float):
                result = (float)l;
                return true;
            case int i when fieldType == typeof(long):
                result = (long)i;
                return true;
            case long l when fieldType == typeof(int):
                result = l is >= int.MinValue and <= int.MaxValue ? (int)l : throw Fail(l, fieldType);
                return true;
            default:
                return false;
        }
    }

    static double Round(float value, double min, double max)
    {
        var rounded = Math.Round((double)value, MidpointRounding.ToEven);
        // The bounds are compared as doubles: long.MaxValue itself rounds up to 2^63, which does not fit.
        if (double.IsNaN(rounded) || rounded < min || rounded >= max + 1.0)
            throw Fail(value, typeof(long));
        return rounded;
    }

    static ServerObjectParseException Fail(object value, Type fieldType) =>
        new($"the value {Convert.ToString(value, CultureInfo.InvariantCulture)} does not fit a {fieldType.Name}");
}
