/*
 * Hosts the back end on Kestrel and sends each request to its handler by the first part of its
 * path. StartAsync builds and starts the server; Handle then passes the rest of the path to the
 * content, control or API code, or stores a posted event. An API request has its envelope read,
 * waits out the delay, and is answered either by a scripted fault or by Dispatch. Faults, the
 * request log and events sit in concurrent queues because requests can arrive in parallel with
 * each other and with the test reading them.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Vorlic.Backend;

/// <summary>
/// A small back end on 127.0.0.1 that speaks the game's protocol: signed envelopes in, {"response": text} out. Two
/// base addresses ("live/" and "uat/") let a redirect be tried; scripted faults and a request log serve the tests.
/// </summary>
public sealed partial class LoopbackBackend : IAsyncDisposable
{
    readonly WebApplication m_app;
    readonly DocumentFolder m_documents;
    readonly TextWriter? m_log;
    readonly ConcurrentQueue<Fault> m_faults = new();
    readonly ConcurrentQueue<RequestLogEntry> m_requests = new();
    readonly ConcurrentQueue<string> m_events = new();

    /// <summary>
    /// Private because an instance is of use only once its server listens: StartAsync fills in Port
    /// and Url afterwards.
    /// </summary>
    LoopbackBackend(WebApplication app, DocumentFolder documents, PlayerStore players, TextWriter? log)
    {
        m_app = app;
        m_documents = documents;
        Players = players;
        m_log = log;
    }

    public PlayerStore Players { get; }

    /// <summary>The root address, ending with "/".</summary>
    public string Url { get; private set; } = "";

    /// <summary>
    /// The port actually bound, which differs from the requested one when that was 0.
    /// </summary>
    public int Port { get; private set; }

    /// <summary>While set, every answer carries "freeze_requests" in its extra data.</summary>
    public bool FreezeRequests { get; set; }

    /// <summary>How long each answer of the two base addresses waits before it is given, to try a slow back end.</summary>
    public TimeSpan AnswerDelay { get; set; }

    /// <summary>
    /// A snapshot: requests arriving later do not show in a list already taken.
    /// </summary>
    public IReadOnlyList<RequestLogEntry> RequestLog => m_requests.ToArray();

    /// <summary>The bodies posted to the events address, in arrival order.</summary>
    public IReadOnlyList<string> Events => m_events.ToArray();

    public void AddFault(Fault fault) => m_faults.Enqueue(fault);

    /// <summary>
    /// Port 0 lets the system pick a free port, so several back ends can run side by side.
    /// </summary>
    public static async Task<LoopbackBackend> StartAsync(int port, string documentsFolder, string dataFolder, TextWriter? log = null)
    {
        var builder = WebApplication.CreateSlimBuilder();
        // Silences the framework's own logging; request lines go to the given writer instead.
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, port));
        var app = builder.Build();
        var backend = new LoopbackBackend(app, new DocumentFolder(documentsFolder), new PlayerStore(dataFolder), log);
        app.Map("/{**path}", backend.Handle);
        await app.StartAsync();
        // Read after the start, since a port chosen by the system is known only once the server is
        // bound.
        var address = app.Urls.First();
        backend.Port = new Uri(address).Port;
        backend.Url = $"http://127.0.0.1:{backend.Port}/";
        return backend;
    }

    /// <summary>The configuration that points the game at this back end.</summary>
    public string ConfigurationJson() => new JsonObject
    {
        ["backendLive"] = Url + "live/",
        ["backendUat"] = Url + "uat/",
        ["contentBase"] = Url + "content/",
        ["eventsAddress"] = Url + "events",
    }.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });

    public async ValueTask DisposeAsync()
    {
        await m_app.StopAsync();
        await m_app.DisposeAsync();
    }

    /// <summary>
    /// "live/users/7" splits into "live" and "users/7"; "events" without a slash is all
    /// environment, with an empty rest.
    /// </summary>
    async Task Handle(HttpContext context)
    {
        var path = context.Request.Path.Value?.TrimStart('/') ?? "";
        var slash = path.IndexOf('/');
        var environment = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? "" : path[(slash + 1)..];
        switch (environment)
        {
            // The body is stored before the 200 goes out, so a sender that has its answer can
            // count on finding the event in Events. Other methods on this address get the 404.
            case "events" when context.Request.Method == "POST":
                using (var reader = new StreamReader(context.Request.Body, Encoding.UTF8))
                    m_events.Enqueue(await reader.ReadToEndAsync());
                Record(environment, context, rest, 200, false, null);
                context.Response.StatusCode = 200;
                return;
            case "content":
                await ServeContent(context, rest);
                return;
            case "_control":
                await HandleControl(context, rest);
                return;
            case "live" or "uat":
                await HandleApi(context, environment, rest);
                return;
            default:
                context.Response.StatusCode = 404;
                return;
        }
    }

    async Task ServeContent(HttpContext context, string rest)
    {
        var root = Path.GetFullPath(m_documents.ContentFolder);
        // Resolving the full path folds any ".." before the comparison: "../a.json" lands outside
        // the root and gets the 404. The separator added to the root below keeps a sibling such as
        // "content2" from matching "content".
        var file = Path.GetFullPath(Path.Combine(root, rest));

        // Only files inside the content folder are served, whatever the path says.
        if (!file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(file))
        {
            context.Response.StatusCode = 404;
            return;
        }

        await context.Response.SendFileAsync(file);
    }

    /// <summary>
    /// The delay comes first, so faults are slowed as well. A fault is taken before Dispatch, so a
    /// faulted request changes no player.
    /// </summary>
    async Task HandleApi(HttpContext context, string environment, string path)
    {
        var envelope = await ReadEnvelope(context);
        if (AnswerDelay > TimeSpan.Zero)
            await Task.Delay(AnswerDelay);
        if (TakeFault(environment, path) is { } fault)
        {
            // A dropped request is logged with status 0, as no status reaches the client.
            Record(environment, context, path, fault.Kind == FaultKind.Drop ? 0 : fault.Status, false, null);
            await Apply(context, fault);
            return;
        }

        var answer = Dispatch(context.Request.Method, path, envelope);
        // Logged before the body is written, so a test that has its answer finds the request in
        // the log.
        Record(environment, context, path, answer.Status, answer.Signed, answer.PlayerId);
        context.Response.StatusCode = answer.Status;
        context.Response.ContentType = "application/json";
        await context.Response.WriteAsync(answer.Body);
    }

    /// <summary>
    /// Uses up one count of the earliest added fault that matches. The queue cannot remove or
    /// change an entry in its middle, so it is emptied and refilled in the same order.
    /// </summary>
    Fault? TakeFault(string environment, string path)
    {
        foreach (var fault in m_faults)
        {
            if (!fault.Matches(environment, path))
                continue;
            // A count of 3 serves three requests: it drops to 2, then 1, then the fault is
            // removed. A count of 0 or less still serves one.
            if (fault.Count <= 1)
            {
                // Compared by reference because Fault is a record: by value, two identical faults
                // queued on purpose would both vanish at once.
                var kept = m_faults.Where(f => !ReferenceEquals(f, fault)).ToList();
                m_faults.Clear();
                foreach (var f in kept)
                    m_faults.Enqueue(f);
            }
            else
            {
                // The reduced copy keeps its place, so the fault stays ahead of those added later.
                var kept = m_faults.Select(f => ReferenceEquals(f, fault) ? f with { Count = f.Count - 1 } : f).ToList();
                m_faults.Clear();
                foreach (var f in kept)
                    m_faults.Enqueue(f);
            }

            return fault;
        }

        return null;
    }

    /// <summary>
    /// Carries out the fault in place of the real answer; a kind without a case of its own gives
    /// the bare status.
    /// </summary>
    static async Task Apply(HttpContext context, Fault fault)
    {
        switch (fault.Kind)
        {
            case FaultKind.Drop:
                // Cuts the connection, so the client sees a transport failure instead of an HTTP
                // answer.
                context.Abort();
                return;
            case FaultKind.NotJson:
                context.Response.StatusCode = fault.Status;
                await context.Response.WriteAsync(fault.Body ?? "404 page not found");
                return;
            case FaultKind.Rejection:
                context.Response.StatusCode = fault.Status;
                await context.Response.WriteAsync(new JsonObject { ["message"] = fault.Body ?? "rejected", ["status"] = fault.Status }.ToJsonString());
                return;
            // Sends the caller's text as it is under a 200, whatever status the fault names.
            case FaultKind.Raw:
                context.Response.StatusCode = 200;
                await context.Response.WriteAsync(fault.Body ?? "");
                return;
            default:
                context.Response.StatusCode = fault.Status;
                return;
        }
    }

    /// <summary>
    /// Merges the query with, for POST and PUT, the JSON body; on the same key the body wins. A
    /// body that is no object adds nothing.
    /// </summary>
    static async Task<Dictionary<string, string>> ReadEnvelope(HttpContext context)
    {
        var envelope = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in context.Request.Query)
            envelope[key] = value.ToString();
        if (context.Request.Method is "POST" or "PUT")
        {
            using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
            var text = await reader.ReadToEndAsync();
            if (JsonNode.Parse(text.Length == 0 ? "{}" : text) is JsonObject body)
            {
                // Strings are taken without their quotes and anything else as JSON text, so 5
                // becomes "5" and null becomes "null". "request_data" sent as a string keeps its
                // exact characters, which the signature depends on.
                foreach (var (key, value) in body)
                    envelope[key] = value is JsonValue v && v.TryGetValue<string>(out var s) ? s : value?.ToJsonString() ?? "null";
            }
        }

        return envelope;
    }

    void Record(string environment, HttpContext context, string path, int status, bool signed, string? playerId)
    {
        var entry = new RequestLogEntry(environment, context.Request.Method, path, status, signed, playerId);
        m_requests.Enqueue(entry);
        m_log?.WriteLine($"{entry.Method} {environment}/{path} -> {status}{(signed ? " signed" : "")}");
    }

    /// <summary>True when the envelope's "request_data_hash" is the HMAC of its "request_data" under the player's key.</summary>
    static bool SignatureFits(JsonObject player, Dictionary<string, string> envelope)
    {
        // With either field missing there is nothing to compare, and Dispatch answers 401.
        if (!envelope.TryGetValue("request_data", out var data) || !envelope.TryGetValue("request_data_hash", out var hash))
            return false;
        // The key is the text of "creation_key" as ASCII bytes, with no decoding first.
        var key = Encoding.ASCII.GetBytes(player["creation_key"]!.GetValue<string>());
        var expected = Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(data)));
        // Compares the Base64 texts, so the client must send standard Base64 with its padding. A
        // hash of another length gives false, not an exception.
        return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(expected), Encoding.ASCII.GetBytes(hash));
    }
}
