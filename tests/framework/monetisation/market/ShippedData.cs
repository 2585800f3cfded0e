/*
 * Prepares a game with subscriptions by re-registering the two embedded texts under their resource
 * names. WithSubscriptions only returns an action; the work is done when the boot runs it as its
 * beforeLoad step, which has to come before the settings and the cache are read.
 */
using System.Text.Json.Nodes;
using Vorlic.Content.Settings;

namespace Vorlic.Framework.Tests.Monetisation.Market;

/// <summary>Lays changes over the settings and the baked cache that the game ships with, before a boot reads them.</summary>
static class ShippedData
{
    /// <summary>The weekly and monthly products of the sample back end, in the baked cache.</summary>
    public static Action WithSubscriptions(string subscriptionSettings) => () =>
    {
        var settings = JsonNode.Parse(SettingsContent.ReadEmbedded("default.json"))!.AsObject();
        settings["subscriptionSettings"] = JsonNode.Parse(subscriptionSettings);
        Resources.RegisterText(SettingsContent.DEFAULT_SETTINGS, () => settings.ToJsonString());
        var cache = JsonNode.Parse(SettingsContent.ReadEmbedded("baked_cache.json"))!.AsObject();
        var objects = cache["cached_objects"]!.AsObject();
        foreach (var (id, client, code) in new[] { ("product_vip_weekly", "vip_weekly", "vorlic.vip.weekly"), ("product_vip_monthly", "vip_monthly", "vorlic.vip.monthly") })
        {
            // A JSON node can have only one parent, so the no-ads product is cloned before it is
            // changed and stored under a new ID. Fields not overwritten here keep the no-ads
            // values.
            var product = objects["product_no_ads"]!.DeepClone().AsObject();
            product["object_id"] = id;
            product["client_id"] = client;
            product["code"] = code;
            product["product_type"] = "subscription";
            product["side_effects"] = JsonNode.Parse("[{\"quantity\": 1, \"related_object_type\": \"inventory_item\", \"related_code\": \"vip\"}]");
            objects[id] = product;
        }

        Resources.RegisterText(SettingsContent.BAKED_CACHE, () => cache.ToJsonString());
    };

    /// <summary>
    /// With these numbers the boot popup shows on starts 1 and 4: first after 1 boot, then every 3.
    /// </summary>
    public const string Subscriptions = """
        {"subscriptionEnabledAndroid": true, "subscriptionProductClientIDWeekly": "vip_weekly", "subscriptionProductClientIDMonthly": "vip_monthly",
         "firstShowAfterXBoots": 1, "firstShowAfterXBootsThisVersion": 0, "loopShowAfterXBoots": 3, "trialPeriodLength": 3,
         "privacyAndTermsLink": "https://example.org/vorlic/terms"}
        """;
}
