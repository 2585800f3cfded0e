/*
 * Drives the real back-end client against a loopback back end that is told to misbehave.
 * RegisteredAsync brings up both sides and waits for registration, a test then scripts a fault for
 * the "currencies" path, and Ask queues a request whose callbacks fill an Outcome. Nothing moves
 * until RunUntil steps the host, so tests wait on the Outcome or on the server's state. The back
 * end's request log shows what was really sent, including retries and redirects.
 */
using Vorlic.Backend;
using Vorlic.Engine.Platform;
using Xunit;
using ZVCore;
using ZVServer.Server;

namespace Vorlic.Framework.Tests.Backend;

/// <summary>Answers the back end should never give, and the faults it scripts, against the real client over HTTP.</summary>
public sealed class AnswerFaultTests
{
    /// <summary>What one request ended with: its error table, or the answer it was handed.</summary>
    sealed class Outcome
    {
        public JsonTable? Error;
        public bool Finished;
        public ResponseObjectHandler? Answer;

        /// <summary>
        /// Stays false while a request is queued, paused or dropped, which several tests rely on to
        /// show that no callback came.
        /// </summary>
        public bool Ended => Error != null || Finished;
    }

    /// <summary>
    /// The caller owns both results and must dispose them; the tests do so with nested using
    /// statements, so the boot goes before the fixture it talks to.
    /// </summary>
    static async Task<(LoopbackFixture Fixture, BackEndBoot Boot)> RegisteredAsync()
    {
        var fixture = await LoopbackFixture.StartAsync();
        var boot = new BackEndBoot(BackEndBoot.ConfigurationOf(fixture.Backend), new LoopbackHttpClient());
        // Waits for a player id and for the settings request to end, so that start-up traffic does
        // not mix with the request under test.
        Assert.True(boot.RunUntil(() => boot.Server.AuthDetails.authPlayerId.Length > 0 && !boot.Settings.IsRequestPending));
        return (fixture, boot);
    }

    /// <summary>
    /// Returns at once with an Outcome that has not ended; the callbacks fill it in later, while
    /// frames are stepped.
    /// </summary>
    static Outcome Ask(string endpoint = "currencies")
    {
        var outcome = new Outcome();
        var request = new Request { endpoint = endpoint };
        // The fresh nonce makes the arguments of each ask differ, so two asks are never the same
        // request.
        request.requestData.args = new JsonTable { ["limit"] = 1000, ["nonce"] = Guid.NewGuid().ToString() };
        Umbrella.Server.AddRequest(request, null, e => outcome.Error = e, h =>
        {
            outcome.Finished = true;
            outcome.Answer = h;
        });
        return outcome;
    }

    /// <summary>
    /// The client expects the answer as JSON text inside a JSON string, so the inner text is
    /// encoded a second time: {"a":1} travels as {"response": "{\"a\":1}"}.
    /// </summary>
    static string Envelope(string inner) => "{\"response\": " + JSON.JsonEncode(inner) + "}";

