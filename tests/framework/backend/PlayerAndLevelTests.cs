/*
 * Covers what the client does with player, segment, level, promotion and A/B group data, mostly by
 * booting it on a CannedHttpClient and stepping the host a fixed number of times. Canned answers
 * are matched by a part of the address, and every request is kept in Sent, so a test can check the
 * effect of an answer or the request that went out. The pre-filled store decides the path: without
 * a player id the boot creates a player, with one it fetches that player. The weighted draw and
 * the promotion rules are tested directly, without a boot.
 */
using System.Text;
using GameRequests;
using Vorlic.Engine.Platform;
using Xunit;
using ZVServer.ClientAB;
using ZVServer.Events;
using ZVServer.Requests;

namespace Vorlic.Framework.Tests.Backend;

public sealed class PlayerAndLevelTests
{
    /// <summary>
    /// Nothing connects to these addresses, as the canned client answers in memory; they only have
    /// to be present and give the paths something to follow.
    /// </summary>
    static readonly Dictionary<string, string> s_configured = new() { ["backendLive"] = "http://127.0.0.1:9/live/", ["backendUat"] = "http://127.0.0.1:9/uat/" };

    /// <summary>
    /// Three ways to lack a first player: no hits at all, a first hit of another type, and a player
    /// among the hits with no order list to make it first. Each still carries a creation key, which
    /// must not be stored without its player.
    /// </summary>
    [Theory]
    [InlineData("{\"hits\": {}, \"order\": [], \"creation_key\": \"k\"}")]
    [InlineData("{\"hits\": {\"b\": {\"object_type\": \"bank\", \"object_id\": \"b\"}}, \"order\": [\"b\"], \"creation_key\": \"k\"}")]
    [InlineData("{\"hits\": {\"p\": {\"object_type\": \"player\", \"object_id\": \"p\"}}, \"creation_key\": \"k\"}")]
    public void A_creation_answer_without_a_player_first_stores_nothing(string resources)
    {
        var http = new CannedHttpClient { Answers = { ["/users"] = CannedHttpClient.Envelope(resources, 201) } };
        using var boot = new BackEndBoot(s_configured, http);
        var reporter = RecordingCrashReporter.Install();
        var created = 0;
        ServerEvents.NewPlayer += _ => created++;
        boot.Host.Step(30, 0.05f);
        Assert.Equal(["NewPlayerError code: -1, status: the creation answer holds no player"], reporter.Lines);
        Assert.Equal(["NewPlayerError"], reporter.Exceptions);
        // The bad answer must not set off another registration during these steps, as that could
        // leave extra players on the back end.
        Assert.Single(http.Sent, r => r.Url.EndsWith("/users", StringComparison.Ordinal));
        Assert.Equal("", boot.Server.AuthDetails.authPlayerId);
        Assert.Equal("", boot.Store.GetString("authCreationKey"));
        Assert.Equal(0, created);
        Assert.True(Log.ErrorCount > 0);
        // The error count is static, so the error expected here is cleared before other tests look
        // at it.
        Log.Reset();
    }

    [Fact]
    public void The_booted_game_creates_its_player_with_the_language_code_of_the_device_settings()
    {
        // No answers are set, so the registration fails, but the request is recorded in Sent
        // before that and can still be examined.
        var http = new CannedHttpClient();
        using var boot = new Vorlic.TestKit.HeadlessBoot(locale: "pt_BR.UTF-8", services: new PlatformServices { Http = http, Configuration = s_configured });
        boot.Step(30);
        var creation = Assert.Single(http.Sent, r => r.Method == "POST" && r.Url.EndsWith("/users", StringComparison.Ordinal));
        // Joins body and address because the check accepts the language code in either; unescaping
        // then covers an encoded address.
        var sent = System.Text.Encoding.UTF8.GetString(creation.Body ?? []) + creation.Url;
        Assert.Contains("pt_BR", Uri.UnescapeDataString(sent));
        Assert.NotNull(ZVCore.Umbrella.Server.PlayerHandler);
    }

    [Fact]
    public void A_created_player_is_kept_signed_for_and_announced_with_its_segments()
    {
        // The key and the segments sit beside the hits and not inside the player object, so the
        // client has to pick each up separately.
        var resources = "{\"hits\": {\"p7\": {\"object_type\": \"player\", \"object_id\": \"p7\", \"country\": \"NL\"}}, \"order\": [\"p7\"], " +
            "\"creation_key\": \"k7\", \"extra_data\": {\"segment_ids\": [\"whales\"]}}";
        var http = new CannedHttpClient { Answers = { ["/users"] = CannedHttpClient.Envelope(resources, 201) } };
        using var boot = new BackEndBoot(s_configured, http);
        Player? announced = null;
        ServerEvents.NewPlayer += p => announced = p;
        boot.Host.Step(30, 0.05f);
        Assert.Equal("p7", boot.Store.GetString("authPlayerId"));
        Assert.Equal("k7", boot.Store.GetString("authCreationKey"));
        Assert.Equal("NL", announced?.country);
        Assert.Equal(["whales"], boot.Players.SegmentIDs!);
    }

