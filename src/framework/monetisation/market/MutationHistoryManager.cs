/*
 * Records bank and inventory changes as numbered entries, in memory and on disk, and posts those
 * the back end has not confirmed. A change passes through AddMutation, which stores or merges it,
 * may start an upload, and renews the cached sum that balances read. An upload posts the whole
 * unconfirmed set; the success callback hands the confirmed index to ClearQueue, which drops
 * entries up to it. Live entries lie above m_lastMutationIndexSent and below
 * m_currentMutationIndex. Initialise has to run before changes are recorded, because it loads both
 * counters.
 */
using System.Text.Json;
using ZVCore;
using ZVCore.Utils;
using ZVMarket.Events;
using ZVServer.Requests;
using ZVServer.Server;
using Json = System.Text.Json.JsonSerializer;

namespace ZVMarket.Market;

/// <summary>
/// The offline change log: every bank and inventory change the store makes, numbered, kept in the key-value store,
/// counted in every balance until the back end has applied it, and uploaded in batches. Consecutive gains of one
/// currency merge into one record.
/// </summary>
public sealed partial class MutationHistoryManager
{
    public const string TYPE_TRANSACTION = "transaction";
    public const string MUTATION_INDEX = "transhist_transaction_id";
    /// <summary>
    /// Despite "sent" in the related names, this holds the highest confirmed index: ClearQueue
    /// writes it, while posting does not.
    /// </summary>
    public const string LAST_MUTATION_INDEX = "last_transhist_transaction_id";
    public const string TRANSACTION = "transhist_transaction_";
    /// <summary>
    /// Doubles as the lower bound of the configured time-out in milliseconds: a setting of 5000
    /// still gives 10000. The record count below is bounded the same way.
    /// </summary>
    public const int DEFAULT_TIMEOUT = 10000;
    public const int DEFAULT_POSITIVE_MUTATIONS_COUNT = 10;

    /// <summary>
    /// The record's members are fields, which System.Text.Json skips unless IncludeFields is set.
    /// </summary>
    static readonly JsonSerializerOptions s_record = new() { IncludeFields = true };

    readonly Dictionary<string, List<Mutation>> m_bankMutationTree = new();
    readonly Dictionary<string, List<Mutation>> m_inventoryMutationTree = new();
    /// <summary>
    /// The newest record, open for merging only while m_lastMutationIsValid is true. Loading,
    /// posting, clearing and opening the upload gate each close it.
    /// </summary>
    Mutation? m_lastMutation;
    bool m_lastMutationIsValid;
    /// <summary>
    /// Cached sums per key, zeros included. After a list changes, its key must go through
    /// Recompute, or balances keep showing the old sum.
    /// </summary>
    readonly Dictionary<string, int> m_bankMutationValue = new();
    readonly Dictionary<string, int> m_inventoryMutationValue = new();
    int m_lastMutationIndexSent;
    int m_currentMutationIndex = 1;
    long m_timeStamp;
    /// <summary>
    /// The upload gate: set when a change calls for an upload, and reset by the next request that
    /// gets past it, even if nothing is left to post.
    /// </summary>
    bool m_canSendToServer;
    int m_positiveMutationCount;
    int m_timeOutMax = DEFAULT_TIMEOUT;
    int m_mutationCountMax = DEFAULT_POSITIVE_MUTATIONS_COUNT;

    /// <summary>
    /// Records store these as numbers, so renumbering would send saved changes to the wrong tree.
    /// </summary>
    public enum ObjectType
    {
        BANK = 0,
        INVENTORY = 1,
    }

#pragma warning disable IDE1006 // The member names are the stored record's keys.
    /// <summary>One recorded change.</summary>
    public sealed class Mutation
    {
        public int mutationIndex;
        public int amount;
        public string? type;
        public string? description;
        public ObjectType objectType;
        public string? objectKey;
    }
#pragma warning restore IDE1006

    public int CurrentMutationIndex => m_currentMutationIndex;

    public int LastMutationIndexSent => m_lastMutationIndexSent;

    public void Initialise()
    {
        if (Umbrella.GameSettings?.GetGameSettings()?.mutationHistorySettings is { } settings)
        {
            m_timeOutMax = Math.Max(settings.defaultTimeOut, DEFAULT_TIMEOUT);
            m_mutationCountMax = Math.Max(settings.defaultPositiveMutationsCount, DEFAULT_POSITIVE_MUTATIONS_COUNT);
        }

        LoadMutationTreeFromDisk();
        // Forced, because the gate is not saved: records left from an earlier run would otherwise
        // wait until a new change opened it.
        RequestSendToServer(true);
    }

