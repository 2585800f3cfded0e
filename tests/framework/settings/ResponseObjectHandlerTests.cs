/*
 * Checks how a decoded server answer is split into hits, their order and helper objects, and which
 * documents the cache keeps. The handler reads the answer in its constructor and stores documents
 * in the cache it is given, so some tests call Parse only to fill m_cache and then look there. The
 * test constructor prepares the static state, the host and the registered types before each test,
 * and Dispose ends the host.
 */
using Vorlic.Engine.Platform;
using Vorlic.TestKit;
using Xunit;
using ZVServer.Requests;
using ZVServer.Server;

namespace Vorlic.Framework.Tests.Settings;

public sealed class ResponseObjectHandlerTests : IDisposable
{
    readonly HeadlessHost m_host;
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so a cache is shared by
    /// the Parse calls of one test but not between tests.
    /// </summary>
    readonly ServerCache m_cache = new(null);

    public ResponseObjectHandlerTests()
    {
        // Statics outlive a test instance, so the reset comes first and the host and type
        // registrations are set up again after it.
        StaticState.Reset();
        m_host = new HeadlessHost();
        ServerObjectRegistry.RegisterGameTypes();
        ServerObjectRegistry.RegisterFrameworkTypes();
    }

    public void Dispose() => m_host.Dispose();

    ResponseObjectHandler Parse(string json) => new((JsonTable)JSON.JsonDecode(json)!, m_cache);

    [Fact]
    public void A_single_document_sent_as_its_id_becomes_one_hit()
    {
        // There is no "hits" or "order" here: the top-level object_id names the key that holds the
        // document.
        var handler = Parse("{\"object_id\": \"abc\", \"abc\": {\"object_type\": \"bank\", \"object_id\": \"abc\"}}");
        Assert.IsType<Bank>(handler.GetHit("abc"));
        Assert.Equal("abc", Assert.Single(handler.GetOrder()));
        // The id may still be listed among the helpers, as long as no helper object stands behind
        // it.
        Assert.DoesNotContain(handler.HelperIDs, id => handler.GetHelperObject(id) != null);
    }

    [Fact]
    public void Settings_arrive_as_the_game_document_whatever_the_back_end_called_them()
    {
        // Both entries claim to be a bank, so it is the key "settings" that decides the class, in
        // the handler and in the cache alike.
        var handler = Parse("{\"settings\": {\"object_type\": \"bank\", \"gameID\": \"vorlic\"}, \"other\": {\"object_type\": \"bank\"}}");
        Assert.IsType<ZVGameSettings.GameSettings.GameSettings>(handler.GetHelperObject("settings"));
        Assert.IsType<Bank>(handler.GetHelperObject("other"));
        Assert.IsType<ZVGameSettings.GameSettings.GameSettings>(m_cache.GetObject("settings")?.objectData);
    }

    [Fact]
    public void An_ordered_id_without_a_document_keeps_its_place()
    {
        var handler = Parse("{\"hits\": {\"a\": {\"object_type\": \"bank\"}}, \"order\": [\"a\", \"missing\"]}");
        // The count follows the order list, not the documents: two ids with one document give 2.
        // The missing document reads as null, and so does index 5 past the end.
        Assert.Equal(2, handler.GetNumHits());
        Assert.NotNull(handler.GetHitFromIndex(0));
        Assert.Null(handler.GetHitFromIndex(1));
        Assert.Null(handler.GetHitFromIndex(5));
    }

    [Fact]
    public void The_creation_key_of_the_extra_data_wins() =>
        Assert.Equal("inner", Parse("{\"hits\": {}, \"order\": [], \"creation_key\": \"outer\", \"extra_data\": {\"creation_key\": \"inner\"}}").GetCreationKey());

    /// <summary>
    /// The last case has well-formed outer keys, but "many" is no number, so one bad field inside a
    /// hit fails the whole answer.
    /// </summary>
    [Theory]
    [InlineData("{\"hits\": [], \"order\": []}")]
    [InlineData("{\"hits\": {}, \"order\": \"a\"}")]
    [InlineData("{\"hits\": {}, \"order\": [1]}")]
    [InlineData("{\"hits\": {}, \"order\": [], \"creation_key\": 5}")]
    [InlineData("{\"object_id\": 5, \"x\": 1}")]
    [InlineData("{\"hits\": {}, \"order\": [], \"extra_data\": []}")]
    [InlineData("{\"hits\": {\"a\": {\"object_type\": \"bank\", \"balances\": {\"coin\": \"many\"}}}, \"order\": [\"a\"]}")]
    public void Keys_of_the_wrong_type_make_the_answer_unusable(string json) =>
        Assert.Throws<ServerObjectParseException>(() => Parse(json));

    [Fact]
    public void A_received_copy_replaces_the_cached_one_only_when_strictly_newer()
    {
        Parse("{\"hits\": {\"b\": {\"object_type\": \"bank\", \"updated_on\": 5, \"balances\": {\"coin\": 1}}}, \"order\": [\"b\"]}");
        Parse("{\"hits\": {\"b\": {\"object_type\": \"bank\", \"updated_on\": 5, \"balances\": {\"coin\": 2}}}, \"order\": [\"b\"]}");
        // The second answer has the same updated_on of 5, so the balance stays 1. Only the 6 that
        // follows replaces it.
        Assert.Equal(1, ((Bank)m_cache.GetObject("b")!.objectData).balances!["coin"]);
        var handler = Parse("{\"hits\": {\"b\": {\"object_type\": \"bank\", \"updated_on\": 6, \"balances\": {\"coin\": 3}}}, \"order\": [\"b\"]}");
        Assert.Equal(3, handler.GetHit<Bank>("b")!.balances!["coin"]);
    }

    [Fact]
    public void Settings_of_another_game_never_replace_the_cached_ones()
    {
        Parse("{\"settings\": {\"gameID\": \"vorlic\", \"updated_on\": 5, \"abGroup\": \"ours\"}}");
        // With 9 and 10 against 5, both later answers would win by age alone. They lose because
        // one names another game and the other names none.
        Parse("{\"settings\": {\"gameID\": \"another\", \"updated_on\": 9, \"abGroup\": \"theirs\"}}");
        Parse("{\"settings\": {\"updated_on\": 10, \"abGroup\": \"nobody\"}}");
        Assert.Equal("ours", ((ZVGameSettings.GameSettings.GameSettings)m_cache.GetObject("settings")!.objectData).abGroup);
    }

    [Fact]
    public void A_search_finds_cached_documents_of_a_class_in_storing_order()
    {
        // Stored as l2 before l1, so that the storing order cannot be mistaken for an alphabetical
        // one.
        Parse("{\"hits\": {\"l2\": {\"object_type\": \"vorlic_level\", \"object_id\": \"l2\", \"name\": \"two\"}, \"l1\": {\"object_type\": \"vorlic_level\", \"object_id\": \"l1\", \"name\": \"one\"}}, \"order\": [\"l2\", \"l1\"]}");
        var found = m_cache.SearchCache(new CacheSearchCriteria(typeof(GameRequests.Level)) { fieldData = { ["name"] = "one" } });
        Assert.Equal(["l1"], found.Select(d => d.objectID));
        Assert.Equal(["l2", "l1"], m_cache.SearchCache(new CacheSearchCriteria(typeof(GameRequests.Level))).Select(d => d.objectID));
    }
}
