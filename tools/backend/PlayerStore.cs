using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorlic.Backend;

/// <summary>
/// The players of the back end, kept in one file so that they survive restarts (clients never register twice).
/// Each has a URL-safe id, the key that signs its requests, its consent list and its bank and inventory.
/// </summary>
public sealed class PlayerStore
{
    readonly string m_file;
    readonly object m_lock = new();
    JsonObject m_players = new();
    long m_lastStamp;

    public PlayerStore(string folder)
    {
        Directory.CreateDirectory(folder);
        m_file = Path.Combine(folder, "players.json");
        if (File.Exists(m_file) && JsonNode.Parse(File.ReadAllText(m_file)) is JsonObject saved)
        {
            m_players = saved["players"] as JsonObject ?? new JsonObject();
            m_lastStamp = saved["last_stamp"]?.GetValue<long>() ?? 0;
        }
    }

    public int Count
    {
        get
        {
            lock (m_lock)
                return m_players.Count;
        }
    }

    /// <summary>A time that is later than every one given before, also across restarts.</summary>
    public long Stamp()
    {
        lock (m_lock)
        {
            m_lastStamp = Math.Max(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), m_lastStamp + 1);
            return m_lastStamp;
        }
    }

    public JsonObject Create(string installId, string? locale)
    {
        var now = Stamp();
        var player = new JsonObject
        {
            ["id"] = Base64Url(RandomNumberGenerator.GetBytes(12)),
            ["creation_key"] = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)),
            ["install_id"] = installId,
            ["locale"] = locale,
            ["created_on"] = now,
            ["updated_on"] = now,
            ["bank_updated_on"] = now,
            ["inventory_updated_on"] = now,
            ["balances"] = new JsonObject { ["coin"] = 0 },
            ["inventory"] = new JsonObject(),
            ["mutation_index"] = -1,
            ["consent_list"] = new JsonArray(),
        };
        lock (m_lock)
        {
            m_players[player["id"]!.GetValue<string>()] = player;
            Save();
        }

        return player;
    }

    public JsonObject? Find(string? id)
    {
        if (id == null)
            return null;
        lock (m_lock)
            return m_players[id] as JsonObject;
    }

    /// <summary>Changes a player under the store's lock and writes the file.</summary>
    public void Change(JsonObject player, Action<JsonObject> change)
    {
        lock (m_lock)
        {
            change(player);
            player["updated_on"] = Stamp();
            Save();
        }
    }

    void Save()
    {
        var text = new JsonObject { ["last_stamp"] = m_lastStamp, ["players"] = m_players.DeepClone() }
            .ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        var temporary = m_file + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, m_file, overwrite: true);
    }

    static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