    void LoadMutationTreeFromDisk()
    {
        m_currentMutationIndex = Platform.Store.GetInt(MUTATION_INDEX, 1);
        m_lastMutationIndexSent = Platform.Store.GetInt(LAST_MUTATION_INDEX, 0);
        m_bankMutationTree.Clear();
        m_inventoryMutationTree.Clear();
        m_bankMutationValue.Clear();
        m_inventoryMutationValue.Clear();
        // With 4 confirmed and 8 as the next free index, this reads 5, 6 and 7. Missing or
        // unreadable entries are skipped, so gaps in the numbering are harmless.
        for (var index = m_lastMutationIndexSent + 1; index < m_currentMutationIndex; index++)
        {
            var key = TRANSACTION + index.ToString(CultureInfo.InvariantCulture);
            if (!Platform.Store.HasKey(key) || Read(Platform.Store.GetString(key)) is not { } mutation)
                continue;
            if (string.IsNullOrEmpty(mutation.type) || mutation.objectKey == null)
                continue;
            Add(TreeOf(mutation.objectType), mutation);
        }

        // The held record may no longer be in the rebuilt lists; merging into it would leave the
        // gain out of the balance.
        m_lastMutationIsValid = false;
    }

    static Mutation? Read(string text)
    {
        try
        {
            return Json.Deserialize<Mutation>(text, s_record);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            // An unreadable record counts as absent.
            return null;
        }
    }

    Dictionary<string, List<Mutation>> TreeOf(ObjectType type) => type == ObjectType.BANK ? m_bankMutationTree : m_inventoryMutationTree;

    static void Add(Dictionary<string, List<Mutation>> tree, Mutation mutation)
    {
        if (!tree.TryGetValue(mutation.objectKey!, out var list))
            tree[mutation.objectKey!] = list = new List<Mutation>();
        list.Add(mutation);
    }

    /// <summary>
    /// The result says whether a change was recorded, not whether the player could pay: the balance
    /// is not consulted here.
    /// </summary>
    public bool DoBankTransaction(string? currencyId, int amount, string? description)
    {
        if (amount == 0 || currencyId == null)
            return false;
        return AddMutation(ObjectType.BANK, TYPE_TRANSACTION, currencyId, amount, null);
    }

    public bool DoInventoryTransaction(string? inventoryCode, int amount)
    {
        if (amount == 0 || inventoryCode == null)
            return false;
        return AddMutation(ObjectType.INVENTORY, TYPE_TRANSACTION, inventoryCode, amount, null);
    }

    public int GetBankMutation(string currencyId) => Sum(m_bankMutationTree, m_bankMutationValue, currencyId);

    public int GetInventoryMutation(string inventoryCode) => Sum(m_inventoryMutationTree, m_inventoryMutationValue, inventoryCode);

    public int GetInventoryItemBalance(string code) =>
        m_inventoryMutationTree.TryGetValue(code, out var list) ? list.Sum(m => m.amount) : 0;

    static int Sum(Dictionary<string, List<Mutation>> tree, Dictionary<string, int> cache, string key)
    {
        if (cache.TryGetValue(key, out var sum))
            return sum;
        sum = tree.TryGetValue(key, out var list) ? list.Sum(m => m.amount) : 0;
        cache[key] = sum;
        return sum;
    }

    void Recompute(ObjectType type, string key)
    {
        var (tree, cache) = type == ObjectType.BANK ? (m_bankMutationTree, m_bankMutationValue) : (m_inventoryMutationTree, m_inventoryMutationValue);
        cache.Remove(key);
        Sum(tree, cache, key);
    }

    bool AddMutation(ObjectType objectType, string type, string key, int amount, string? description)
    {
        AddMutationInternal(objectType, type, key, amount, description);
        // When unreachable, an opened gate stays open, so the waiting records go out with the next
        // change made while there is a connection.
        if (Platform.Device.Reachability != Reachability.NotReachable)
            RequestSendToServer(false);
        // Comes before the event, so that a listener asking for the balance already sees this
        // change.
        Recompute(objectType, key);
        if (objectType == ObjectType.BANK)
            MarketEvents.SendEventCurrencyUpdate();
        return true;
    }