    /// <summary>
    /// The rows go from the outside in: a response that is a number, missing or not JSON; a status
    /// that is no table, or whose code is text or 0; hits and order with their list and table
    /// shapes swapped; an object with no type; and last an error body with its value types wrong.
    /// </summary>
    [Theory]
    [InlineData("{\"response\": 5}")]
    [InlineData("{\"nothing\": true}")]
    [InlineData("{\"response\": \"not json\"}")]
    [InlineData("{\"response\": \"{\\\"status\\\": 5, \\\"resources\\\": {}}\"}")]
    [InlineData("{\"response\": \"{\\\"status\\\": {\\\"code\\\": \\\"200\\\"}, \\\"resources\\\": {}}\"}")]
    [InlineData("{\"response\": \"{\\\"status\\\": {\\\"code\\\": 0}, \\\"resources\\\": {}}\"}")]
    [InlineData("{\"response\": \"{\\\"status\\\": {\\\"code\\\": 200}, \\\"resources\\\": {\\\"hits\\\": [], \\\"order\\\": []}}\"}")]
    [InlineData("{\"response\": \"{\\\"status\\\": {\\\"code\\\": 200}, \\\"resources\\\": {\\\"hits\\\": {}, \\\"order\\\": {}}}\"}")]
    [InlineData("{\"response\": \"{\\\"status\\\": {\\\"code\\\": 200}, \\\"resources\\\": {\\\"object_id\\\": 7, \\\"x\\\": 1}}\"}")]
    [InlineData("{\"message\": 12, \"status\": \"409\"}")]
    public async Task An_unusable_answer_ends_the_request_in_error_with_code_minus_one(string body)
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            fixture.Backend.AddFault(new Fault(FaultKind.Raw, Body: body, PathPrefix: "currencies"));
            var outcome = Ask();
            Assert.True(boot.RunUntil(() => outcome.Ended), "the request never ended");
            Assert.Equal(-1, outcome.Error?["code"]);
            // The queue item must end in ERROR too, not just the callback, or the item would look
            // unfinished to code that reads the queue.
            Assert.Equal(QueueStatus.ERROR, boot.Server.GetRequestQueue().Values.Last().status);
        }
    }

    [Fact]
    public async Task A_document_that_does_not_parse_fails_its_answer_and_the_next_ask_succeeds()
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            // Well-formed JSON with a valid status; just the field "gifted_at_registration" holds
            // text that its type cannot take, so the failure comes while the document is read.
            var bad = "{\"status\": {\"code\": 200}, \"resources\": {\"hits\": {\"c\": {\"object_type\": \"currency\", \"gifted_at_registration\": \"lots\"}}, \"order\": [\"c\"]}}";
            fixture.Backend.AddFault(new Fault(FaultKind.Raw, Body: Envelope(bad), PathPrefix: "currencies"));
            var failed = Ask();
            Assert.True(boot.RunUntil(() => failed.Ended));
            Assert.Equal(-1, failed.Error?["code"]);

            // The fault was spent on the first ask, so this one gets a real answer and shows that
            // the failure left the queue working.
            var next = Ask();
            Assert.True(boot.RunUntil(() => next.Ended));
            Assert.True(next.Finished);
        }
    }

    /// <summary>
    /// Unlike an unusable answer, which gives -1, these bodies must hand the status they came with
    /// to the error callback.
    /// </summary>
    [Theory]
    [InlineData(FaultKind.NotJson, 404, 404)]
    [InlineData(FaultKind.NotJson, 500, 500)]
    [InlineData(FaultKind.Rejection, 409, 409)]
    public async Task A_body_that_is_no_answer_reports_its_status(FaultKind kind, int status, int expectedCode)
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            fixture.Backend.AddFault(new Fault(kind, status, PathPrefix: "currencies"));
            var outcome = Ask();
            Assert.True(boot.RunUntil(() => outcome.Ended));
            Assert.Equal(expectedCode, outcome.Error?["code"]);
        }
    }

    [Fact]
    public async Task Huge_and_deep_answers_neither_crash_nor_hang()
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            // 200,000 nested arrays would overflow the stack of a parser that recurses without a
            // limit, and .NET cannot catch that: the whole test process would die.
            var deep = new string('[', 200000) + new string(']', 200000);
            fixture.Backend.AddFault(new Fault(FaultKind.Raw, Body: "{\"response\": " + deep + "}", PathPrefix: "currencies"));
            var nested = Ask();
            Assert.True(boot.RunUntil(() => nested.Ended));
            Assert.NotNull(nested.Error);

            // Joins two strains: a name of 4 million characters, and a number of twenty nines,
            // beyond the largest long (about 9.2 * 10^18). The number makes the document
            // unreadable, hence the -1 below.
            var big = "{\"status\": {\"code\": 200}, \"resources\": {\"hits\": {\"c\": {\"object_type\": \"currency\", \"name\": \"" +
                new string('x', 4_000_000) + "\", \"gifted_at_registration\": 99999999999999999999}}, \"order\": [\"c\"]}}";
            fixture.Backend.AddFault(new Fault(FaultKind.Raw, Body: Envelope(big), PathPrefix: "currencies"));
            var huge = Ask();
            // Allows 30 seconds in place of the usual 10, because the body is megabytes long.
            Assert.True(boot.RunUntil(() => huge.Ended, 30));
            Assert.Equal(-1, huge.Error?["code"]);
        }
    }

    [Fact]
    public async Task A_wrong_signature_is_refused_by_the_back_end()
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            // Changed after registration, so the client signs with a key that no longer matches
            // the one the back end holds for this player.
            boot.Server.AuthDetails.authCreationKey = "not the key the back end issued";
            var outcome = Ask();
            Assert.True(boot.RunUntil(() => outcome.Ended));
            Assert.Equal(401, outcome.Error?["code"]);
            Assert.False(fixture.Backend.RequestLog.Last().Signed);
        }
    }

    [Fact]
    public async Task A_dropped_connection_is_retried_until_an_answer_comes()
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            // Two drops and then an answer make three logged requests for a single Ask; the caller
            // sees no error from the first two.
            fixture.Backend.AddFault(new Fault(FaultKind.Drop, PathPrefix: "currencies", Count: 2));
            var outcome = Ask();
            Assert.True(boot.RunUntil(() => outcome.Ended));
            Assert.True(outcome.Finished);
            Assert.Equal(3, fixture.Backend.RequestLog.Count(e => e.Path == "currencies"));
        }
    }

    // Each redirect moves one environment on: live, then UAT, then staging, which stays; all but live use the second
    // address.
    [Theory]
    [InlineData(1, ZVServer.Server.Server.ServerEnviromentID.UAT)]
    [InlineData(2, ZVServer.Server.Server.ServerEnviromentID.STAGING)]
    [InlineData(3, ZVServer.Server.Server.ServerEnviromentID.STAGING)]
    public async Task A_redirect_moves_to_the_next_environment_and_the_request_is_signed_anew(int redirects, ZVServer.Server.Server.ServerEnviromentID reached)
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            fixture.Backend.AddFault(new Fault(FaultKind.Status, 421, Environment: "live", PathPrefix: "currencies"));
            // Staging shares the second address, so faults on "uat" cover both later steps. With 3
            // redirects, live answers 421 once and uat twice, and the fourth request succeeds.
            if (redirects > 1)
                fixture.Backend.AddFault(new Fault(FaultKind.Status, 421, Environment: "uat", PathPrefix: "currencies", Count: redirects - 1));
            var outcome = Ask();
            Assert.True(boot.RunUntil(() => outcome.Ended));
            Assert.True(outcome.Finished, "the redirected request failed: " + JSON.JsonEncode(outcome.Error));
            Assert.Equal(reached, boot.Server.CurrentEnvironment);
            // The environment reached must also be in the store, where a later start can find it.
            Assert.Equal((int)reached, boot.Store.GetInt(ZVServer.Server.Server.ENVIRONMENT_KEY));
            var currencies = fixture.Backend.RequestLog.Where(e => e.Path == "currencies").ToList();
            Assert.Equal(redirects + 1, currencies.Count);
            Assert.Equal("live", currencies[0].Environment);
            Assert.All(currencies.Skip(1), e => Assert.Equal("uat", e.Environment));
            // The last request went to another environment than the first, so its signature must
            // hold there as well.
            Assert.True(currencies[^1].Signed);
        }
    }

    [Theory]
    [InlineData(423)]
    [InlineData(426)]
    [InlineData(428)]
    [InlineData(503)]
    public async Task Maintenance_update_and_lock_stop_the_queue_for_the_run(int status)
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            fixture.Backend.AddFault(new Fault(FaultKind.Status, status, PathPrefix: "currencies"));
            var outcome = Ask();
            Assert.True(boot.RunUntil(() => boot.Server.IsQueuePaused));
            // Counted once the queue has paused, so the stopping request is included and any later
            // one would show.
            var seen = fixture.Backend.RequestLog.Count;
            // The condition never holds, so this just lets 1.5 seconds of frames pass; the result
            // is of no interest.
            boot.RunUntil(() => false, 1.5);
            Assert.False(outcome.Ended);
            Assert.Equal(seen, fixture.Backend.RequestLog.Count);
        }
    }

    [Fact]
    public async Task Processing_pauses_the_queue_for_thirty_seconds_then_sends_again()
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            fixture.Backend.AddFault(new Fault(FaultKind.Status, 202, PathPrefix: "currencies"));
            var outcome = Ask();
            Assert.True(boot.RunUntil(() => boot.Server.IsQueuePaused));
            // 250 frames of 0.1 seconds are 25 seconds of game time, short of the thirty. RunUntil
            // then steps the rest, its limit being 10 seconds of real time, not of game time.
            boot.Host.Step(250, 0.1f);
            Assert.True(boot.Server.IsQueuePaused);
            Assert.True(boot.RunUntil(() => outcome.Ended));
            Assert.True(outcome.Finished);
        }
    }

    [Fact]
    public async Task Freezing_answers_later_requests_from_the_cache_or_drops_them()
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        {
            var first = Ask();
            Assert.True(boot.RunUntil(() => first.Ended));
            fixture.Backend.FreezeRequests = true;
            // This request brings back the news of the freeze, and its own callbacks must stay
            // silent too.
            var frozen = Ask();
            Assert.True(boot.RunUntil(() => boot.Server.GetRequestsFrozen()));
            Assert.False(frozen.Ended);

            var seen = fixture.Backend.RequestLog.Count;
            var dropped = Ask();
            boot.RunUntil(() => false, 1);
            Assert.False(dropped.Ended);
            // An unchanged count shows that the later request was held back on the client and
            // never reached the back end.
            Assert.Equal(seen, fixture.Backend.RequestLog.Count);
        }
    }

    [Fact]
    public async Task Faults_can_be_scripted_through_the_control_address_while_a_game_runs()
    {
        var (fixture, boot) = await RegisteredAsync();
        await using (fixture)
        using (boot)
        using (var client = new System.Net.Http.HttpClient())
        {
            // The same kind of fault as AddFault takes, sent as JSON. The "body" text comes back
            // as "status" in the client's error table, beside the code.
            var fault = new System.Net.Http.StringContent("{\"kind\": \"rejection\", \"status\": 409, \"path\": \"currencies\", \"body\": \"taken\"}");
            Assert.True((await client.PostAsync(fixture.Backend.Url + "_control/fault", fault)).IsSuccessStatusCode);
            var outcome = Ask();
            Assert.True(boot.RunUntil(() => outcome.Ended));
            Assert.Equal((409, "taken"), ((int)outcome.Error!["code"]!, (string)outcome.Error["status"]!));
            Assert.Contains("\"currencies\"", await client.GetStringAsync(fixture.Backend.Url + "_control/log"));
        }
    }
}
