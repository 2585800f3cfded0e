/*
 * Checks how the cache of downloaded web files names them, shares one download between callers and
 * refuses oversized ones. The naming cases call static helpers alone. The other two tests boot a
 * headless engine with canned HTTP answers, ask for a resource through the core facade, step the
 * engine and then read what the delegate heard.
 */
using Vorlic.TestKit;
using ZVCore;
using ZVCore.WebResources;

namespace Vorlic.Framework.Tests.Core.Web;

public sealed class WebResourcesTests
{
    sealed class Reports : WebResourcesManager.IDelegate
    {
        public List<(string, bool)> Got { get; } = new();

        public void GetWebResourceCacheFinished(string resourceId, bool succeeded) => Got.Add((resourceId, succeeded));
    }

    /// <summary>
    /// The format comes from a plain ending on the last part of the address. "a.b/../../etc/passwd"
    /// has no dot in its last part, "img.png?size=large" carries a query and "x." has nothing after
    /// the dot, so these give "bin".
    /// </summary>
    [Theory]
    [InlineData("creatives/page.html", "html")]
    [InlineData("creatives/page", "bin")]
    [InlineData("a.b/../../etc/passwd", "bin")]
    [InlineData("img.png?size=large", "bin")]
    [InlineData("x.", "bin")]
    public void Cached_files_keep_plain_extensions_and_always_lie_in_the_cache_folder(string address, string format)
    {
        Assert.Equal(format, WebResourcesManager.FormatOf(address));
        var path = WebResourcesManager.CachedFilePath(address, WebResourcesManager.FormatOf(address));
        Assert.Equal(WebResourcesManager.CACHED_RESOURCES_PATH, Path.GetDirectoryName(path));
    }

    [Fact]
    public void Two_asks_for_one_address_download_once_and_the_list_survives_a_restart()
    {
        var http = new FakeHttp();
        http.Answers["https://cdn.example/c/page.html"] = "<html></html>"u8.ToArray();
        var config = new Dictionary<string, string> { ["contentBase"] = "https://cdn.example/" };
        var boot = new HeadlessBoot(services: new PlatformServices { Http = http, Configuration = config, RunWorkersInline = true });
        var reports = new Reports();
        Umbrella.Core.CacheResource("c/page.html", "a", reports);
        Umbrella.Core.CacheResource("c/page.html", "b", reports);
        boot.Step(5);
        // The second ask joins the pending download, yet both ids are answered, in the order of
        // asking.
        Assert.Single(http.Requested);
        Assert.Equal(new[] { ("a", true), ("b", true) }, reports.Got);
        boot.Quit();

        // The new boot takes its services from the one that quit, so the cached state has to come
        // from what that boot stored.
        using var again = new HeadlessBoot(services: HeadlessBoot.Restart(boot));
        Assert.True(Umbrella.Core.IsResourceCached("c/page.html"));
        Assert.NotNull(Umbrella.Core.GetCachedResource("c/page.html"));
    }

    [Fact]
    public void A_file_longer_than_its_bound_is_reported_failed_and_not_kept()
    {
        var http = new FakeHttp();
        // One byte over the bound is the smallest body that must be refused.
        http.Answers["https://cdn.example/c/huge.html"] = new byte[WebResourcesManager.MAX_RESOURCE_BYTES + 1];
        var config = new Dictionary<string, string> { ["contentBase"] = "https://cdn.example/" };
        using var boot = new HeadlessBoot(services: new PlatformServices { Http = http, Configuration = config, RunWorkersInline = true });
        var reports = new Reports();
        Umbrella.Core.CacheResource("c/huge.html", "a", reports);
        boot.Step(5);
        Assert.Equal(new[] { ("a", false) }, reports.Got);
        Assert.False(Umbrella.Core.IsResourceCached("c/huge.html"));
        Assert.False(Platform.Files.Exists(WebResourcesManager.CachedFilePath("c/huge.html", "html")));
    }
}
