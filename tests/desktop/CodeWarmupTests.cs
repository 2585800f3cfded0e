/*
 * Checks which assemblies the warm-up walks when started from the game's own assembly, and that
 * compiling them covers thousands of methods.
 */
namespace Vorlic.Desktop.Tests;

public class CodeWarmupTests
{
    [Fact]
    public void The_warm_up_compiles_the_game_and_its_physics_but_none_of_the_platform()
    {
        var names = CodeWarmup.Assemblies(typeof(GameBoot).Assembly).Select(a => a.GetName().Name).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
        // The first argument is the superset: the names listed must be among those found, while
        // further assemblies may be there too.
        Assert.Subset(names.ToHashSet(), new HashSet<string?> { "Vorlic.Desktop", "Vorlic.Content", "Vorlic.Game", "Vorlic.Gameplay", "Vorlic.Framework", "Vorlic.Engine", "Jitter2" });
        Assert.DoesNotContain(names, n => n!.StartsWith("System.", StringComparison.Ordinal) || n.StartsWith("Raylib", StringComparison.Ordinal));
        // Every concrete method of them, the routines' and lambdas' generated classes among them: thousands.
        Assert.InRange(CodeWarmup.Compile(typeof(GameBoot).Assembly), 5000, int.MaxValue);
    }
}
