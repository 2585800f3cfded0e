/*
 * Checks that CoroutineHelper lets go of a routine once it has ended and can still stop one that
 * runs. A short and an endless routine run side by side, and a weak reference to the short one's
 * data shows whether it was released.
 */
using System.Runtime.CompilerServices;
using Vorlic.TestKit;
using ZVCore.Utils;

namespace Vorlic.Framework.Tests.Core.Utils;

public sealed class CoroutineHelperTests
{
    [Fact]
    public void An_ended_routine_is_forgotten_with_what_it_held_and_a_running_one_can_still_be_stopped()
    {
        using var boot = new HeadlessBoot(load: false);
        var helper = CoroutineHelper.Instance;
        var held = RunShort(helper);
        var longOne = Forever();
        helper.Run(longOne);
        Assert.Equal(2, helper.RunningCount);
        boot.Step(3);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(held.IsAlive);
        Assert.Equal(1, helper.RunningCount);
        helper.Stop(longOne);
        Assert.Equal(0, helper.RunningCount);
    }

    /// <summary>
    /// Kept out of line so that no local in the test's own frame holds the array or its iterator
    /// when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference RunShort(CoroutineHelper helper)
    {
        var big = new byte[1 << 16];
        helper.Run(Short(big));
        return new WeakReference(big);

        static IEnumerator Short(byte[] data)
        {
            yield return null;
            _ = data.Length;
        }
    }

    static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }
}
