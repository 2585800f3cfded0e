using System.Text;
using ZVCore.Utils;

namespace ZVServer.Server;

public sealed partial class Server
{
    /// <summary>Base address + endpoint [+ "/" + object id] [+ "/" + action].</summary>
    public string CreateAuthURLPrefix(string? endpoint, string? serverObject, string? action)
    {
        var address = m_baseURI + endpoint;
        if (!string.IsNullOrEmpty(serverObject))
            address += "/" + serverObject;
        if (!string.IsNullOrEmpty(action))
            address += "/" + action;
        return address;
    }

    /// <summary>
    /// The envelope of one send. "request_data" is written anew for each send, and the signature is made over the text
    /// actually sent, so that it still fits after the address changed.
    /// </summary>
    public JsonTable CreateAuthPayload(Request request, string uri)
    {
        request.requestData.uri = uri;
        var requestData = request.requestData.GetJson();
        var payload = new JsonTable
        {
            ["install_id"] = m_authDetails.authInstallId,
            ["game_id"] = GAME_ID,
            ["game_edition_id"] = m_authDetails.authGameEditionId,
            ["game_edition_version"] = Application.GetApplicationVersion(),
            ["auth_resource_variant"] = m_authDetails.authResourceVariant,
            ["utc_offset"] = request.utcOffset,
            ["request_data"] = requestData,
        };

        if (!string.IsNullOrEmpty(m_authDetails.authCreationKey))
            request.requestHash = Crypto.GetHMAC(m_authDetails.authCreationKey, requestData);
        if (!string.IsNullOrEmpty(request.requestHash))
            payload["request_data_hash"] = request.requestHash;
        if (!string.IsNullOrEmpty(m_authDetails.authPlayerId))
            payload["auth_player_id"] = m_authDetails.authPlayerId;

        if (request.unAuthPayload != null)
        {
            foreach (var (key, value) in request.unAuthPayload)
                payload[key] = value;
        }

        return payload;
    }

    /// <summary>The envelope as a query string: escaped keys and value texts joined with "&amp;".</summary>
    public static string SerializePayload(JsonTable payload)
    {
        var query = new StringBuilder();
        foreach (var (key, value) in payload)
        {
            if (query.Length > 0)
                query.Append('&');
            var text = value switch
            {
                null => "null",
                string s => s,
                bool b => b ? "True" : "False",
                JsonTable or List<object?> => JSON.JsonEncode(value) ?? "null",
                _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null",
            };
            query.Append(UrlEscape.Escape(key)).Append('=').Append(UrlEscape.Escape(text));
        }

        return query.ToString();
    }
}
