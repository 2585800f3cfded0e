using ZVCore.Interface;

namespace HTTP;

/// <summary>
/// An older helper beside <see cref="Request"/>: posts to an address and decodes the answer into a record type. One
/// request is active at a time; a new call replaces the one before.
/// </summary>
public static class HTTPRequester
{
    public const bool SHOW_DEBUG_LOG = false;

    static Request? s_activeRequest;

    public static event Action<string>? HTTPErrorReceived;

    public static event Action<ServerData?>? HTTPResponseReceived;

    public static void GetData(string url, Type type) => PostRequest(url, type);

    public static void HTTPRequest(string url, Type type) => PostRequest(url, type);

    public static void PostRequest(string url, Type dataType)
    {
        var request = new Request("POST", url);
        request.AddHeader("Content-Type", "application/json");
        s_activeRequest = request;
        request.Send(done =>
        {
            if (!ReferenceEquals(done, s_activeRequest))
                return;
            s_activeRequest = null;
            if (done.response is not { status: > 0 } response)
            {
                var error = done.response?.message ?? "";
                Log.Warning("Error While Sending: " + error);
                HTTPErrorReceived?.Invoke(error);
                return;
            }

            HTTPResponseReceived?.Invoke(ParseData(response.Text, dataType));
        });
    }

    /// <summary>Decodes the text into the record type; nothing when it is no such record.</summary>
    public static ServerData? ParseData(string json, Type type) => ServerData.CreateFromJSON(json, type);
}