    void AddMutationInternal(ObjectType objectType, string type, string key, int amount, string? description)
    {
        var open = m_lastMutationIsValid ? m_lastMutation : null;
        // Only a gain of the same currency and type as the open bank record merges. Gains of 5 and
        // then 3 become one record of 8, whereas a gain in another currency between them gives
        // three records. Spends and inventory changes start their own.
        var needsNew = objectType == ObjectType.INVENTORY || amount < 0 || open == null || open.objectType != ObjectType.BANK ||
            open.objectKey != key || open.type != type;
        if (needsNew)
        {
            var mutation = new Mutation
            {
                mutationIndex = m_currentMutationIndex,
                amount = amount,
                type = type,
                description = description ?? (objectType == ObjectType.BANK ? "none" : null),
                objectType = objectType,
                objectKey = key,
            };
            Add(TreeOf(objectType), mutation);
            Store(mutation);
            // The record is written before the counter moves past it, since loading reads only
            // indices below the counter.
            m_currentMutationIndex += 1;
            Platform.Store.SetInt(MUTATION_INDEX, m_currentMutationIndex);
            m_lastMutation = mutation;
            m_lastMutationIsValid = true;
            // Counts new records, not merges: ten gains merged into one record count as one.
            m_positiveMutationCount += 1;
        }
        else
        {
            open!.amount += amount;
            if (open.objectType == ObjectType.BANK)
                open.description = open.description + ";" + description;
            // Writes over the same key, as the index is unchanged.
            Store(open);
        }

        // A spend opens the gate at once, gains only by number or elapsed time. m_timeStamp is 0
        // until the first post of a run, so the time condition holds for changes before it.
        // Closing the record here also means that no gain ever merges into a spend.
        if (amount < 0 || m_positiveMutationCount >= m_mutationCountMax || TimeUtils.GetEpochTimeMills() - m_timeStamp > m_timeOutMax)
        {
            m_canSendToServer = true;
            m_positiveMutationCount = 0;
            m_lastMutationIsValid = false;
        }
    }

    static void Store(Mutation mutation) =>
        Platform.Store.SetString(TRANSACTION + mutation.mutationIndex.ToString(CultureInfo.InvariantCulture), Json.Serialize(mutation, s_record));

    public void RequestSendToServer(bool forceSend)
    {
        if (!m_canSendToServer && !forceSend)
            return;
        m_canSendToServer = false;
        // With 4 confirmed and 5 as the next free index, no record lies between them and nothing
        // is posted.
        if (m_lastMutationIndexSent + 1 >= m_currentMutationIndex)
            return;
        m_timeStamp = TimeUtils.GetEpochTimeMills();
        // Both trees are joined and sorted by index, restoring the order in which the changes were
        // made.
        var all = m_bankMutationTree.Values.SelectMany(l => l).Concat(m_inventoryMutationTree.Values.SelectMany(l => l))
            .OrderBy(m => m.mutationIndex).ToList();
        if (all.Count == 0)
            return;

        // What is posted is closed: a later gain merging into a sent record would be lost with its acknowledgement.
        m_lastMutationIsValid = false;
        PartialOnlineData.SendPartialOnlineData(
            new PartialOnlineData.PartialOnlineDataOptions(all, [PartialOnlineData.BANK_OBJECT, PartialOnlineData.INVENTORY_OBJECT]) { cacheTimeOut = 0 },
            SendPartialOnlineDataErrorCallback, SendPartialOnlineDataSuccessCallback);
    }

    public void SendPartialOnlineDataSuccessCallback(ResponseObjectHandler? handler)
    {
        Umbrella.Server?.WriteOutCache();
        // An answer without this data confirms nothing, so the records stay and keep counting in
        // the balances.
        if (handler?.GetHit<MutationHistoryData>(handler.GetObjectId()) is { } data)
            ClearQueue(data.currentMutationIndex);
        // Unforced, so it posts again only if the gate was opened while the last upload was under
        // way.
        RequestSendToServer(false);
    }

    /// <summary>
    /// Nothing needs undoing: the posted records are still in the trees and form part of the next
    /// batch.
    /// </summary>
    public void SendPartialOnlineDataErrorCallback(JsonTable error)
    {
    }

    public void ClearQueue(int n)
    {
        m_lastMutationIndexSent = n;
        // Saved before the records are deleted. If the deletion is cut short, leftover keys lie at
        // or below n, where loading does not look.
        Platform.Store.SetInt(LAST_MUTATION_INDEX, n);
        m_lastMutationIsValid = false;
        // If n is 9 while the next free index is 8, the next record gets 10.
        if (n >= m_currentMutationIndex)
        {
            // Indices up to n are taken on the back end; a later record at or below n would never be applied.
            m_currentMutationIndex = n + 1;
            Platform.Store.SetInt(MUTATION_INDEX, m_currentMutationIndex);
        }

        foreach (var (tree, type) in new[] { (m_bankMutationTree, ObjectType.BANK), (m_inventoryMutationTree, ObjectType.INVENTORY) })
        {
            foreach (var (key, list) in tree)
            {
                foreach (var mutation in list.Where(m => m.mutationIndex <= n))
                    Platform.Store.DeleteKey(TRANSACTION + mutation.mutationIndex.ToString(CultureInfo.InvariantCulture));
                // Shrinks the list but leaves the dictionary's keys alone, so the surrounding loop
                // stays valid; Recompute touches only the cache.
                list.RemoveAll(m => m.mutationIndex <= n);
                Recompute(type, key);
            }
        }
    }
}
