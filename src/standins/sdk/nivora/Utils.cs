/*
 * Reads a number that a native getter returns as an object: the result is cast to java.lang.Double
 * through Java's own Class.cast and then unboxed with doubleValue.
 */
using Vorlic.Engine.Platform;
using Vorlic.Standins.Sdk;

namespace Mobi.Nivora.Sdk;

/// <summary>Reads optional numbers out of native objects.</summary>
public static class Utils
{
    /// <summary>The double behind the getter, or no value when the getter gives null or no double.</summary>
    public static double? parseDouble(NativeObject native, string getter)
    {
        using var value = native.CallObject(getter);
        if (value == null)
        {
            Log.Info("parseDouble getDoubleAJO null");
            return null;
        }

        using var cast = castToJavaObject(value, "java.lang.Double");
        if (cast == null)
        {
            Log.Info("parseDouble getDoubleAJOCast null");
            return null;
        }

        // Both native references are released by their using declarations after the plain double
        // has been read.
        return cast.Call<double>("doubleValue");
    }

    /// <summary>
    /// Finds the class by name and calls its cast method on the object. A NativeException from
    /// either step is logged and becomes null; otherwise the caller must dispose of the result.
    /// </summary>
    public static NativeObject? castToJavaObject(NativeObject native, string className)
    {
        try
        {
            using var classClass = new NativeClass("java.lang.Class");
            using var target = classClass.CallStaticObject("forName", className);
            return target?.CallObject("cast", native);
        }
        catch (NativeException e)
        {
            Log.Info("castToJavaObject exception " + e.Message);
            return null;
        }
    }
}
