/*
 * Checks how long the splash screen waits before it starts loading the main scene, and when the
 * loading screen goes away. Time is counted in stepped frames.
 */
using Vorlic.TestKit;
using ZVCore.SplashScreen;
using ZVGameCore.LoadGame;

namespace Vorlic.Framework.Tests.Core.Load;

public sealed class LoadWaitTests
{
    static SplashScreenInterface Splash => Component.FindFirst<SplashScreenInterface>()!;

    /// <summary>
    /// The subsequent-boot timeout needs a boot that is not the first, so one boot is quit and its
    /// services are carried into the next.
    /// </summary>
    static HeadlessBoot SecondBoot()
    {
        var first = new HeadlessBoot();
        first.Quit();
        return new HeadlessBoot(services: HeadlessBoot.Restart(first));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_remote_wait_of_zero_or_less_runs_out_on_the_first_frame(long timeout)
    {
        using var boot = SecondBoot();
        Zorvan.GetGameSettings().loadGameSettings!.timeoutOnSubsequentBoots = timeout;
        var runOuts = 0;
        ZVLoadGameSettings.OnTimerRunOut += () => runOuts++;
        boot.Step(2);
        Assert.True(Splash.SceneIsLoading);
        Assert.True(boot.RunToMainScene());
        Assert.Equal(1, runOuts);
    }

    [Fact]
    public void The_first_boot_without_settings_waits_two_and_a_half_seconds()
    {
        using var boot = new HeadlessBoot();
        // At 60 frames a second this is 150 frames, or 2.5 seconds, and loading must not have
        // begun yet; it must have by frame 180.
        boot.Step(60 * 2 + 30);
        Assert.False(Splash.SceneIsLoading);
        boot.Step(30);
        Assert.True(Splash.SceneIsLoading);
    }

    [Fact]
    public void The_loading_screen_stays_until_splash_and_wait_have_let_go()
    {
        using var boot = new HeadlessBoot();
        Assert.NotNull(SceneObject.Find("LoadingScreen(Clone)") ?? SceneObject.Find("LoadingScreen"));
        Assert.True(boot.RunToMainScene());
        boot.Step(5);
        Assert.Null(SceneObject.Find("LoadingScreen"));
    }
}