    /// <summary>
    /// A list with one wrong element is refused as a whole: ["whales", 5] leaves ["old"] in place
    /// and does not become ["whales"].
    /// </summary>
    [Theory]
    [InlineData("{\"segment_ids\": \"whales\"}")]
    [InlineData("{\"segment_ids\": [\"whales\", 5]}")]
    [InlineData("{\"segment_ids\": null}")]
    public void Segments_that_are_no_list_of_texts_are_ignored(string extra)
    {
        using var boot = new BackEndBoot(new Dictionary<string, string>(), new CannedHttpClient());
        boot.Players.UpdatePlayerSegments((JsonTable)JSON.JsonDecode("{\"segment_ids\": [\"old\"]}")!);
        boot.Players.UpdatePlayerSegments((JsonTable)JSON.JsonDecode(extra)!);
        Assert.Equal(["old"], boot.Players.SegmentIDs!);
    }

    /// <summary>An install whose player exists, and a back end that answers its fetch.</summary>
    static (MemoryKeyValueStore Store, CannedHttpClient Http) KnownPlayer()
    {
        // With these three values stored the boot takes the install as registered. The canned key
        // "/users/p1" matches only the fetch of that player, so a registration sent to "/users"
        // would be refused.
        var store = new MemoryKeyValueStore();
        store.SetString("authPlayerId", "p1");
        store.SetString("authCreationKey", "k");
        store.SetString("authInstallId", "i");
        var player = "{\"hits\": {\"p1\": {\"object_type\": \"player\", \"object_id\": \"p1\"}}, \"order\": [\"p1\"]}";
        return (store, new CannedHttpClient { Answers = { ["/users/p1"] = CannedHttpClient.Envelope(player) } });
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("00000000-0000-0000-0000-000000000000", false)]
    [InlineData("6f1c2d3e-1111-2222-3333-444455556666", true)]
    public void Only_a_real_advertising_identifier_is_reported_to_the_back_end(string advertisingId, bool reported)
    {
        var (store, http) = KnownPlayer();
        using var boot = new BackEndBoot(s_configured, http, store, device: new FixedDevice { AdvertisingId = advertisingId });
        boot.Host.Step(40, 0.05f);
        // A PUT is taken as the sign of a report; its body is not examined.
        Assert.Equal(reported, http.Sent.Any(r => r.Method == "PUT"));
    }

    [Fact]
    public void The_tracking_answer_asks_for_the_identifier_again_and_reports_a_real_one()
    {
        var (store, http) = KnownPlayer();
        var device = new FixedDevice();
        using var boot = new BackEndBoot(s_configured, http, store, device: device);
        boot.Host.Step(40, 0.05f);
        Assert.DoesNotContain(http.Sent, r => r.Method == "PUT");

        // The new identifier has to be in place before the event is sent, because the event is
        // what makes the client read the device again. In the other order it would find the old
        // value.
        device.AdvertisingId = "6f1c2d3e-1111-2222-3333-444455556666";
        ZVCore.Utils.DeviceSettings.SendIDFAReceivedEvent(true);
        boot.Host.Step(40, 0.05f);
        Assert.Single(http.Sent, r => r.Method == "PUT");
    }

    sealed class LevelReceiver : LevelServer.IDelegate
    {
        public readonly List<Level?[]> Delivered = new();

        public void GetLevelsSuccess(Level?[] levels) => Delivered.Add(levels);

        public void GetLevelsFail(JsonTable error)
        {
        }
    }

