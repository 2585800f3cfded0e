/*
 * Turns a list of recorded bank and inventory changes into one POST. The options object writes the
 * changes into the request arguments as a "queue" list, keeping the order in which it was given
 * them, and the builder then queues the request without a cache callback. Sorting is left to the
 * caller.
 */
using ZVMarket.Market;
using ZVServer.Server;

namespace ZVServer.Requests;

/// <summary>Uploads the bank and inventory changes made offline; the back end applies each change index once.</summary>
public static class PartialOnlineData
{
    public const string BANK_OBJECT = "bank";
    public const string INVENTORY_OBJECT = "base_inventory";

    public static string SendPartialOnlineData(PartialOnlineDataOptions options, Action<JsonTable>? error, Action<ResponseObjectHandler?>? success)
    {
        var request = RequestBuilding.Make("POST", "partial-online-data", options);
        return RequestBuilding.Queue(request, options, error, success, null);
    }

    /// <summary>The changes to upload, sorted by index by the caller, and the object types to send back.</summary>
    public sealed class PartialOnlineDataOptions : BaseOptions
    {
        /// <summary>
        /// Held by reference and read when UpdateArgs runs, so the list must not change before
        /// then.
        /// </summary>
        readonly IReadOnlyList<MutationHistoryManager.Mutation> m_changes;
        readonly string[]? m_returnedObjectTypes;

        public PartialOnlineDataOptions(IReadOnlyList<MutationHistoryManager.Mutation> changes, string[]? returnedObjectTypes)
        {
            m_changes = changes;
            m_returnedObjectTypes = returnedObjectTypes;
        }

        public override void UpdateArgs(JsonTable args)
        {
            base.UpdateArgs(args);
            var queue = new List<object?>();
            foreach (var change in m_changes)
            {
                // Any object type other than BANK is sent as inventory, so a new type would need
                // its own case here and in both choices below.
                var bank = change.objectType == MutationHistoryManager.ObjectType.BANK;
                var parameters = new JsonTable
                {
                    ["type"] = change.type ?? MutationHistoryManager.TYPE_TRANSACTION,
                    ["amount"] = change.amount,
                    ["description"] = change.description,
                };
                // The key's name depends on the object type. A bank change with index 7 and key
                // "gold" gives mutation_index 7, object_type "bank" and currency_code "gold"; an
                // inventory change would carry item_code instead.
                parameters[bank ? "currency_code" : "item_code"] = change.objectKey;
                queue.Add(new JsonTable
                {
                    ["mutation_index"] = change.mutationIndex,
                    ["object_type"] = bank ? BANK_OBJECT : INVENTORY_OBJECT,
                    ["parameters"] = parameters,
                });
            }

            args["queue"] = queue;
            // Null leaves the argument out, whereas an empty array still sends an empty list.
            if (m_returnedObjectTypes != null)
                args["returned_object_types"] = m_returnedObjectTypes.Cast<object?>().ToList();
        }
    }
}
