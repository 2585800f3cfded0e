using System.Reflection;
using System.Runtime.CompilerServices;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;

namespace Vorlic.TestKit;

/// <summary>
/// Puts the static state of every service back as a fresh process would have it, so that boots in one test process
/// do not see each other. This is the one place that does so; product code carries no test hooks.
/// </summary>
public static class StaticState
{
    static readonly string[] s_assemblies = { "Vorlic.Framework", "Vorlic.Gameplay", "Vorlic.Game", "Vorlic.Content", "Vorlic.Standins" };

    /// <summary>Clears the engine's registries and every static field of the service assemblies, then re-runs their initialisers.</summary>
    public static void Reset()
    {
        Log.Reset();
        Resources.Clear();
        Layers.Reset();
        foreach (var type in ServiceTypes())
            ResetType(type);
    }

    static IEnumerable<Type> ServiceTypes()
    {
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

    static void ResetType(Type type)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var made = new List<(FieldInfo Field, object Before)>();
        foreach (var field in type.GetFields(flags))
        {
            if (!field.IsLiteral && !field.IsInitOnly && type.IsConstructedGenericType && field.GetValue(null) is { } value && !field.FieldType.IsValueType)
                made.Add((field, value));
        }

        foreach (var field in type.GetFields(flags))
        {
            if (field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute)))
                continue;
            if (field.IsInitOnly)
            {
                // A read-only collection keeps its object; its contents go.
                if (field.GetValue(null) is System.Collections.IDictionary or System.Collections.IList && field.GetValue(null) is { } c)
                    c.GetType().GetMethod("Clear", Type.EmptyTypes)?.Invoke(c, null);
                continue;
            }

            field.SetValue(null, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }

        type.TypeInitializer?.Invoke(null, null);

        // The runtime may not run a generic type's initialiser a second time; an object its initialiser made is
        // then made again here, as a fresh process would have it.
        foreach (var (field, before) in made)
        {
            if (field.GetValue(null) == null && field.FieldType.GetConstructor(Type.EmptyTypes) is { } ctor)
                field.SetValue(null, ctor.Invoke(null));
        }
    }
}
