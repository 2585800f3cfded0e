/*
 * Checks how back end requests are cached, joined, timed out, signed and written as a query,
 * without a network. The queue tests build a BackEndBoot over HeldHttpClient, add requests through
 * the static Umbrella.Server and step the host by hand before looking at the results. A reply
 * arrives only when a test completes the pending task that belongs to it. The signing and query
 * tests leave the queue out and call CreateAuthPayload on the booted server.
 */
using Vorlic.Engine.Platform;
using Xunit;
using ZVCore;
using ZVServer.Requests;
using ZVServer.Server;

namespace Vorlic.Framework.Tests.Backend;

public sealed class QueueTests
{
    /// <summary>Counts what would have gone out, and answers nothing until told.</summary>
    sealed class HeldHttpClient : IHttpClient
    {
        public readonly List<HttpRequestData> Sent = new();
        /// <summary>
        /// Filled together with Sent, so the answer at an index belongs to the request at the same
        /// index.
        /// </summary>
        public readonly List<TaskCompletionSource<HttpResponseData>> Pending = new();

        public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
        {
            Sent.Add(request);
            var answer = new TaskCompletionSource<HttpResponseData>();
            Pending.Add(answer);
            return answer.Task;
        }
    }

    static readonly Dictionary<string, string> s_configured = new() { ["backendLive"] = "http://127.0.0.1:9/live/", ["backendUat"] = "http://127.0.0.1:9/uat/" };

