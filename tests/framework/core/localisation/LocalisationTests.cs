/*
 * Exercises LocalisationManager against language files that exist only as texts registered with
 * Resources. File writes such a text under the path the manager asks for, and SetLanguage or
 * ReadLanguageFile then loads it. Lookups never throw here: a key without a plain text gives
 * FALLBACK_TEXT. The last test checks the separate mapping from platform language codes.
 */
using ZVCore.Utils;
using ZVLocalisation.Localisation;

namespace Vorlic.Framework.Tests.Core.Localisation;

public sealed class LocalisationTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    /// <summary>
    /// Resources is static, so texts registered by one test would otherwise still be found by the
    /// next.
    /// </summary>
    public void Dispose()
    {
        m_host.Dispose();
        Resources.Clear();
    }

    /// <summary>
    /// Registering the same id again takes the place of the earlier text, which lets a test offer a
    /// newer version of a locale.
    /// </summary>
    static void File(string id, int version, string text) =>
        Resources.RegisterText(LocalisationManager.FilePath(id), () => $"{{\"version\": {version}, \"locale\": \"{id}\", \"text\": {text}}}");

    [Theory]
    [InlineData("pt_BR", "pt")]
    [InlineData("xx", "en")]
    [InlineData("en", "en")]
    public void The_language_falls_back_to_its_prefix_then_to_english(string device, string chosen)
    {
        File("en", 1, "{\"A\": {\"B\": \"english\"}}");
        File("pt", 1, "{\"A\": {\"B\": \"portugues\"}}");
        var manager = new LocalisationManager();
        // For pt_BR there is no file, so the part before the underscore is tried and pt is found.
        // For xx neither exists and en is chosen.
        manager.SetLanguage(device);
        Assert.Equal(chosen, manager.CurrentLanguageID);
    }

    [Fact]
    public void Keys_walk_sections_and_arrays_are_kept_by_their_dotted_key()
    {
        File("en", 1, "{\"Opponents\": {\"names\": [\"Ada\", \"Bo\"], \"Deep\": {\"Leaf\": \"x\"}}, \"tips\": [\"t\"], \"Top\": \"y\"}");
        var manager = new LocalisationManager();
        manager.SetLanguage("en");
        Assert.Equal("x", manager.GetString("Opponents.Deep.Leaf"));
        // Top is a text, not a section, so the walk cannot go deeper. An array is no text either
        // and is reached only through GetArray and GetArrayCount.
        Assert.Equal(LocalisationManager.FALLBACK_TEXT, manager.GetString("Top.Deep.Leaf"));
        Assert.Equal(LocalisationManager.FALLBACK_TEXT, manager.GetString("Opponents.names"));
        Assert.Equal(new[] { "Ada", "Bo" }, manager.GetArray("Opponents.names"));
        Assert.Equal(1, manager.GetArrayCount("tips"));
        Assert.False(manager.ContainsKey("Opponents.Deep"));
        Assert.True(manager.ContainsKey("Top"));
    }

    [Fact]
    public void A_second_file_of_the_same_locale_replaces_only_when_newer()
    {
        File("en", 2, "{\"K\": \"two\"}");
        var manager = new LocalisationManager();
        Assert.True(manager.ReadLanguageFile("en"));
        // An equal version is refused; only version 3 replaces the loaded 2.
        Assert.False(manager.ReadLanguageFile("en"));
        File("en", 3, "{\"K\": \"three\"}");
        Assert.True(manager.ReadLanguageFile("en"));
    }

    [Fact]
    public void Without_any_file_every_text_is_the_fallback()
    {
        var manager = new LocalisationManager();
        manager.SetLanguage("en");
        Assert.Equal(LocalisationManager.FALLBACK_TEXT, manager.GetString("Generic.GameName"));
    }

    /// <summary>
    /// Chinese is reduced to its script: a given Hant is kept and the region dropped, while the
    /// region CN leads to Hans. Other codes just swap the hyphen for an underscore.
    /// </summary>
    [Theory]
    [InlineData("zh-Hant-TW", "zh_Hant")]
    [InlineData("zh-CN", "zh_Hans")]
    [InlineData("pt-BR", "pt_BR")]
    [InlineData("fr", "fr")]
    public void Platform_language_codes_become_the_framework_s(string platform, string expected) =>
        Assert.Equal(expected, AndroidDeviceSettings.FromPlatformLanguage(platform));
}
