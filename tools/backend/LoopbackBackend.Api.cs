/*
 * Answers the game's API calls once their envelope has been read. Dispatch creates a player or
 * checks who is calling and whether the signature fits, then hands the parsed arguments to Route,
 * which picks the endpoint. Route takes its content from the document folder and the player's own
 * state from the player store, and changes that state through Players.Change before building the
 * reply. Replies are put together by Resources as hits, their order and helper objects, then
 * wrapped by Success; refusals go through Reject, which skips that wrapping.
 */
using System.Text.Json.Nodes;

namespace Vorlic.Backend;

public sealed partial class LoopbackBackend
{
    /// <summary>One answer of the API: its HTTP status and body, and whether the request was signed.</summary>
    readonly record struct Answer(int Status, string Body, bool Signed = false, string? PlayerId = null);

    Answer Dispatch(string method, string path, Dictionary<string, string> envelope)
    {
        // Creation comes before the player lookup and the signature check, because a new install
        // has neither an id nor a key to sign with.
        if (method == "POST" && path == "users")
            return CreatePlayer(envelope);

        envelope.TryGetValue("auth_player_id", out var playerId);
        var player = Players.Find(playerId);
        if (player == null)
            return Reject(401, "unknown player");
        // The answer keeps the player id so that the request log shows who was refused, while
        // Signed stays false.
        if (!SignatureFits(player, envelope))
            return Reject(401, "the signature does not fit the request") with { PlayerId = playerId };

        // "request_data" is JSON text inside the envelope, and the signature covers that text, so
        // it is parsed after the check. {"args":{"country":"FR"}} gives {"country":"FR"}; without
        // an "args" object the endpoints get an empty one and need no null check.
        var args = envelope.TryGetValue("request_data", out var data) && JsonNode.Parse(data) is JsonObject requestData
            ? requestData["args"] as JsonObject ?? new JsonObject()
            : new JsonObject();
        var answer = Route(method, path, player, args);
        return answer with { Signed = true, PlayerId = playerId };
    }

    /// <summary>
    /// The path is what follows "live/" or "uat/", so both base addresses share these endpoints,
    /// players and documents.
    /// </summary>
    Answer Route(string method, string path, JsonObject player, JsonObject args)
    {
        var id = player["id"]!.GetValue<string>();
        var documents = m_documents.Load();
        switch (method, path)
        {
            // The condition guards both methods: a player reaches only the record under their own
            // id, and another id falls through to the 404.
            case ("GET", _) or ("PUT", _) when path == "users/" + id:
                if (method == "PUT")
                    Players.Change(player, p => UpdatePlayer(p, args));
                return Success(PlayerResources(player), 200);
            // The settings travel as a helper under the fixed key "settings" instead of their own
            // id, with no hits, and just one "game" document is sent.
            case ("GET", "games-settings"):
                return Success(Resources(hits: [], helpers: m_documents.OfType(documents, "game").Take(1).Select(d => ("settings", d))), 200);
            case ("GET", "vorlic/levels"):
                return Success(Resources(m_documents.OfType(documents, "vorlic_level"), Helpers(documents, "level_order")), 200);
            case ("GET", "bank"):
                return Success(Resources([Bank(player)], []), 200);
            case ("GET", "currencies"):
                return Success(Resources(m_documents.OfType(documents, "currency"), []), 200);
            case ("GET", "inventory"):
                return Success(Resources([Inventory(player)], []), 200);
            case ("GET", "inventory-items"):
                return Success(Resources(m_documents.OfType(documents, "inventory_item"),
                    Helpers(documents, "inventory_group", "inventory_item_category", "item_rarity")), 200);
            case ("GET", "products"):
                return Success(Resources(m_documents.OfType(documents, "product"), Helpers(documents, "product_category", "product_special_offer")), 200);
            // The reply is built from the same player object after the change, so it relies on
            // Change editing that object in place.
            case ("POST", "partial-online-data"):
                Players.Change(player, p => ApplyMutations(p, args));
                return Success(MutationResources(player), 200);
            // The uploaded list replaces the stored one whole; a request without a list stores an
            // empty one.
            case ("PUT", "gdpr/consent"):
                Players.Change(player, p => p["consent_list"] = args["consent_list"]?.DeepClone() ?? new JsonArray());
                return Success(Resources([], []), 200);
            case ("GET", "cross-promotion"):
                return Success(Resources(m_documents.OfType(documents, "cross_promotion_ad").Select(WithVideoAddress), Helpers(documents, "cross_promotion_location")), 200);
            case ("GET", "xpromo/query"):
                return Success(Resources(m_documents.OfType(documents, "xpromo_creative"), Helpers(documents, "xpromo_struct")), 200);
            // These calls are acknowledged with an empty result and their arguments are dropped;
            // they still need a known player and a fitting signature.
            case ("POST", "mopub-impressions") or ("POST", "analytics_events") or ("POST", "users/facebook-authenticate"):
                return Success(Resources([], []), 200);
            // Matches paths such as "products/gems/purchase". No balance moves here; balances
            // change through "partial-online-data".
            case ("POST", _) when path.StartsWith("products/", StringComparison.Ordinal) && path.EndsWith("/purchase", StringComparison.Ordinal):
                return Success(Resources([], []), 200);
            default:
                return Reject(404, "no such endpoint: " + method + " " + path);
        }
    }

