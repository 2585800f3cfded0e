/*
 * Checks the two HTTP wrappers, HTTP.Request and HTTP.HTTPRequester, against an in-memory client,
 * with a headless host whose steps carry answers back to the callbacks. xUnit makes a new instance
 * for each test, so the constructor and Dispose give each one its own client and host. Nothing
 * arrives unless the host is stepped, which is why the tests wait with RunUntil before they
 * assert.
 */
using Vorlic.Engine.Platform;
using ZVCore.Interface;

namespace Vorlic.Framework.Tests.Backend;

public sealed class HttpRequestTests : IDisposable
{
    readonly CannedHttpClient m_http = new();
    readonly HeadlessHost m_host;

    public HttpRequestTests()
    {
        // Comes before the host is made, so that what the host sets up is not wiped along with the
        // leftovers of an earlier test.
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost(1, new PlatformServices { Http = m_http });
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void Completions_come_back_on_the_main_thread_in_completion_order_and_a_get_sends_no_body()
    {
        m_http.Answers["a"] = "{}";
        // Both are held, but only "a" has an answer: releasing "b" gives the failure "refused",
        // seen below as status 0.
        m_http.Held.UnionWith(["a", "b"]);
        var done = new List<string>();
        var get = new HTTP.Request("GET", "http://127.0.0.1/a");
        get.AddHeader("Content-Type", "text/plain");
        // The name differs in case and padding, yet both values must end up joined under
        // "content-type", in the order they were added.
        get.AddHeader(" content-type ", " application/json ");
        get.Send(r => done.Add("a " + r.response!.status + " " + Environment.CurrentManagedThreadId));
        new HTTP.Request("GET", "http://127.0.0.1/b").Send(r => done.Add("b " + r.response!.status + " " + r.response.message));
        m_host.Step(3);
        Assert.Empty(done);

        // The second request is answered first, and comes back while the first still waits.
        m_http.Release("b");
        Assert.True(m_host.RunUntil(() => done.Count == 1, 100));
        m_host.Step(3);
        m_http.Release("a");
        Assert.True(m_host.RunUntil(() => done.Count == 2, 100));
        // Release completes the answer on a worker thread, so matching the test's own thread id
        // proves that the callback was moved to the thread that steps the host.
        Assert.Equal(new[] { "b 0 refused", "a 200 " + Environment.CurrentManagedThreadId }, done);
        Assert.Null(m_http.Sent[1].Body);
        Assert.Equal("text/plain, application/json", m_http.Sent[0].Headers["content-type"]);
        Assert.Single(Component.FindAll<HTTP.ResponseCallbackDispatcher>());
    }

    sealed class Starter : ServerData
    {
        public string name = "";
    }

    [Fact]
    public void The_older_requester_decodes_the_answer_into_its_record_and_reports_a_network_error()
    {
        m_http.Answers["starter"] = "{\"name\": \"forge\"}";
        m_http.Answers["broken"] = "not json";
        var records = new List<ServerData?>();
        var errors = new List<string>();
        HTTP.HTTPRequester.HTTPResponseReceived += records.Add;
        HTTP.HTTPRequester.HTTPErrorReceived += errors.Add;
        HTTP.HTTPRequester.PostRequest("http://127.0.0.1/starter", typeof(Starter));
        m_host.RunUntil(() => records.Count == 1, 100);
        HTTP.HTTPRequester.GetData("http://127.0.0.1/broken", typeof(Starter));
        m_host.RunUntil(() => records.Count == 2, 100);
        HTTP.HTTPRequester.HTTPRequest("http://127.0.0.1/missing", typeof(Starter));
        m_host.RunUntil(() => errors.Count == 1, 100);
        Assert.Equal("forge", Assert.IsType<Starter>(records[0]).name);
        // An undecodable body still arrives as a record, a null one; only the unanswered address
        // raises the error event.
        Assert.Null(records[1]);
        Assert.Equal(new[] { "refused" }, errors);
        Assert.Equal("POST", m_http.Sent[0].Method);
        Assert.Equal("application/json", m_http.Sent[0].Headers["content-type"]);
    }
}
