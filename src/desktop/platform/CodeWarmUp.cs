using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vorlic.Desktop.Platform;

/// <summary>
/// Compiles, on a background thread, the code that could not be compiled ahead of time and would otherwise be
/// compiled on the game's thread the first time it runs, in the middle of a frame: the physics library's contact
/// solver and queries, which use the processor's vector instructions, and the engine's own methods that ask to be
/// optimised from their first call (the mesh cutters). Compiling a method runs none of its code.
/// </summary>
public static class CodeWarmUp
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Starts the thread, which asks <paramref name="assemblies"/> for the assemblies to prepare: of each, every
    /// method, or only the eagerly optimised ones.
    /// </summary>
    public static void Start(Func<IEnumerable<(Assembly Assembly, bool OnlyEager)>> assemblies)
    {
        var thread = new Thread(() => Run(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "code warm-up" };
        thread.Start();
    }

    static void Run(Func<IEnumerable<(Assembly Assembly, bool OnlyEager)>> assemblies)
    {
        try
        {
            var prepared = 0;
            foreach (var (assembly, onlyEager) in assemblies())
                prepared += Prepare(assembly, onlyEager);
            Log.Info($"Code warm-up: {prepared} methods ready");
        }
        catch (Exception e)
        {
            // Whatever is left is compiled when first called, as without the warm-up.
            Log.Warning($"Code warm-up stopped: {e.Message}");
        }
    }

    /// <summary>Prepares the methods of the assembly's types (only the eagerly optimised ones if asked); returns how many.</summary>
    internal static int Prepare(Assembly assembly, bool onlyEager)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }

        var prepared = 0;
        foreach (var type in types)
        {
            if (type == null || type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(Declared))
            {
                if (Preparable(method, onlyEager) && TryPrepare(method.MethodHandle))
                    prepared++;
            }

            foreach (var constructor in type.GetConstructors(Declared))
            {
                if (!constructor.IsStatic && Preparable(constructor, onlyEager) && TryPrepare(constructor.MethodHandle))
                    prepared++;
            }
        }

        return prepared;
    }

    static bool Preparable(MethodBase method, bool onlyEager)
    {
        if (method.IsAbstract || method.ContainsGenericParameters)
            return false;
        var flags = method.MethodImplementationFlags;
        if ((flags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0 || (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return false;
        return !onlyEager || (flags & MethodImplAttributes.AggressiveOptimization) != 0;
    }

    static bool TryPrepare(RuntimeMethodHandle handle)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(handle);
            return true;
        }
        catch (Exception)
        {
            // A method that cannot be compiled on its own (one the runtime makes itself, say) is compiled when called.
            return false;
        }
    }
}
