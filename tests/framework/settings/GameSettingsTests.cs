/*
 * Checks the settings tree itself, with no requests: the shipped defaults, how received JSON is
 * parsed into GameSettings, and how SettingsCompletion fills a partial document from the defaults.
 * The constructor registers the content and the server object types that the tests rely on, and
 * Dispose ends the host. Received stands in for a server answer by parsing a JSON string straight
 * into a new tree.
 */
using Vorlic.Content.Settings;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Vorlic.TestKit;
using Xunit;
using ZVGameSettings.GameSettings;
using ZVGameSettings.Interface;
using ZVServer.Requests;
using ZVServer.Server;

namespace Vorlic.Framework.Tests.Settings;

public sealed class GameSettingsTests : IDisposable
{
    readonly HeadlessHost m_host;

    public GameSettingsTests()
    {
        // Static state is cleared first, because the registrations that follow would otherwise be
        // wiped again.
        StaticState.Reset();
        m_host = new HeadlessHost();
        new SettingsContent().Register();
        ServerObjectRegistry.RegisterGameTypes();
        ServerObjectRegistry.RegisterFrameworkTypes();
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The tree is populated within the call, so a test can read its sections straight away.
    /// </summary>
    static GameSettings Received(string json)
    {
        var settings = new GameSettings();
        settings.ParseResponse((JsonTable)JSON.JsonDecode(json)!, populateNow: true);
        return settings;
    }

    [Fact]
    public void The_shipped_defaults_fill_every_section_and_switch_the_back_end_off()
    {
        var settings = new GameSettingsInterface().GetGameSettings()!;
        // Reflection walks the public fields that hold a server object, so a section added later
        // is checked without touching this test. The three names below are the ones allowed to be
        // missing.
        foreach (var field in typeof(GameSettings).GetFields().Where(f => typeof(ServerObjectBase).IsAssignableFrom(f.FieldType)))
        {
            if (field.Name is not ("analitycsSamplingSettings" or "orvixSettings" or "tenjinAttributionSettings"))
                Assert.True(field.GetValue(settings) != null, field.Name + " is missing from the defaults");
        }

        var game = settings.vorlicSettings!;
        Assert.False(game.useLevelsFromServer);
        Assert.False(settings.forceConnectionSettings!.enabled);
        Assert.NotEmpty(game.weaponSettings!.swordDatas!);
        // Both lists must name the same tools in the same order, and the shares must add up to 1
        // within three decimals.
        Assert.Equal(game.toolSettings!.toolSequenceOrder, game.powerSettings!.toolPowerSettings!.Select(t => t.toolName));
        Assert.Equal(1f, game.powerSettings.toolPowerSettings!.Sum(t => t.toolPowerPercentage), 3);
        Assert.Contains(settings.adSettings!.interstitialLocationSettings!, l => l.location == "minigame");
        Assert.NotEmpty(settings.adPlacementProviderWaterfall!.interstitial!);
        Assert.Equal("no_ads", settings.marketSettings!.noAdsClientID);
    }

    [Fact]
    public void Constructor_defaults_stand_where_a_document_is_silent()
    {
        var settings = Received("{\"gdpr\": {\"euCountries\": []}, \"vorlicSettings\": {\"minigameSettings\": {}}, \"xPromoSettings\": {}}");
        // An empty list in the document counts as silence: the 29 countries set by the constructor
        // stay.
        Assert.Equal(29, settings.gdpr!.euCountries!.Length);
        Assert.Equal(1f, settings.gdpr.interstitialGlobalCoolDownNoConsentMultiplier);
        Assert.Equal((50, 50, 25), (settings.vorlicSettings!.minigameSettings!.handleVariables!.X, settings.vorlicSettings.minigameSettings.handleVariables.Y,
            settings.vorlicSettings.minigameSettings.handleVariables.Z));
        // The document's game section never mentions performance settings, yet the object exists
        // with its own default.
        Assert.Equal(6500, settings.vorlicSettings.performanceSettings!.memoryThresholdAndroid);
        Assert.Equal("", settings.xPromoSettings!.privacyURL);
        // A list with entries replaces the default instead of adding to it, so one country remains
        // and not 30.
        Assert.Equal(["FR"], Received("{\"gdpr\": {\"euCountries\": [\"FR\"]}}").gdpr!.euCountries!);
        Assert.Equal("default", new GameSettings().abGroup);
    }

    /// <summary>
    /// The JSON names differ from the C# names at both levels, the section and the field inside it,
    /// so the 7 arrives only if both are mapped.
    /// </summary>
    [Fact]
    public void Renamed_keys_fill_their_fields() =>
        Assert.Equal(7, Received("{\"crossPromotionGlobalSettings\": {\"imageBackupDisplayTime\": 7}}").crossPromotionSettings!.ambientImageBackupDisplayTime);

    [Fact]
    public void Missing_sections_read_as_missing_settings()
    {
        var settings = Received("{}");
        Assert.Null(settings.adSettings);
        // With no sections received, these helpers must answer with 0, false or null instead of
        // throwing.
        Assert.Equal(0, settings.GetInterstitialGlobalCoolDown());
        Assert.False(settings.subscriptionSettings.GetSubscriptionEnabled());
        Assert.Null(settings.GetForceConnectionSettings());
    }

    /// <summary>
    /// The cases cut the tree at different depths: no game section, a section with one value, and a
    /// section whose inner objects are present but empty.
    /// </summary>
    [Theory]
    [InlineData("{\"gameID\": \"vorlic\", \"updated_on\": 9}")]
    [InlineData("{\"gameID\": \"vorlic\", \"updated_on\": 9, \"vorlicSettings\": {\"specialOpponentEveryX\": 7}}")]
    [InlineData("{\"gameID\": \"vorlic\", \"updated_on\": 9, \"vorlicSettings\": {\"specialOpponentEveryX\": 7, \"toolSettings\": {}, \"minigameSettings\": {}}}")]
    public void A_received_tree_cut_short_plays_on_the_shipped_game_section(string json)
    {
        var defaults = new GameSettingsInterface().GetGameSettings()!;
        var received = Received(json);
        // Completion returns the tree to use. An empty inner object such as toolSettings is not
        // enough; its missing parts must be filled as well.
        var used = SettingsCompletion.Complete(received, defaults);
        var game = used.vorlicSettings!;
        Assert.NotNull(game.weaponSettings!.swordDatas);
        Assert.NotNull(game.toolSettings!.toolSequenceOrder);
        Assert.NotNull(game.minigameSettings!.sliceablesOrder);
        Assert.NotNull(game.powerSettings!.opponentSettings);
        // Completion must not write into its input: the received tree still lacks the tool order
        // that the returned tree has.
        Assert.True(received.vorlicSettings == null || received.vorlicSettings.toolSettings?.toolSequenceOrder == null, "the received document was changed");
        // Filling in must not overwrite what the server did send, so the 7 has to survive.
        if (json.Contains("specialOpponentEveryX", StringComparison.Ordinal))
            Assert.Equal(7, game.specialOpponentEveryX);
    }
}
