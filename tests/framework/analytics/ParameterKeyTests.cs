/*
 * Pins the analytics parameters to a hand-written table of keys by value type. The test finds the
 * parameter classes nested in AnalyticParameterTypes by reflection, creates each one and reads its
 * key and type from the instance. ClassNameOf derives the class name expected for a key, so names
 * are listed just for the exceptions. Both sides are sorted by key and compared as whole tuples,
 * so a parameter added, removed, renamed or retyped on one side alone fails the test.
 */
using System.Reflection;
using ZVAnalytics.Analytics;

namespace Vorlic.Framework.Tests.Analytics;

public sealed class ParameterKeyTests
{
    /// <summary>Every parameter key an event may carry, by its value type: what the events back end reads.</summary>
    static readonly Dictionary<Type, string[]> s_keys = new()
    {
        [typeof(bool)] =
        [
            "app_action_accepted", "app_ad_no_fill", "app_ad_simulation", "game_settings_received", "game_stage_reward_used"
        ],
        [typeof(int)] =
        [
            "app_action_value", "app_ad_group_priority", "app_ad_impressions_count", "app_ad_partition_index", "app_ad_stage_index", "app_ad_value",
            "app_attribution_value", "app_campaign_impression_index", "event_info_timezone_offset", "game_boot_count", "game_device_screen_height",
            "game_device_screen_width", "game_device_system_memory", "game_item_value", "game_level_value", "game_stage_balance", "game_stage_count",
            "game_stage_env_object_count", "game_stage_env_object_damage", "game_stage_env_object_health", "game_stage_player_object_count",
            "game_stage_player_object_damage", "game_stage_player_object_health", "game_stage_position", "game_stage_score", "game_stage_value"
        ],
        [typeof(long)] =
        [
            "app_ad_load_time", "app_transaction_id", "event_info_created", "event_info_submitted", "game_currency_adjustment",
            "game_currency_balance", "game_stage_duration"
        ],
        [typeof(float)] =
        [
            "app_ad_bid_usd", "app_attribution_cummulative", "app_campaign_bid", "app_campaign_ltv", "app_campaign_probability", "app_iap_price",
            "app_user_ltv", "game_device_screen_dpi", "game_device_screen_size", "game_load_duration", "game_settings_duration",
            "game_stage_distance", "game_stage_progression"
        ],
        [typeof(double)] =
        [
            "app_ad_publisher_revenue"
        ],
        [typeof(string)] =
        [
            "app_action_context", "app_action_id", "app_action_type", "app_ad_context", "app_ad_country", "app_ad_currency", "app_ad_data",
            "app_ad_group_id", "app_ad_group_name", "app_ad_group_type", "app_ad_id", "app_ad_impression_id", "app_ad_location", "app_ad_mopub_json",
            "app_ad_network_name", "app_ad_network_placement_id", "app_ad_precision", "app_ad_provider", "app_ad_type", "app_ad_unique_id",
            "app_ad_unit_format", "app_ad_unit_id", "app_ad_unit_name", "app_ad_version", "app_attribution_context", "app_attribution_type",
            "app_campaign_id", "app_campaign_tenjin_campaign_name", "app_campaign_type", "app_creative_id", "app_creative_target_game_id",
            "app_iap_context", "app_iap_currency", "app_iap_id", "app_install_id", "app_session_id", "event_info_type", "event_join_id",
            "game_advertiser_id", "game_appsflyer_id", "bundle_id", "game_currency_context", "game_currency_type", "game_device_country",
            "game_device_model", "game_device_os", "game_device_platform", "game_device_processor_type", "game_device_type", "game_device_version",
            "game_info_id", "game_item_context", "game_item_type", "game_level_context", "game_level_id", "game_level_type", "game_ml_name",
            "game_ml_question", "game_ml_treatment_group", "game_ml_value", "game_player_id", "hash", "game_segment_id", "game_session_id",
            "game_stage_context", "game_stage_env_object_id", "game_stage_env_object_type", "game_stage_id", "game_stage_item", "game_stage_outcome",
            "game_stage_player_object_id", "game_stage_player_object_type", "game_stage_reward_id", "game_stage_reward_type", "game_stage_type",
            "game_vendor_id"
        ],
    };

    /// <summary>The classes whose name is not the key written in capitalised words.</summary>
    static readonly Dictionary<string, string> s_namedApart = new()
    {
        ["app_ad_bid_usd"] = "AppAdBid",
        ["event_join_id"] = "EventJointID",
        ["game_appsflyer_id"] = "GameAppsFlyerID",
        ["bundle_id"] = "GameBundleName",
        ["hash"] = "GameSecretHash",
        ["game_segment_id"] = "GameSegmentId",
        ["app_ad_unique_id"] = "AppAdUniqueId",
    };

    /// <summary>
    /// Words that class names write in capitals throughout. They match whole parts of a key, so
    /// "app_iap_price" gives AppIAPPrice, while "ltv" has no entry and "app_user_ltv" gives
    /// AppUserLtv.
    /// </summary>
    static readonly Dictionary<string, string> s_upperWords = new() { ["iap"] = "IAP", ["id"] = "ID", ["ml"] = "ML", ["os"] = "OS", ["dpi"] = "DPI" };

    /// <summary>
    /// Looks for an exception first ("hash" gives GameSecretHash), then joins the parts between
    /// underscores: "game_device_screen_dpi" becomes GameDeviceScreenDPI. An empty part, as from a
    /// doubled underscore, would throw at w[0].
    /// </summary>
    static string ClassNameOf(string key) => s_namedApart.TryGetValue(key, out var name)
        ? name
        : string.Concat(key.Split('_').Select(w => s_upperWords.TryGetValue(w, out var upper) ? upper : char.ToUpperInvariant(w[0]) + w[1..]));

    /// <summary>
    /// A new parameter needs its key under the right type in s_keys, a higher count below, and an
    /// entry in s_namedApart if its class breaks the naming rule.
    /// </summary>
    [Fact]
    public void The_declared_parameters_are_exactly_the_128_keys_with_their_types_and_class_names()
    {
        // Abstract classes and open generics cannot be instantiated, so they are left out. The
        // rest need a public constructor without arguments, or CreateInstance throws.
        var declared = typeof(AnalyticParameterTypes).GetNestedTypes(BindingFlags.Public)
            .Where(t => typeof(BaseParameterType).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition)
            .Select(t => (Class: t.Name, Parameter: (BaseParameterType)Activator.CreateInstance(t)!))
            .ToList();
        // Key in the tuple is the parameter key; the value type from p.Key stays unnamed because
        // that name is taken. Reflection promises no order, so both sides are sorted, ordinally to
        // keep the culture out of it.
        var expected = s_keys.SelectMany(p => p.Value.Select(key => (Class: ClassNameOf(key), Key: key, p.Key))).OrderBy(e => e.Key, StringComparer.Ordinal).ToList();
        // Guards the table itself: 5 bool, 26 int, 7 long, 13 float, 1 double and 76 string keys
        // make 128.
        Assert.Equal(128, expected.Count);
        // Tuples compare by position, so class name, key and type must agree at each place in the
        // sorted lists.
        Assert.Equal(expected, declared.Select(d => (d.Class, Key: d.Parameter.Name, d.Parameter.Type)).OrderBy(e => e.Key, StringComparer.Ordinal).ToList());
    }
}
