using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlic.Engine.UI;

/// <summary>
/// Rebinds a listener after a template copy. A method of an object inside the copied tree is bound to that object's
/// copy; a lambda that captured such objects gets a copy of its captures with them swapped. Anything else (a static
/// method, a service outside the tree) is kept as it is.
/// </summary>
public static class ListenerRemap
{
    public static T Remap<T>(T listener, ObjectMap map) where T : Delegate
    {
        var calls = listener.GetInvocationList();
        if (calls.Length > 1)
        {
            Delegate? combined = null;
            foreach (var call in calls)
                combined = Delegate.Combine(combined, Remap((T)call, map));
            return (T)combined!;
        }

        var target = listener.Target;
        if (target == null)
            return listener;
        var mapped = map.Map(target);
        if (!ReferenceEquals(mapped, target))
            return (T)Delegate.CreateDelegate(typeof(T), mapped, listener.Method);
        if (IsClosure(target.GetType()) && TryCopyClosure(target, map, 0, out var closure))
            return (T)Delegate.CreateDelegate(typeof(T), closure, listener.Method);
        return listener;
    }

    static bool IsClosure(Type type) => type.IsDefined(typeof(CompilerGeneratedAttribute), false) && type.IsClass;

    static readonly MethodInfo s_memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static bool TryCopyClosure(object closure, ObjectMap map, int depth, out object copy)
    {
        copy = closure;
        if (depth > 4)
            return false;
        var changed = false;
        var fields = closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var values = new object?[fields.Length];
        for (var i = 0; i < fields.Length; i++)
        {
            var value = fields[i].GetValue(closure);
            values[i] = value;
            if (value == null)
                continue;
            var mapped = map.Map(value);
            if (!ReferenceEquals(mapped, value))
            {
                values[i] = mapped;
                changed = true;
            }
            else if (IsClosure(value.GetType()) && TryCopyClosure(value, map, depth + 1, out var inner))
            {
                values[i] = inner;
                changed = true;
            }
        }

        if (!changed)
            return false;
        copy = s_memberwise.Invoke(closure, null)!;
        for (var i = 0; i < fields.Length; i++)
            fields[i].SetValue(copy, values[i]);
        return true;
    }
}
