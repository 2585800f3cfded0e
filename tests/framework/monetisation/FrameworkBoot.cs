using Vorlic.TestKit;

namespace Vorlic.Framework.Tests.Monetisation;

/// <summary>
/// A headless boot of the framework into a bare main scene, so that these tests see the services alone and not
/// the game that would otherwise start after the boot.
/// </summary>
static class FrameworkBoot
{
    public static HeadlessBoot Create(PlatformServices? services = null, string locale = "en_GB.UTF-8", Action? beforeLoad = null)
    {
        var boot = new HeadlessBoot(locale: locale, load: false, services: services ?? new PlatformServices { RunWorkersInline = true });
        boot.Engine.Scenes.Register(HeadlessBoot.MAIN_SCENE, scene => { new SceneObject("Bare"); });
        beforeLoad?.Invoke();
        boot.Engine.Scenes.LoadNow(HeadlessBoot.BOOT_SCENE);
        Assert.True(boot.RunToMainScene());
        return boot;
    }
}
