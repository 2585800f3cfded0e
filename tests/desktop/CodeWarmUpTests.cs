using System.Reflection;
using System.Runtime.CompilerServices;
using Vorlic.Desktop.Platform;

namespace Vorlic.Desktop.Tests;

public class CodeWarmUpTests
{
    [Fact]
    public void Eager_preparation_takes_only_the_methods_optimised_from_their_first_call()
    {
        var assembly = typeof(EngineCore).Assembly;
        var eager = assembly.GetTypes()
            .Where(t => !t.ContainsGenericParameters)
            .SelectMany(t => t.GetMethods(BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static))
            .Count(m => !m.IsAbstract && !m.ContainsGenericParameters && (m.MethodImplementationFlags & MethodImplAttributes.AggressiveOptimization) != 0);

        Assert.True(eager > 0, "the engine's mesh cutters ask to be optimised from their first call");
        Assert.Equal(eager, CodeWarmUp.Prepare(assembly, onlyEager: true));
    }

    [Fact]
    public void Preparing_a_whole_library_skips_what_cannot_be_compiled_alone_and_stops_for_nothing()
    {
        // Abstract and open generic methods, constructors of open generic types, calls into the runtime: none of
        // them throws out of the warm-up, and the physics library's concrete methods are all prepared.
        var prepared = CodeWarmUp.Prepare(typeof(Jitter2.World).Assembly, onlyEager: false);

        Assert.True(prepared > 500, $"only {prepared} methods of the physics library were prepared");
    }
}
