using System.Text.Json.Nodes;

namespace Vorlic.Backend;

/// <summary>
/// The documents the back end serves, read from a folder of JSON files: each file is one document, or an object of
/// documents by id. A document's "updated_on" is at least its file's time, so that editing a file makes it newer. A
/// document naming a "$base" file is that file with the document's own keys laid over it, so that the settings served
/// follow the settings the game ships with.
/// </summary>
public sealed class DocumentFolder
{
    readonly string m_folder;

    public DocumentFolder(string folder)
    {
        m_folder = folder;
    }

    public string ContentFolder => Path.Combine(m_folder, "content");

    /// <summary>Every document of the folder by id, read afresh so that edits show at once.</summary>
    public Dictionary<string, JsonObject> Load()
    {
        var documents = new Dictionary<string, JsonObject>(StringComparer.Ordinal);
        if (!Directory.Exists(m_folder))
            return documents;
        foreach (var file in Directory.GetFiles(m_folder, "*.json").Order(StringComparer.Ordinal))
        {
            var stamp = new DateTimeOffset(File.GetLastWriteTimeUtc(file)).ToUnixTimeMilliseconds();
            if (JsonNode.Parse(File.ReadAllText(file)) is not JsonObject root)
                continue;
            if (root["$base"]?.GetValue<string>() is { } baseName && JsonNode.Parse(File.ReadAllText(Path.Combine(m_folder, baseName))) is JsonObject based)
            {
                root.Remove("$base");
                stamp = Math.Max(stamp, new DateTimeOffset(File.GetLastWriteTimeUtc(Path.Combine(m_folder, baseName))).ToUnixTimeMilliseconds());
                root = Overlay(based, root);
            }

            if (root["object_type"] != null)
                Add(documents, root["object_id"]?.GetValue<string>() ?? Path.GetFileNameWithoutExtension(file), root, stamp);
            else
                foreach (var (id, value) in root)
                {
                    if (value is JsonObject document)
                        Add(documents, id, document, stamp);
                }
        }

        return documents;
    }

    public IEnumerable<JsonObject> OfType(Dictionary<string, JsonObject> documents, string objectType) =>
        documents.Values.Where(d => d["object_type"]?.GetValue<string>() == objectType);

    /// <summary>The base with the overlay's keys laid over it: objects merge key by key, anything else replaces.</summary>
    static JsonObject Overlay(JsonObject target, JsonObject overlay)
    {
        foreach (var (key, value) in overlay)
        {
            if (value is JsonObject inner && target[key] is JsonObject present)
                Overlay(present, inner);
            else
                target[key] = value?.DeepClone();
        }

        return target;
    }

    static void Add(Dictionary<string, JsonObject> documents, string id, JsonObject document, long stamp)
    {
        var copy = (JsonObject)document.DeepClone();
        copy["object_id"] = id;
        var declared = copy["updated_on"]?.GetValue<long>() ?? 0;
        copy["updated_on"] = Math.Max(declared, stamp);
        documents[id] = copy;
    }
}