    /// <summary>
    /// No level order, an order without ids and an empty order all lead to no delivery, even though
    /// two levels did arrive. In the last case the order decides the sequence, and the unknown id
    /// "gone" keeps its place as null, giving l2, null, l1.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(", \"lo\": {\"object_type\": \"level_order\", \"object_id\": \"lo\"}", 0)]
    [InlineData(", \"lo\": {\"object_type\": \"level_order\", \"object_id\": \"lo\", \"ordered_level_ids\": []}", 0)]
    [InlineData(", \"lo\": {\"object_type\": \"level_order\", \"object_id\": \"lo\", \"ordered_level_ids\": [\"l2\", \"gone\", \"l1\"]}", 1)]
    public void Levels_are_delivered_in_the_level_order_and_only_with_one(string helper, int deliveries)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("authPlayerId", "p1");
        // A bank is always placed among the helper objects, so the level order has to be found by
        // its type and not by being the first or only helper.
        var levels = "{\"hits\": {\"l1\": {\"object_type\": \"vorlic_level\", \"object_id\": \"l1\", \"minigame_ids\": [\"tool_hammer\"]}, " +
            "\"l2\": {\"object_type\": \"vorlic_level\", \"object_id\": \"l2\"}}, \"order\": [\"l1\", \"l2\"], \"helper_objects\": {\"x\": {\"object_type\": \"bank\"}" + helper + "}}";
        var http = new CannedHttpClient { Answers = { ["vorlic/levels"] = CannedHttpClient.Envelope(levels) } };
        using var boot = new BackEndBoot(s_configured, http, store);
        var receiver = new LevelReceiver();
        new LevelServer(receiver).GetLevels();
        boot.Host.Step(30, 0.05f);
        Assert.Equal(deliveries, receiver.Delivered.Count);
        if (deliveries > 0)
            Assert.Equal(["l2", null, "l1"], receiver.Delivered[0].Select(l => l?.objectID));
    }

    [Fact]
    public void Rules_of_the_wrong_type_read_as_the_fallback()
    {
        var info = new CrossPromotionLocationInfo();
        info.ParseResponse((JsonTable)JSON.JsonDecode("{\"custom_settings\": {\"n\": 3, \"flag\": true, \"text\": \"x\", \"nothing\": null}}")!, true);
        Assert.Equal(3, info.GetParam("n", -1));
        Assert.True(info.GetParam("flag", false));
        // The type of the fallback decides what is accepted: a text read as a number gives -1, and
        // the number 3 read as a flag gives false instead of being converted. A null value, and an
        // object that never parsed a response, give the fallback too.
        Assert.Equal(-1, info.GetParam("text", -1));
        Assert.False(info.GetParam("n", false));
        Assert.Equal(-1, info.GetParam("nothing", -1));
        Assert.Equal(-1, new CrossPromotionLocationInfo().GetParam("n", -1));
    }

    /// <summary>
    /// A roll on a boundary belongs to the earlier group: with weights 1 and 1, roll 1 still draws
    /// "a" and 1.5 draws "b". For the same reason roll 0 draws a first group of weight 0. With no
    /// groups there is no id to return, but the letter is still "A".
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f }, 1f, "a", "A")]
    [InlineData(new[] { 0f, 5f }, 0f, "a", "A")]
    [InlineData(new[] { 1f, 1f }, 1.5f, "b", "B")]
    [InlineData(new float[0], 0f, null, "A")]
    public void A_weighted_draw_names_the_group_by_its_place(float[] weights, float roll, string? expected, string letter)
    {
        // Ids run a, b, and so on by position, so the expected id and the expected letter name the
        // same place.
        var test = new ClientABTest { tavrinID = "t", groups = weights.Select((w, i) => new ClientABTestGroup { clientID = ((char)('a' + i)).ToString(), weight = w }).ToList() };
        Assert.Equal(expected, ClientABTestSystem.SelectGroupForRoll(test, roll, out var drawn));
        Assert.Equal(letter, drawn);
    }

    [Fact]
    public void The_creation_request_carries_the_groups_drawn_now_and_kept_groups_stay_as_they_were()
    {
        static ClientABTestGroup Group(string id) => new() { clientID = id, weight = 1f };
        // Each entry takes a different path: one with a stored group, one to be drawn, one with
        // assignment switched off, one with a blank id and one without groups. Every drawable test
        // here has a single group, so the outcome does not depend on chance.
        var asset = new ClientABTestScriptable
        {
            clientABTests =
            [
                new ClientABTest { tavrinID = "kept", groups = [Group("kept-a"), Group("kept-b")] },
                new ClientABTest { tavrinID = "new", groups = [Group("new-a")] },
                new ClientABTest { tavrinID = "off", assignPlayers = false, groups = [Group("off-a")] },
                new ClientABTest { tavrinID = "", groups = [Group("blank-a")] },
                new ClientABTest { tavrinID = "empty" },
            ],
        };
        var http = new CannedHttpClient();
        // The stored group has to exist before the player is created, since the draw happens for
        // the creation request and would otherwise assign "kept" afresh.
        using var boot = new BackEndBoot(s_configured, http, clientAB: asset,
            beforePlayer: () => ZVCore.Umbrella.Core.SetString(ClientABTestSystem.AB_TEST_GROUP, "kept-b", "kept"));
        boot.Host.Step(30, 0.05f);

        var body = (JsonTable)JSON.JsonDecode(Encoding.UTF8.GetString(http.Sent.First(r => r.Url.EndsWith("/users", StringComparison.Ordinal)).Body!))!;
        var groups = (JsonTable)body["client_ab_groups"]!;
        // Only groups drawn for this request are sent, so "kept" is missing, while "empty" is sent
        // with the letter A. Sorting makes the comparison independent of the table's order.
        Assert.Equal(new[] { "empty=A", "new=A" }, groups.Select(g => g.Key + "=" + g.Value).Order());
        var core = ZVCore.Umbrella.Core;
        // "new-a" is stored even though the creation got no answer. "empty" was sent with a letter
        // but has no group id to keep, so it reads back as the fallback, just like "off".
        Assert.Equal(new[] { "kept-b", "new-a", "", "" }, new[] { "kept", "new", "off", "empty" }.Select(id => core.GetString(ClientABTestSystem.AB_TEST_GROUP, "", id)));
    }
}