    /// <summary>
    /// The one answer that hands out "creation_key", the key SignatureFits later checks the
    /// player's requests against. The 201 is the code inside the envelope; the HTTP status is 200
    /// as for other successes.
    /// </summary>
    Answer CreatePlayer(Dictionary<string, string> envelope)
    {
        envelope.TryGetValue("install_id", out var installId);
        envelope.TryGetValue("locale", out var locale);
        var player = Players.Create(installId ?? "", locale);
        var resources = PlayerResources(player);
        resources["creation_key"] = player["creation_key"]!.GetValue<string>();
        resources["extra_data"] = new JsonObject { ["segment_ids"] = new JsonArray("new_players") };
        return Success(resources, 201) with { PlayerId = player["id"]!.GetValue<string>() };
    }

    /// <summary>
    /// Copies a fixed list of keys, so that an upload cannot overwrite the id, the key or the
    /// balances kept in the same object.
    /// </summary>
    static void UpdatePlayer(JsonObject player, JsonObject args)
    {
        foreach (var key in new[] { "country", "push_notification_token", "advertising_id", "vendor_id", "adjust_id", "name" })
        {
            // An absent key and a JSON null both read as null here, so neither clears a stored
            // value.
            if (args[key] is JsonValue value)
                player[key] = value.DeepClone();
        }
    }

    /// <summary>Applies each uploaded change once: an index at or below the last applied one is skipped.</summary>
    void ApplyMutations(JsonObject player, JsonObject args)
    {
        // Starting from -1 lets a first change with index 0 through.
        var applied = player["mutation_index"]?.GetValue<int>() ?? -1;
        // Sorting matters because the applied index only rises: with 3 stored, a queue of 5, 3, 4
        // skips 3, then applies 4 and 5. Unsorted, 5 would make 4 look already applied.
        foreach (var change in (args["queue"] as JsonArray ?? []).OfType<JsonObject>().OrderBy(c => c["mutation_index"]?.GetValue<int>() ?? -1))
        {
            // A change without an index counts as -1, which is never above the applied one, so it
            // is skipped.
            var index = change["mutation_index"]?.GetValue<int>() ?? -1;
            if (index <= applied || change["parameters"] is not JsonObject parameters)
                continue;
            // The amount is a difference, not a new total: 10 held and -3 uploaded leaves 7. A
            // missing amount adds 0 but still uses up its index.
            var amount = parameters["amount"]?.GetValue<int>() ?? 0;
            // Each table has its own time stamp, so a bank change does not make the inventory look
            // newer. Any type other than "bank" goes to the inventory.
            var (table, code, stamp) = change["object_type"]?.GetValue<string>() == "bank"
                ? ("balances", parameters["currency_code"]?.GetValue<string>(), "bank_updated_on")
                : ("inventory", parameters["item_code"]?.GetValue<string>(), "inventory_updated_on");
            if (code == null)
                continue;
            // A player without this table starts from an empty one, which the assignment below
            // attaches to the player.
            var balances = player[table] as JsonObject ?? new JsonObject();
            balances[code] = (balances[code]?.GetValue<int>() ?? 0) + amount;
            player[table] = balances;
            player[stamp] = Players.Stamp();
            applied = index;
        }

        player["mutation_index"] = applied;
    }

    /// <summary>
    /// The player is the hit and the consent record a helper. Values are cloned because a JSON node
    /// can have only one parent; adding the player's own nodes to the reply would throw.
    /// </summary>
    JsonObject PlayerResources(JsonObject player)
    {
        var id = player["id"]!.GetValue<string>();
        var document = new JsonObject
        {
            ["object_id"] = id,
            ["object_type"] = "player",
            ["created_on"] = player["created_on"]?.DeepClone(),
            ["updated_on"] = player["updated_on"]?.DeepClone(),
            ["country"] = player["country"]?.DeepClone(),
            ["push_notification_token"] = player["push_notification_token"]?.DeepClone(),
            ["advertising_id"] = player["advertising_id"]?.DeepClone(),
            ["vendor_id"] = player["vendor_id"]?.DeepClone(),
            ["player_type"] = "regular_player",
            ["record_analytics"] = true,
        };
        var consent = new JsonObject
        {
            ["object_id"] = "consent_" + id,
            ["object_type"] = "gdpr_consent_record",
            ["updated_on"] = player["updated_on"]?.DeepClone(),
            ["consents"] = player["consent_list"]?.DeepClone() ?? new JsonArray(),
        };
        return Resources([document], [("consent_" + id, consent)]);
    }

