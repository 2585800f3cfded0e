/*
 * Checks that a boot initialises the outside analytics SDKs, seen through their logging versions,
 * and that the social SDK is activated once by the boot and once more by a pause and resume.
 */
using Vorlic.Framework.Tests.Monetisation;
using Vorlic.Standins.Sdk;
using ZVAnalytics.Analytics;

namespace Vorlic.Framework.Tests.Analytics;

public sealed class SdkStartTests
{
    [Fact]
    public void The_boot_starts_the_outside_analytics_sdks_and_each_return_to_the_app_is_an_activation()
    {
        using var ads = new AdsBoot();
        Assert.True(((LoggingSdks.GameAnalytics)AnalyticsSdks.GameAnalytics!).Initialised);
        Assert.True(((LoggingSdks.AppPlatform)AnalyticsSdks.AppPlatform!).HasDefaultApp);
        var social = (LoggingSdks.Social)AnalyticsSdks.Social!;
        Assert.True(social.IsInitialised);
        Assert.Equal(1, social.Activations);

        // The boot already counted one activation, so one return must make exactly 2.
        ads.Boot.PauseAndResume();
        ads.Step(2);
        Assert.Equal(2, social.Activations);
    }
}