    /// <summary>
    /// Stores the player id, key and install id before the boot, so the server starts with a known
    /// player; the signature test recomputes its hashes with this same "key".
    /// </summary>
    static BackEndBoot Boot(IHttpClient http, IReadOnlyDictionary<string, string>? configuration = null)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("authPlayerId", "p1");
        store.SetString("authCreationKey", "key");
        store.SetString("authInstallId", "install");
        return new BackEndBoot(configuration ?? s_configured, http, store);
    }

    /// <summary>
    /// Puts an empty answer in the server cache under the key CreateQueueKey gives for the request,
    /// so that an equal request added later finds it. The age is taken off the server-adjusted
    /// time, so a negative age dates the answer in the future.
    /// </summary>
    static void StoreAnswer(ZVServer.Server.Server server, Request request, long ageMs)
    {
        var item = new QueueItem { uri = server.CreateAuthURLPrefix(request.endpoint, null, null), request = request };
        item.cacheKey = ZVServer.Server.Server.CreateQueueKey(item);
        var handler = new ResponseObjectHandler([], null, server.GetServerCache(), server.GetServerAdjustedEpochTimeMills() - ageMs);
        server.GetServerCache().AddRequest(item.cacheKey, handler);
    }

    /// <summary>
    /// Returns a new, equal request on each call, so caching and joining must go by content and not
    /// by object identity.
    /// </summary>
    static Request Currencies() => new() { endpoint = "currencies", requestData = { args = new JsonTable { ["limit"] = 1000 } } };

    /// <summary>
    /// With a cache time of 540000, an age of 539999 finishes the request and sends nothing. At
    /// exactly 540000, or 60000 ahead of the clock, the answer goes to the cached callback and the
    /// request is still sent; it never finishes there because the held client gives no reply.
    /// </summary>
    [Theory]
    [InlineData(539999, true)]
    [InlineData(540000, false)]
    [InlineData(-60000, false)]
    public void A_stored_answer_answers_at_once_only_while_it_is_younger_than_the_cache_time(long ageMs, bool fresh)
    {
        var http = new HeldHttpClient();
        using var boot = Boot(http);
        StoreAnswer(boot.Server, Currencies(), ageMs);
        var finished = 0;
        var cached = 0;
        Umbrella.Server.AddRequest(Currencies(), null, null, _ => finished++, _ => cached++, 540000);
        boot.Host.Step(40, 0.05f);
        Assert.Equal(fresh ? 1 : 0, finished);
        Assert.Equal(fresh ? 0 : 1, cached);
        Assert.Equal(fresh, !http.Sent.Any(r => r.Url.Contains("currencies", StringComparison.Ordinal)));
    }

    [Fact]
    public void Identical_requests_join_one_exchange_and_a_finished_one_is_sent_again()
    {
        var http = new HeldHttpClient();
        using var boot = Boot(http);
        var calls = new List<int>();
        Umbrella.Server.AddRequest(Currencies(), null, _ => calls.Add(-1), _ => calls.Add(1));
        Umbrella.Server.AddRequest(Currencies(), null, _ => calls.Add(-2), _ => calls.Add(2));
        boot.Host.Step(40, 0.05f);
        Assert.Single(http.Sent, r => r.Url.Contains("currencies", StringComparison.Ordinal));

        // The value of "response" is itself JSON held in a string, so JsonEncode has to add the
        // quotes and escapes.
        var body = "{\"response\": " + JSON.JsonEncode("{\"status\": {\"code\": 200}, \"resources\": {\"hits\": {}, \"order\": []}}") + "}";
        // Looked up by URL because other requests may have been sent before this one.
        http.Pending[http.Sent.FindIndex(r => r.Url.Contains("currencies", StringComparison.Ordinal))]
            .SetResult(new HttpResponseData { Status = 200, Body = System.Text.Encoding.UTF8.GetBytes(body) });
        boot.Host.Step(5, 0.05f);
        // One reply runs both success callbacks in the order they were added; a negative number
        // would mean an error callback ran.
        Assert.Equal([1, 2], calls);

        Umbrella.Server.AddRequest(Currencies(), null, null, null);
        boot.Host.Step(40, 0.05f);
        Assert.Equal(2, http.Sent.Count(r => r.Url.Contains("currencies", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_time_out_reports_once_and_never_after_the_request_ended()
    {
        var http = new HeldHttpClient();
        using var boot = Boot(http);
        var errors = new List<object?>();
        // The limit is 2 seconds. The reply comes after 20 steps of 0.05, about 1 second, and the
        // 100 steps after it add 5 more, so a timer that outlived the request would add a second
        // error.
        Umbrella.Server.AddRequest(Currencies(), null, e => errors.Add(e["code"]), null, null, 0, 2f);
        boot.Host.Step(20, 0.05f);
        // The HTTP status is 200, yet the error callback must receive 409, the status inside the
        // body.
        var body = "{\"message\": \"no\", \"status\": 409}";
        http.Pending[http.Sent.FindIndex(r => r.Url.Contains("currencies", StringComparison.Ordinal))]
            .SetResult(new HttpResponseData { Status = 200, Body = System.Text.Encoding.UTF8.GetBytes(body) });
        boot.Host.Step(100, 0.05f);
        Assert.Equal([409], errors);
    }

    /// <summary>
    /// The hash is the HMAC of the exact request_data text under the stored key. The same URL gives
    /// the same hash twice, while a move from live to uat changes it, so a hash must not be kept
    /// when a request goes to another back end.
    /// </summary>
    [Fact]
    public void A_signature_is_made_over_the_text_of_each_send()
    {
        var http = new HeldHttpClient();
        using var boot = Boot(http);
        var request = new Request { method = "PUT", endpoint = "users", uriObject = "p1", requestData = { args = new JsonTable { ["country"] = "NL" } } };
        var payload = boot.Server.CreateAuthPayload(request, "http://127.0.0.1:9/live/users/p1");
        var first = (string)payload["request_data_hash"]!;
        Assert.Equal(ZVCore.Utils.Crypto.GetHMAC("key", (string)payload["request_data"]!), first);
        Assert.Equal(first, boot.Server.CreateAuthPayload(request, "http://127.0.0.1:9/live/users/p1")["request_data_hash"]);

        var moved = boot.Server.CreateAuthPayload(request, "http://127.0.0.1:9/uat/users/p1");
        Assert.NotEqual(first, moved["request_data_hash"]);
        Assert.Equal(ZVCore.Utils.Crypto.GetHMAC("key", (string)moved["request_data"]!), moved["request_data_hash"]);
        // Nine entries with a known player, against the seven keys the query test finds without
        // one.
        Assert.Equal(9, payload.Count);
    }

    [Fact]
    public void The_envelope_and_the_cache_carry_the_one_version_of_the_app_whatever_the_device_says()
    {
        var store = new MemoryKeyValueStore();
        using var boot = new BackEndBoot(s_configured, new HeldHttpClient(), store, device: new FixedDevice { ApplicationVersion = "9.9.9" });
        var payload = boot.Server.CreateAuthPayload(new Request { endpoint = "games-settings" }, "u");
        Assert.Equal(ZVCore.Utils.Application.VERSION, payload["game_edition_version"]);
        Assert.Equal(ZVCore.Utils.Application.VERSION, store.GetString("authGameEditionVersion"));
    }

    [Fact]
    public void A_query_holds_the_escaped_envelope_and_no_signature_before_the_player_exists()
    {
        using var boot = new BackEndBoot(s_configured, new HeldHttpClient());
        var request = new Request { endpoint = "games-settings", requestData = { args = new BaseOptions().Args() } };
        var query = ZVServer.Server.Server.SerializePayload(boot.Server.CreateAuthPayload(request, "u"));
        // Each part must hold an equals sign, even when its value is empty, or the slice would
        // throw. The list also fixes the order of the keys.
        var keys = query.Split('&').Select(p => p[..p.IndexOf('=')]).ToList();
        Assert.Equal(["install_id", "game_id", "game_edition_id", "game_edition_version", "auth_resource_variant", "utc_offset", "request_data"], keys);
        Assert.Contains("auth_resource_variant=&", query);
        // Escapes use lower-case hex and a space becomes a plus; a change of encoder would show
        // here.
        Assert.Contains("request_data=%7b%22args%22%3a%7b%22limit%22%3a1000%2c+%22sort_by%22%3a%22new%22%7d", query);
    }

    [Fact]
    public void With_no_back_end_configured_nothing_is_sent_and_nothing_is_logged()
    {
        var http = new HeldHttpClient();
        var lines = new List<string>();
        using var boot = new BackEndBoot(new Dictionary<string, string>(), http);
        Log.AddSink(new ListSink(lines));
        boot.Settings.GetGameSettings();
        // Steps through 60 seconds, so that a delayed or repeated send would also be caught.
        boot.Host.Step(600, 0.1f);
        Assert.Empty(http.Sent);
        Assert.Empty(lines);
        Assert.NotNull(boot.Settings.GetGameSettings().vorlicSettings);
        Assert.False(boot.Settings.GetGameSettings().vorlicSettings!.useLevelsFromServer);
    }

    sealed class ListSink(List<string> lines) : ILogSink
    {
        public void Write(LogLevel level, string message, Exception? exception) => lines.Add(level + ": " + message);
    }
}