    /// <summary>
    /// Reports the highest applied index together with the resulting bank and inventory, so one
    /// reply shows both how far the queue got and what it led to.
    /// </summary>
    JsonObject MutationResources(JsonObject player)
    {
        var id = player["id"]!.GetValue<string>();
        var history = new JsonObject
        {
            ["object_id"] = "mutations_" + id,
            ["object_type"] = "mutation_history_data",
            ["updated_on"] = player["updated_on"]?.DeepClone(),
            ["current_mutation_index"] = player["mutation_index"]?.DeepClone(),
        };
        var bank = Bank(player);
        var inventory = Inventory(player);
        return Resources([history], [(bank["object_id"]!.GetValue<string>(), bank), (inventory["object_id"]!.GetValue<string>(), inventory)]);
    }

    static JsonObject Bank(JsonObject player) => new()
    {
        ["object_id"] = "bank_" + player["id"]!.GetValue<string>(),
        ["object_type"] = "bank",
        ["updated_on"] = player["bank_updated_on"]?.DeepClone(),
        ["balances"] = player["balances"]?.DeepClone() ?? new JsonObject(),
    };

    /// <summary>
    /// The player's "inventory" table is sent under the name "balances", the same shape as the
    /// bank.
    /// </summary>
    static JsonObject Inventory(JsonObject player) => new()
    {
        ["object_id"] = "inventory_" + player["id"]!.GetValue<string>(),
        ["object_type"] = "base_inventory",
        ["updated_on"] = player["inventory_updated_on"]?.DeepClone(),
        ["player_id"] = player["id"]!.GetValue<string>(),
        ["balances"] = player["inventory"]?.DeepClone() ?? new JsonObject(),
    };

    IEnumerable<(string, JsonObject)> Helpers(Dictionary<string, JsonObject> documents, params string[] objectTypes) =>
        objectTypes.SelectMany(t => m_documents.OfType(documents, t)).Select(d => (d["object_id"]!.GetValue<string>(), d));

    // A cross-promotion video is fetched by its full address; a path in the documents is one of the served content files.
    JsonObject WithVideoAddress(JsonObject ad)
    {
        // An ad without a video, or with a full address, passes unchanged; "promo.mp4" becomes the
        // root address followed by "content/promo.mp4".
        if (ad["video_url"]?.GetValue<string>() is not { Length: > 0 } video || video.Contains("://", StringComparison.Ordinal))
            return ad;
        var copy = (JsonObject)ad.DeepClone();
        copy["video_url"] = Url + "content/" + video;
        return copy;
    }

    /// <summary>
    /// Hits are keyed by id, so "order" carries their sequence separately: documents a and b give a
    /// table of both and ["a","b"]. Each hit must have an "object_id"; helpers come with their key.
    /// </summary>
    static JsonObject Resources(IEnumerable<JsonObject> hits, IEnumerable<(string Key, JsonObject Document)> helpers)
    {
        var hitTable = new JsonObject();
        var order = new JsonArray();
        foreach (var hit in hits)
        {
            var id = hit["object_id"]!.GetValue<string>();
            hitTable[id] = hit.DeepClone();
            order.Add(id);
        }

        var helperTable = new JsonObject();
        foreach (var (key, document) in helpers)
            helperTable[key] = document.DeepClone();
        return new JsonObject { ["hits"] = hitTable, ["order"] = order, ["helper_objects"] = helperTable };
    }

    /// <summary>
    /// The code goes into the inner status while the HTTP status stays 200. The inner object is
    /// serialized to text first and then placed as a string under "response", so a reader has to
    /// parse twice.
    /// </summary>
    Answer Success(JsonObject resources, int code)
    {
        // The flag is added to extra data already present, so a new player's "segment_ids" survive
        // it.
        if (FreezeRequests)
        {
            var extra = resources["extra_data"] as JsonObject ?? new JsonObject();
            extra["freeze_requests"] = true;
            resources["extra_data"] = extra;
        }

        var inner = new JsonObject
        {
            ["status"] = new JsonObject { ["code"] = code, ["message"] = "OK" },
            ["time"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(),
            ["resources"] = resources,
        };
        return new Answer(200, new JsonObject { ["response"] = inner.ToJsonString() }.ToJsonString());
    }

    /// <summary>
    /// The body is bare JSON without the "response" text, the same shape a scripted Rejection fault
    /// gives.
    /// </summary>
    static Answer Reject(int status, string message) =>
        new(status, new JsonObject { ["message"] = message, ["status"] = status }.ToJsonString());
}
