using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;

namespace Vorlic.TestKit;

/// <summary>
/// Puts the static state of every service back as the process first had it, so that boots in one test process do
/// not see each other. This is the one place that does so; product code carries no test hooks. The first call
/// takes a picture of every static field just after its type's initialiser ran; each call puts that picture back:
/// values as they were, collections with their first contents, other objects as copies of their first state.
/// </summary>
public static class StaticState
{
    static readonly string[] s_assemblies = { "Vorlic.Framework", "Vorlic.Gameplay", "Vorlic.Game", "Vorlic.Content", "Vorlic.Standins" };
    static readonly Dictionary<FieldInfo, object?> s_pristine = new();
    static readonly HashSet<Type> s_seen = new();
    static readonly object s_lock = new();

    /// <summary>Clears the engine's registries and puts every static field of the service assemblies back.</summary>
    public static void Reset()
    {
        Log.Reset();
        Resources.Clear();
        Layers.Reset();
        Tags.Reset();
        SortingLayers.Reset();
        Fonts.Reset();
        Vorlic.Engine.Input.Pointer.Reset();
        DebugGui.Reset();
        lock (s_lock)
        {
            foreach (var type in ServiceTypes())
            {
                if (s_seen.Add(type))
                    Picture(type);
            }

            foreach (var (field, value) in s_pristine)
                Restore(field, value);
        }
    }

    const BindingFlags STATICS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static void Picture(Type type)
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }
        catch (TypeInitializationException)
        {
            return;
        }

        foreach (var field in type.GetFields(STATICS))
        {
            if (field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute)))
                continue;
            s_pristine[field] = Copy(field.GetValue(null));
        }
    }

    static void Restore(FieldInfo field, object? pristine)
    {
        var current = field.GetValue(null);
        if (!field.IsInitOnly)
        {
            field.SetValue(null, Copy(pristine));
            return;
        }

        // A read-only field keeps its object; its contents go back.
        if (current == null || ReferenceEquals(current, pristine) || IsImmutable(current))
            return;
        if (current is IList list && pristine is IList first && !list.IsFixedSize)
        {
            list.Clear();
            foreach (var item in first)
                list.Add(item);
        }
        else if (current is IDictionary map && pristine is IDictionary firstMap)
        {
            map.Clear();
            foreach (DictionaryEntry e in firstMap)
                map[e.Key] = e.Value;
        }
        else if (current.GetType().GetMethod("Clear", Type.EmptyTypes) is { } clear && current is IEnumerable)
        {
            clear.Invoke(current, null);
            var add = current.GetType().GetMethod("Add", new[] { current.GetType().GetGenericArguments().FirstOrDefault() ?? typeof(object) });
            if (add != null && pristine is IEnumerable items)
            {
                foreach (var item in items)
                    add.Invoke(current, new[] { item });
            }
        }
    }

    static bool IsImmutable(object value) =>
        value is string or Delegate or Type or MemberInfo || value.GetType().IsValueType || value.GetType().IsArray;

    // A copy deep enough that running the game does not change the picture: collections and plain objects are
    // copied one level down; immutable values and arrays are shared.
    static object? Copy(object? value)
    {
        if (value == null || IsImmutable(value))
            return value;
        // A live object of a scene at picture time belongs to a run before this one; a fresh process holds none.
        if (value is Component or SceneObject or Vorlic.Engine.Routines.Routine)
            return null;
        var type = value.GetType();
        // Only the services' own plain objects are copied; anything else (engine services, the library's) is shared.
        if (!s_assemblies.Contains(type.Assembly.GetName().Name) && !(value is IEnumerable && type.IsGenericType))
            return value;
        if (value is IEnumerable && type.IsGenericType)
        {
            try
            {
                if (value is IDictionary map && type.GetConstructor(Type.EmptyTypes) != null)
                {
                    var copy = (IDictionary)Activator.CreateInstance(type)!;
                    foreach (DictionaryEntry e in map)
                        copy[e.Key] = e.Value;
                    return copy;
                }

                var withItems = type.GetConstructors().FirstOrDefault(c =>
                    c.GetParameters() is { Length: 1 } p && p[0].ParameterType.IsGenericType &&
                    p[0].ParameterType.GetGenericTypeDefinition() == typeof(IEnumerable<>));
                if (withItems != null)
                    return withItems.Invoke(new[] { value });
            }
            catch (Exception e) when (e is TargetInvocationException or ArgumentException or MissingMethodException)
            {
                return value;
            }
        }

        return s_memberwiseClone.Invoke(value, null);
    }

    static readonly MethodInfo s_memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static IEnumerable<Type> ServiceTypes()
    {
        // Every service assembly is loaded before the first picture, so that none is first pictured after a boot ran.
        foreach (var name in s_assemblies)
        {
            try
            {
                Assembly.Load(name);
            }
            catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
            {
                // An assembly this test project does not ship has no statics to put back.
            }
        }

        var loaded = AppDomain.CurrentDomain.GetAssemblies().Where(a => s_assemblies.Contains(a.GetName().Name)).ToList();
        var types = loaded.SelectMany(SafeTypes).Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), true)).ToList();
        var closed = new HashSet<Type>();
        // Generic bases such as a singleton base keep one set of statics for each type they are closed over.
        foreach (var t in types)
        {
            for (var b = t.BaseType; b != null; b = b.BaseType)
            {
                if (b.IsConstructedGenericType && !b.ContainsGenericParameters && s_assemblies.Contains(b.Assembly.GetName().Name))
                    closed.Add(b);
            }
        }

        return types.Where(t => !t.ContainsGenericParameters).Concat(closed);
    }

    static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null)!;
        }
    }
}
