/*
 * Runs the back-end client against a real loopback server and checks both sides: what the client
 * holds, and what the server's RequestLog and Players recorded. Each test starts its own fixture,
 * boots a client configured for it, and uses RunUntil to drive the client until an answer has
 * come. The first test hands the store and files of one boot to later boots, which makes them
 * restarts of the same install.
 */
using Vorlic.Backend;
using Vorlic.Engine.Platform;
using Xunit;
using ZVGameSettings.GameSettings;
using ZVMarket.Market;
using ZVServer.Requests;

namespace Vorlic.Framework.Tests.Backend;

public sealed class LoopbackTests
{
    [Fact]
    public async Task A_new_install_registers_signs_and_plays_on_its_settings_after_a_restart_offline()
    {
        await using var fixture = await LoopbackFixture.StartAsync();
        var http = new LoopbackHttpClient();
        // Declared outside the using block because they must outlive the first boot; without them
        // the later boots would be new installs.
        MemoryKeyValueStore store;
        IFileStore files;
        using (var boot = new BackEndBoot(BackEndBoot.ConfigurationOf(fixture.Backend), http))
        {
            Assert.True(boot.RunUntil(() => boot.Server.AuthDetails.authPlayerId.Length > 0), "the player was never created");
            Assert.True(boot.RunUntil(() => boot.Settings.HasSettings() && !boot.Settings.IsRequestPending), "no settings came");
            var settings = boot.Settings.GetGameSettings();
            Assert.True(settings.firehoseSettings!.enabled);
            Assert.True(settings.vorlicSettings!.useLevelsFromServer);
            var shipped = new ZVGameSettings.Interface.GameSettingsInterface().GetGameSettings()!;
            Assert.Equal(shipped.vorlicSettings!.weaponSettings!.swordDatas!.Select(w => w.swordName),
                settings.vorlicSettings.weaponSettings!.swordDatas!.Select(w => w.swordName));
            var levels = new Levels();
            new GameRequests.LevelServer(levels).GetLevels();
            Assert.True(boot.RunUntil(() => levels.Delivered.Count > 0), "no levels came");
            // Takes the last delivery, since the levels may be delivered more than once while the
            // back end is up.
            Assert.Equal(8, levels.Delivered[^1].Length);
            store = boot.Store;
            files = boot.Files;
            boot.Server.DoOnApplicationPause(true);
        }

        var log = fixture.Backend.RequestLog;
        Assert.Equal("users", log[0].Path);
        // The first entry is left out because it is the registration itself, sent before the
        // install has a player to sign for.
        Assert.All(log.Skip(1), entry => Assert.True(entry.Signed, entry.Path + " was not signed"));
        Assert.Contains(log, e => e.Path == "games-settings" && e.Status == 200);

        // Frees the port so that the next boot's requests fail. The fixture still holds this
        // object: its configuration is read below, and RestartAsync reads its port and disposes it
        // a second time, so both must keep working after disposal.
        await fixture.Backend.DisposeAsync();
        var offline = new LoopbackHttpClient();
        using var restarted = new BackEndBoot(BackEndBoot.ConfigurationOf(fixture.Backend), offline, store, files);
        var cached = restarted.Settings.GetGameSettings();
        Assert.True(restarted.RunUntil(() => restarted.Settings.GetGameSettings().vorlicSettings!.useLevelsFromServer, 3));
        var cachedLevels = new Levels();
        new GameRequests.LevelServer(cachedLevels).GetLevels();
        // The host is not run between GetLevels and this check, so with no back end the levels
        // have to be delivered within the call itself, and exactly once.
        Assert.Equal(4, Assert.Single(cachedLevels.Delivered)[0]!.minigame_ids!.Length);
        Assert.NotNull(cached);

        // The back end comes back with its players: the same install is fetched, never registered again.
        await fixture.RestartAsync();
        using var again = new BackEndBoot(BackEndBoot.ConfigurationOf(fixture.Backend), new LoopbackHttpClient(), store, files);
        var id = store.GetString("authPlayerId");
        // A signed 200 on the player's own address shows that the stored id and key were accepted
        // by the restarted back end, which read its players from the same data folder.
        Assert.True(again.RunUntil(() => fixture.Backend.RequestLog.Any(e => e.Path == "users/" + id && e.Status == 200 && e.Signed)));
        Assert.Equal(1, fixture.Backend.Players.Count);
        Assert.DoesNotContain(fixture.Backend.RequestLog, e => e.Path == "users");
    }

    sealed class Levels : GameRequests.LevelServer.IDelegate
    {
        /// <summary>
        /// One entry per delivery, so tests can check how often levels came as well as what came.
        /// </summary>
        public readonly List<GameRequests.Level?[]> Delivered = new();

        public void GetLevelsSuccess(GameRequests.Level?[] levels) => Delivered.Add(levels);

        public void GetLevelsFail(JsonTable error)
        {
        }
    }

    [Fact]
    public async Task Offline_changes_apply_once_and_consent_decisions_are_kept()
    {
        await using var fixture = await LoopbackFixture.StartAsync();
        using var boot = new BackEndBoot(BackEndBoot.ConfigurationOf(fixture.Backend), new LoopbackHttpClient());
        Assert.True(boot.RunUntil(() => boot.Server.AuthDetails.authPlayerId.Length > 0));

        var changes = new List<MutationHistoryManager.Mutation>
        {
            new() { mutationIndex = 0, objectType = MutationHistoryManager.ObjectType.BANK, type = "transaction", amount = 120, description = "round won", objectKey = "coin" },
            new() { mutationIndex = 1, objectType = MutationHistoryManager.ObjectType.INVENTORY, type = "transaction", amount = 1, objectKey = "no_ads" },
        };
        var answers = new List<ZVServer.Server.ResponseObjectHandler?>();
        // Uploads the same two changes twice, waiting for each answer so that the second upload
        // meets the results of the first. If the indices 0 and 1 were applied again, the bank
        // would hold 240 coins and the inventory two "no_ads" instead of 120 and one.
        for (var upload = 0; upload < 2; upload++)
        {
            PartialOnlineData.SendPartialOnlineData(new PartialOnlineData.PartialOnlineDataOptions(changes, ["bank", "base_inventory"]), null, answers.Add);
            Assert.True(boot.RunUntil(() => answers.Count == upload + 1));
        }

        var bank = answers[1]!.GetHelperObject<Bank>()!;
        Assert.Equal(120, bank.balances!["coin"]);
        Assert.Equal(1, answers[1]!.GetHelperObject<Inventory>()!.GetInventoryItemBalance("no_ads"));
        // The back end reports the highest index it has applied, which stays at 1 after the
        // repeat.
        Assert.Equal(1, answers[1]!.GetHitFromIndex<MutationHistoryData>(0)!.currentMutationIndex);

        new GDPRServer().UpdateGDPRAgreed("terms_v3", false, 42);
        Assert.True(boot.RunUntil(() => fixture.Backend.RequestLog.Any(e => e.Path == "gdpr/consent" && e.Status == 200)));
        // Reads the back end's own record, not the client's copy, to show that a false agreement
        // is kept as "refused".
        var player = fixture.Backend.Players.Find(boot.Server.AuthDetails.authPlayerId)!;
        Assert.Equal("refused", player["consent_list"]![0]!["status"]!.GetValue<string>());
    }
}
