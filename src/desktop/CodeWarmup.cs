using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlic.Desktop;

/// <summary>
/// Compiles the game's own code and its physics library on a background thread from the start of the program, so
/// that the first use of a station, a screen, a popup or a physics shape does not stall its frame while the runtime
/// compiles the methods it calls.
/// </summary>
public static class CodeWarmup
{
    /// <summary>The assemblies compiled ahead: every one of the game's, and the physics library.</summary>
    static bool IsWarmed(AssemblyName name) =>
        name.Name is { } n && (n.StartsWith("Vorlic.", StringComparison.Ordinal) || n == "Jitter2");

    /// <summary>Starts the compiling thread; it ends by itself once every method has been compiled.</summary>
    public static Thread Start(Assembly root)
    {
        var thread = new Thread(() => Compile(root)) { IsBackground = true, Name = "code warm-up", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    /// <summary>Compiles every method of the warmed assemblies that <paramref name="root"/> reaches; returns how many.</summary>
    public static int Compile(Assembly root)
    {
        var compiled = 0;
        foreach (var assembly in Assemblies(root))
        {
            foreach (var type in TypesOf(assembly))
            {
                // An open generic has no code until it is given its arguments.
                if (type.ContainsGenericParameters)
                    continue;
                const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
                foreach (var method in type.GetMethods(all))
                {
                    if (!method.ContainsGenericParameters && Compile(method))
                        compiled++;
                }

                foreach (var constructor in type.GetConstructors(BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (Compile(constructor))
                        compiled++;
                }
            }
        }

        return compiled;
    }

    static bool Compile(MethodBase method)
    {
        if (method.IsAbstract || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return false;
        var impl = method.MethodImplementationFlags;
        if ((impl & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime | MethodImplAttributes.Native)) != 0)
            return false;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A method the runtime cannot compile ahead is compiled on its first call, as it would be anyway.
            return false;
        }
    }

    /// <summary><paramref name="root"/> and the warmed assemblies it references, directly or through others.</summary>
    public static IReadOnlyList<Assembly> Assemblies(Assembly root)
    {
        var found = new List<Assembly> { root };
        var seen = new HashSet<string>(StringComparer.Ordinal) { root.GetName().Name ?? "" };
        for (var i = 0; i < found.Count; i++)
        {
            foreach (var reference in found[i].GetReferencedAssemblies())
            {
                if (!IsWarmed(reference) || !seen.Add(reference.Name!))
                    continue;
                try
                {
                    found.Add(Assembly.Load(reference));
                }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // One that is not there is not used either.
                }
            }
        }

        return found;
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.Where(t => t != null).ToArray()!;
        }
    }
}
