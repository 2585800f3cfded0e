/*
 * Lets someone steer the running back end by hand through small JSON commands. HandleControl
 * parses the body of a POST, then matches method and path; the fault queue, freeze flag and delay
 * it sets are read by the API requests that follow. Control calls are not entered in the request
 * log themselves.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Vorlic.Backend;

public sealed partial class LoopbackBackend
{
    /// <summary>
    /// Scripting by hand while the game runs: POST "_control/fault" {"kind", "status", "count", "environment", "path",
    /// "body"}, POST "_control/freeze" {"on"},
    /// POST "_control/delay" {"ms"} (every answer waits that long), GET "_control/log".
    /// </summary>
    async Task HandleControl(HttpContext context, string path)
    {
        JsonObject? body = null;
        if (context.Request.Method == "POST")
        {
            using var reader = new StreamReader(context.Request.Body, Encoding.UTF8);
            var text = await reader.ReadToEndAsync();
            try
            {
                // Empty text counts as {}, so "freeze" and "delay" can be posted bare to reset
                // them. Broken JSON, or JSON that is no object, leaves null and ends in the 400
                // below.
                body = JsonNode.Parse(text.Length == 0 ? "{}" : text) as JsonObject;
            }
            catch (System.Text.Json.JsonException)
            {
                body = null;
            }
        }

        switch (context.Request.Method, path)
        {
            // {"kind":"drop"} alone drops the next API request, whatever its path; an unknown kind
            // falls through to the 400.
            case ("POST", "fault") when body != null && Enum.TryParse<FaultKind>(body["kind"]?.ToString(), ignoreCase: true, out var kind):
                AddFault(new Fault(kind, Int(body, "status", 500), body["body"]?.ToString(), body["environment"]?.ToString(), body["path"]?.ToString(),
                    Int(body, "count", 1)));
                context.Response.StatusCode = 200;
                return;
            case ("POST", "freeze") when body != null:
                FreezeRequests = body["on"]?.GetValue<bool>() ?? false;
                context.Response.StatusCode = 200;
                return;
            case ("POST", "delay") when body != null:
                // A negative or missing "ms" means no delay.
                AnswerDelay = TimeSpan.FromMilliseconds(Math.Max(0, Int(body, "ms", 0)));
                context.Response.StatusCode = 200;
                return;
            case ("GET", "log"):
                var log = new JsonArray(RequestLog.Select(e => (JsonNode)new JsonObject
                {
                    ["environment"] = e.Environment,
                    ["method"] = e.Method,
                    ["path"] = e.Path,
                    ["status"] = e.Status,
                    ["signed"] = e.Signed,
                }).ToArray());
                context.Response.ContentType = "application/json";
                await context.Response.WriteAsync(log.ToJsonString());
                return;
            default:
                context.Response.StatusCode = 400;
                return;
        }
    }

    /// <summary>
    /// Falls back on a missing key and also on a value that is no whole number, such as "3" in
    /// quotes or 1.5.
    /// </summary>
    static int Int(JsonObject body, string key, int fallback) =>
        body[key] is JsonValue value && value.TryGetValue<int>(out var number) ? number : fallback;
}
