/*
 * Gives each event parameter its own small class, so schemas pick a parameter as a type argument,
 * as in SetDictValue<P.AppActionValue>(value), instead of typing its key. The classes hold no
 * state: Name is the key and Type the value type that goes with it. They are grouped by value
 * type, in the order bool, int, long, float, double and string. Renaming a class only touches
 * code, but changing a Name changes the event's data. A Type has to agree with what the schemas
 * pass in and read back.
 */
namespace ZVAnalytics.Analytics;

/// <summary>
/// Every parameter an event may carry, one class each, binding the parameter to its JSON key and its value type.
/// </summary>
public static class AnalyticParameterTypes
{
    /// <summary>"app_action_accepted"</summary>
    public sealed class AppActionAccepted : BaseParameterType
    {
        /// <summary>
        /// Filled by IDFAAnsweredSchema from its accepted argument; the context given with the
        /// answer goes under app_action_context in the same event.
        /// </summary>
        public string Name => "app_action_accepted";

        /// <summary>
        /// A real flag here, whereas PlayerNotificationSchema writes its answer as text through
        /// AppActionContext.
        /// </summary>
        public Type Type => typeof(bool);
    }

    /// <summary>"app_ad_no_fill"</summary>
    public sealed class AppAdNoFill : BaseParameterType
    {
        /// <summary>
        /// Filled by XPromoAdSchema, which stores false as well as true, so the flag is set on each
        /// event it builds.
        /// </summary>
        public string Name => "app_ad_no_fill";

        public Type Type => typeof(bool);
    }

    /// <summary>"app_ad_simulation"</summary>
    public sealed class AppAdSimulation : BaseParameterType
    {
        /// <summary>
        /// XPromoAdSchema fills this from its simulated argument, which sits next to adNoFill and
        /// has the same type.
        /// </summary>
        public string Name => "app_ad_simulation";

        public Type Type => typeof(bool);
    }

    /// <summary>"game_settings_received"</summary>
    public sealed class GameSettingsReceived : BaseParameterType
    {
        /// <summary>
        /// Only says whether, not how long; a time belongs in GameSettingsDuration.
        /// </summary>
        public string Name => "game_settings_received";

        public Type Type => typeof(bool);
    }

    /// <summary>"game_stage_reward_used"</summary>
    public sealed class GameStageRewardUsed : BaseParameterType
    {
        /// <summary>
        /// The reward itself is described by GameStageRewardID and GameStageRewardType; this adds
        /// only the flag.
        /// </summary>
        public string Name => "game_stage_reward_used";

        public Type Type => typeof(bool);
    }

    /// <summary>"app_action_value"</summary>
    public sealed class AppActionValue : BaseParameterType
    {
        /// <summary>
        /// Shared by PlayerPopupSchema and ProgressionSchema, so the number can only be understood
        /// together with the event's name.
        /// </summary>
        public string Name => "app_action_value";

        /// <summary>
        /// Both SetValue methods take an int; a wider type here would have to be matched in each of
        /// them.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"app_ad_group_priority"</summary>
    public sealed class AppAdGroupPriority : BaseParameterType
    {
        /// <summary>
        /// The number that goes with the text parameters for a group's id, name and type.
        /// </summary>
        public string Name => "app_ad_group_priority";

        public Type Type => typeof(int);
    }

    /// <summary>"app_ad_impressions_count"</summary>
    public sealed class AppAdImpressionsCount : BaseParameterType
    {
        /// <summary>
        /// A count, filled from impressionsCount in XPromoAdSchema. The campaign's own index goes
        /// under AppCampaignImpressionIndex, and both are int, so a mix-up compiles.
        /// </summary>
        public string Name => "app_ad_impressions_count";

        public Type Type => typeof(int);
    }

    /// <summary>"app_ad_partition_index"</summary>
    public sealed class AppAdPartitionIndex : BaseParameterType
    {
        public string Name => "app_ad_partition_index";

        /// <summary>
        /// A whole number, like the stage index below; the two differ only in their keys.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"app_ad_stage_index"</summary>
    public sealed class AppAdStageIndex : BaseParameterType
    {
        public string Name => "app_ad_stage_index";

        public Type Type => typeof(int);
    }

    /// <summary>"app_ad_value"</summary>
    public sealed class AppAdValue : BaseParameterType
    {
        /// <summary>
        /// RewardAdOfferedSchema uses this as a running count: its OfferedCount property reads the
        /// value back and writes it again.
        /// </summary>
        public string Name => "app_ad_value";

        /// <summary>
        /// OfferedCount reads with int as the second type argument, so changing the type here means
        /// changing that getter and setter too.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"app_attribution_value"</summary>
    public sealed class AppAttributionValue : BaseParameterType
    {
        public string Name => "app_attribution_value";

        /// <summary>
        /// Whole numbers only; the cumulative attribution figure is a separate float parameter.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"app_campaign_impression_index"</summary>
    public sealed class AppCampaignImpressionIndex : BaseParameterType
    {
        /// <summary>
        /// Filled from campaignImpressionIndex, the int directly before impressionsCount in the
        /// XPromoAdSchema constructor.
        /// </summary>
        public string Name => "app_campaign_impression_index";

        public Type Type => typeof(int);
    }

    /// <summary>"event_info_timezone_offset"</summary>
    public sealed class EventInfoTimezoneOffset : BaseParameterType
    {
        public string Name => "event_info_timezone_offset";

        /// <summary>
        /// An int cannot hold half units: an offset of five and a half hours fits as 330 minutes
        /// but not as 5.5 hours.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_boot_count"</summary>
    public sealed class GameBootCount : BaseParameterType
    {
        public string Name => "game_boot_count";

        public Type Type => typeof(int);
    }

    /// <summary>"game_device_screen_height"</summary>
    public sealed class GameDeviceScreenHeight : BaseParameterType
    {
        public string Name => "game_device_screen_height";

        /// <summary>
        /// Height and width are whole numbers, while the screen's dpi and size are floats further
        /// down.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_device_screen_width"</summary>
    public sealed class GameDeviceScreenWidth : BaseParameterType
    {
        public string Name => "game_device_screen_width";

        public Type Type => typeof(int);
    }

    /// <summary>"game_device_system_memory"</summary>
    public sealed class GameDeviceSystemMemory : BaseParameterType
    {
        public string Name => "game_device_system_memory";

        /// <summary>
        /// The unit must keep the value below 2,147,483,648: 4 GB fits as 4096 megabytes but not as
        /// 4,294,967,296 bytes.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_item_value"</summary>
    public sealed class GameItemValue : BaseParameterType
    {
        public string Name => "game_item_value";

        /// <summary>
        /// The matching text goes under GameItemType and GameItemContext.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_level_value"</summary>
    public sealed class GameLevelValue : BaseParameterType
    {
        public string Name => "game_level_value";

        /// <summary>
        /// Carries a number only; a level named by text belongs in GameLevelID.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_balance"</summary>
    public sealed class GameStageBalance : BaseParameterType
    {
        public string Name => "game_stage_balance";

        /// <summary>
        /// Narrower than GameCurrencyBalance, which is long: an amount of 3,000,000,000 fits there
        /// but not here.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_count"</summary>
    public sealed class GameStageCount : BaseParameterType
    {
        public string Name => "game_stage_count";

        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_env_object_count"</summary>
    public sealed class GameStageEnvObjectCount : BaseParameterType
    {
        public string Name => "game_stage_env_object_count";

        /// <summary>
        /// This group for environment objects has a twin for player objects below, with the same
        /// types and nearly the same keys, so check which side a value belongs to.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_env_object_damage"</summary>
    public sealed class GameStageEnvObjectDamage : BaseParameterType
    {
        public string Name => "game_stage_env_object_damage";

        /// <summary>
        /// A fractional damage value has to be turned into a whole number by the caller; the same
        /// goes for health.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_env_object_health"</summary>
    public sealed class GameStageEnvObjectHealth : BaseParameterType
    {
        public string Name => "game_stage_env_object_health";

        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_player_object_count"</summary>
    public sealed class GameStagePlayerObjectCount : BaseParameterType
    {
        public string Name => "game_stage_player_object_count";

        /// <summary>
        /// The player's side of the count, damage and health parameters above; the ids and types of
        /// both sides are text.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_player_object_damage"</summary>
    public sealed class GameStagePlayerObjectDamage : BaseParameterType
    {
        public string Name => "game_stage_player_object_damage";

        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_player_object_health"</summary>
    public sealed class GameStagePlayerObjectHealth : BaseParameterType
    {
        public string Name => "game_stage_player_object_health";

        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_position"</summary>
    public sealed class GameStagePosition : BaseParameterType
    {
        public string Name => "game_stage_position";

        /// <summary>
        /// A whole-number position, whereas GameStageDistance and GameStageProgression can carry
        /// fractions.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_score"</summary>
    public sealed class GameStageScore : BaseParameterType
    {
        public string Name => "game_stage_score";

        /// <summary>
        /// Limited to the int range, so a score above 2,147,483,647 cannot be carried.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"game_stage_value"</summary>
    public sealed class GameStageValue : BaseParameterType
    {
        public string Name => "game_stage_value";

        /// <summary>
        /// A general number for a stage, kept apart from its score and balance by the key alone.
        /// </summary>
        public Type Type => typeof(int);
    }

    /// <summary>"app_ad_load_time"</summary>
    public sealed class AppAdLoadTime : BaseParameterType
    {
        public string Name => "app_ad_load_time";

        /// <summary>
        /// A whole number, unlike GameLoadDuration, which is a float; the two times are not
        /// interchangeable without a conversion.
        /// </summary>
        public Type Type => typeof(long);
    }

    /// <summary>"app_transaction_id"</summary>
    public sealed class AppTransactionID : BaseParameterType
    {
        /// <summary>
        /// A number, although ids such as AppActionID and AppIAPID are text.
        /// </summary>
        public string Name => "app_transaction_id";

        /// <summary>
        /// An id containing letters or dashes cannot be stored here.
        /// </summary>
        public Type Type => typeof(long);
    }

    /// <summary>"event_info_created"</summary>
    public sealed class EventInfoCreated : BaseParameterType
    {
        public string Name => "event_info_created";

        /// <summary>
        /// A long has room for a time in epoch milliseconds: a value such as 1,700,000,000,000 is
        /// far beyond the int limit of about 2.1 billion.
        /// </summary>
        public Type Type => typeof(long);
    }

    /// <summary>"event_info_submitted"</summary>
    public sealed class EventInfoSubmitted : BaseParameterType
    {
        /// <summary>
        /// Separate from event_info_created, so an event can carry both moments and the difference
        /// between them can be worked out.
        /// </summary>
        public string Name => "event_info_submitted";

        public Type Type => typeof(long);
    }

    /// <summary>"game_currency_adjustment"</summary>
    public sealed class GameCurrencyAdjustment : BaseParameterType
    {
        public string Name => "game_currency_adjustment";

        /// <summary>
        /// The type is signed, so a loss can be carried as a negative number, such as -50 for
        /// spending 50.
        /// </summary>
        public Type Type => typeof(long);
    }

    /// <summary>"game_currency_balance"</summary>
    public sealed class GameCurrencyBalance : BaseParameterType
    {
        public string Name => "game_currency_balance";

        /// <summary>
        /// The same width as the adjustment, so a sum of the two kinds of value needs no narrowing.
        /// </summary>
        public Type Type => typeof(long);
    }

    /// <summary>"game_stage_duration"</summary>
    public sealed class GameStageDuration : BaseParameterType
    {
        public string Name => "game_stage_duration";

        /// <summary>
        /// Whole units only: with seconds as the unit, 12.7 would lose its fraction, with
        /// milliseconds it is 12700.
        /// </summary>
        public Type Type => typeof(long);
    }

    /// <summary>"app_ad_bid_usd"</summary>
    public sealed class AppAdBid : BaseParameterType
    {
        /// <summary>
        /// The key names US dollars although the class does not, so an amount in another currency
        /// has to be converted before it is set.
        /// </summary>
        public string Name => "app_ad_bid_usd";

        public Type Type => typeof(float);
    }

    /// <summary>"app_attribution_cummulative"</summary>
    public sealed class AppAttributionCummulative : BaseParameterType
    {
        /// <summary>
        /// The key's spelling is part of the event's data; another spelling would arrive as a
        /// different parameter.
        /// </summary>
        public string Name => "app_attribution_cummulative";

        public Type Type => typeof(float);
    }

    /// <summary>"app_campaign_bid"</summary>
    public sealed class AppCampaignBid : BaseParameterType
    {
        /// <summary>
        /// Unlike app_ad_bid_usd, this key names no currency. XPromoAdSchema passes its campaignBid
        /// through unchanged.
        /// </summary>
        public string Name => "app_campaign_bid";

        public Type Type => typeof(float);
    }

    /// <summary>"app_campaign_ltv"</summary>
    public sealed class AppCampaignLtv : BaseParameterType
    {
        /// <summary>
        /// The campaign's figure; the user's goes under AppUserLtv. XPromoAdSchema takes both as
        /// floats, so swapped arguments would compile.
        /// </summary>
        public string Name => "app_campaign_ltv";

        public Type Type => typeof(float);
    }

    /// <summary>"app_campaign_probability"</summary>
    public sealed class AppCampaignProbability : BaseParameterType
    {
        /// <summary>
        /// Filled from campaignProbability without scaling, so the caller's scale is the one that
        /// arrives.
        /// </summary>
        public string Name => "app_campaign_probability";

        public Type Type => typeof(float);
    }

    /// <summary>"app_iap_price"</summary>
    public sealed class AppIAPPrice : BaseParameterType
    {
        public string Name => "app_iap_price";

        /// <summary>
        /// A float keeps about seven significant digits: 4.99 survives rounding back to cents, but
        /// 1,234,567.89 does not. The currency goes under AppIAPCurrency.
        /// </summary>
        public Type Type => typeof(float);
    }

    /// <summary>"app_user_ltv"</summary>
    public sealed class AppUserLtv : BaseParameterType
    {
        /// <summary>
        /// The last of the four floats in the XPromoAdSchema constructor, and the only one of them
        /// about the user rather than the campaign.
        /// </summary>
        public string Name => "app_user_ltv";

        public Type Type => typeof(float);
    }

    /// <summary>"game_device_screen_dpi"</summary>
    public sealed class GameDeviceScreenDPI : BaseParameterType
    {
        public string Name => "game_device_screen_dpi";

        /// <summary>
        /// A float, while the width and height in pixels are ints.
        /// </summary>
        public Type Type => typeof(float);
    }

    /// <summary>"game_device_screen_size"</summary>
    public sealed class GameDeviceScreenSize : BaseParameterType
    {
        public string Name => "game_device_screen_size";

        public Type Type => typeof(float);
    }

    /// <summary>"game_load_duration"</summary>
    public sealed class GameLoadDuration : BaseParameterType
    {
        public string Name => "game_load_duration";

        /// <summary>
        /// Can carry a fraction of its unit, unlike the long used for AppAdLoadTime.
        /// </summary>
        public Type Type => typeof(float);
    }

    /// <summary>"game_settings_duration"</summary>
    public sealed class GameSettingsDuration : BaseParameterType
    {
        public string Name => "game_settings_duration";

        /// <summary>
        /// The time that goes with the game_settings_received flag; each is set on its own.
        /// </summary>
        public Type Type => typeof(float);
    }

    /// <summary>"game_stage_distance"</summary>
    public sealed class GameStageDistance : BaseParameterType
    {
        public string Name => "game_stage_distance";

        /// <summary>
        /// Distance and progression are both floats, so only the key tells them apart.
        /// </summary>
        public Type Type => typeof(float);
    }

    /// <summary>"game_stage_progression"</summary>
    public sealed class GameStageProgression : BaseParameterType
    {
        public string Name => "game_stage_progression";

        public Type Type => typeof(float);
    }

    /// <summary>"app_ad_publisher_revenue"</summary>
    public sealed class AppAdPublisherRevenue : BaseParameterType
    {
        public string Name => "app_ad_publisher_revenue";

        /// <summary>
        /// A double keeps about 15 digits against a float's seven, so many tiny amounts can be
        /// added up with less rounding error.
        /// </summary>
        public Type Type => typeof(double);
    }

    /// <summary>"app_action_context"</summary>
    public sealed class AppActionContext : BaseParameterType
    {
        /// <summary>
        /// Several events share this key for different things: a popup's close type, a
        /// progression's description, a session's state or the answer to a permission. Read it only
        /// together with the event's name.
        /// </summary>
        public string Name => "app_action_context";

        /// <summary>
        /// Enum values are turned into text first, and their case differs: SessionSchema stores
        /// STARTED, while PlayerNotificationSchema stores accepted in lower case.
        /// </summary>
        public Type Type => typeof(string);
    }

    /// <summary>"app_action_id"</summary>
    public sealed class AppActionID : BaseParameterType
    {
        /// <summary>
        /// Set through PlayerPopupSchema.SetAppActionID, apart from the type, so it does not affect
        /// that schema's join key.
        /// </summary>
        public string Name => "app_action_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_action_type"</summary>
    public sealed class AppActionType : BaseParameterType
    {
        /// <summary>
        /// Holds the popup's type or the item reached. PlayerPopupSchema also returns it as its
        /// join key, so changing the type there changes the key.
        /// </summary>
        public string Name => "app_action_type";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_context"</summary>
    public sealed class AppAdContext : BaseParameterType
    {
        /// <summary>
        /// One of three context parameters about money or ads; AppAttributionContext and
        /// AppIAPContext have keys of their own.
        /// </summary>
        public string Name => "app_ad_context";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_country"</summary>
    public sealed class AppAdCountry : BaseParameterType
    {
        /// <summary>
        /// The country given with an ad; the device's country goes under GameDeviceCountry.
        /// </summary>
        public string Name => "app_ad_country";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_currency"</summary>
    public sealed class AppAdCurrency : BaseParameterType
    {
        /// <summary>
        /// Names the currency as text; a number such as AppAdPublisherRevenue carries none itself.
        /// </summary>
        public string Name => "app_ad_currency";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_data"</summary>
    public sealed class AppAdData : BaseParameterType
    {
        public string Name => "app_ad_data";

        /// <summary>
        /// Structured data has to be turned into a string before it is set here.
        /// </summary>
        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_group_id"</summary>
    public sealed class AppAdGroupID : BaseParameterType
    {
        /// <summary>
        /// The text id of a group; its name and type have their own parameters, and its priority is
        /// an int.
        /// </summary>
        public string Name => "app_ad_group_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_group_name"</summary>
    public sealed class AppAdGroupName : BaseParameterType
    {
        public string Name => "app_ad_group_name";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_group_type"</summary>
    public sealed class AppAdGroupType : BaseParameterType
    {
        public string Name => "app_ad_group_type";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_id"</summary>
    public sealed class AppAdID : BaseParameterType
    {
        /// <summary>
        /// Easily confused with AppAdUniqueId, AppAdUnitID and AppAdImpressionID. All four are
        /// strings, so the compiler does not catch a wrong choice.
        /// </summary>
        public string Name => "app_ad_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_impression_id"</summary>
    public sealed class AppAdImpressionID : BaseParameterType
    {
        public string Name => "app_ad_impression_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_location"</summary>
    public sealed class AppAdLocation : BaseParameterType
    {
        public string Name => "app_ad_location";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_mopub_json"</summary>
    public sealed class AppAdMopubJson : BaseParameterType
    {
        public string Name => "app_ad_mopub_json";

        /// <summary>
        /// The type is string, so the JSON is carried as text and not as a nested object of this
        /// type.
        /// </summary>
        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_network_name"</summary>
    public sealed class AppAdNetworkName : BaseParameterType
    {
        public string Name => "app_ad_network_name";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_network_placement_id"</summary>
    public sealed class AppAdNetworkPlacementID : BaseParameterType
    {
        /// <summary>
        /// Separate from app_ad_network_name, so a placement's id does not by itself say which
        /// network it belongs to.
        /// </summary>
        public string Name => "app_ad_network_placement_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_precision"</summary>
    public sealed class AppAdPrecision : BaseParameterType
    {
        public string Name => "app_ad_precision";

        /// <summary>
        /// Text despite the name, so a word fits as well as a written-out number.
        /// </summary>
        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_provider"</summary>
    public sealed class AppAdProvider : BaseParameterType
    {
        public string Name => "app_ad_provider";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_type"</summary>
    public sealed class AppAdType : BaseParameterType
    {
        /// <summary>
        /// Filled by XPromoAdSchema from adType, after NonEmpty.
        /// </summary>
        public string Name => "app_ad_type";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_unique_id"</summary>
    public sealed class AppAdUniqueId : BaseParameterType
    {
        /// <summary>
        /// Filled from adUniqueId in XPromoAdSchema, which does not set AppAdID.
        /// </summary>
        public string Name => "app_ad_unique_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_unit_format"</summary>
    public sealed class AppAdUnitFormat : BaseParameterType
    {
        /// <summary>
        /// A unit is described by three texts: this format, its id and its name.
        /// </summary>
        public string Name => "app_ad_unit_format";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_unit_id"</summary>
    public sealed class AppAdUnitID : BaseParameterType
    {
        public string Name => "app_ad_unit_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_unit_name"</summary>
    public sealed class AppAdUnitName : BaseParameterType
    {
        public string Name => "app_ad_unit_name";

        public Type Type => typeof(string);
    }

    /// <summary>"app_ad_version"</summary>
    public sealed class AppAdVersion : BaseParameterType
    {
        public string Name => "app_ad_version";

        /// <summary>
        /// As text, version 1.10 stays different from 1.1, which a number could not express.
        /// </summary>
        public Type Type => typeof(string);
    }

    /// <summary>"app_attribution_context"</summary>
    public sealed class AppAttributionContext : BaseParameterType
    {
        /// <summary>
        /// Goes with the attribution type below and the two attribution numbers above.
        /// </summary>
        public string Name => "app_attribution_context";

        public Type Type => typeof(string);
    }

    /// <summary>"app_attribution_type"</summary>
    public sealed class AppAttributionType : BaseParameterType
    {
        public string Name => "app_attribution_type";

        public Type Type => typeof(string);
    }

    /// <summary>"app_campaign_id"</summary>
    public sealed class AppCampaignID : BaseParameterType
    {
        /// <summary>
        /// Identifies the campaign in the house ad event; the creative shown for it goes under
        /// AppCreativeID.
        /// </summary>
        public string Name => "app_campaign_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_campaign_tenjin_campaign_name"</summary>
    public sealed class AppCampaignTenjinCampaignName : BaseParameterType
    {
        /// <summary>
        /// A name, set by XPromoAdSchema in addition to the campaign's own id rather than in place
        /// of it.
        /// </summary>
        public string Name => "app_campaign_tenjin_campaign_name";

        public Type Type => typeof(string);
    }

    /// <summary>"app_campaign_type"</summary>
    public sealed class AppCampaignType : BaseParameterType
    {
        public string Name => "app_campaign_type";

        public Type Type => typeof(string);
    }

    /// <summary>"app_creative_id"</summary>
    public sealed class AppCreativeID : BaseParameterType
    {
        /// <summary>
        /// The creative that was chosen; the game it advertises goes under AppCreativeTargetGameID.
        /// </summary>
        public string Name => "app_creative_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_creative_target_game_id"</summary>
    public sealed class AppCreativeTargetGameID : BaseParameterType
    {
        public string Name => "app_creative_target_game_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_iap_context"</summary>
    public sealed class AppIAPContext : BaseParameterType
    {
        public string Name => "app_iap_context";

        public Type Type => typeof(string);
    }

    /// <summary>"app_iap_currency"</summary>
    public sealed class AppIAPCurrency : BaseParameterType
    {
        /// <summary>
        /// Needed to interpret app_iap_price, which is a bare number.
        /// </summary>
        public string Name => "app_iap_currency";

        public Type Type => typeof(string);
    }

    /// <summary>"app_iap_id"</summary>
    public sealed class AppIAPID : BaseParameterType
    {
        public string Name => "app_iap_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_install_id"</summary>
    public sealed class AppInstallID : BaseParameterType
    {
        public string Name => "app_install_id";

        public Type Type => typeof(string);
    }

    /// <summary>"app_session_id"</summary>
    public sealed class AppSessionID : BaseParameterType
    {
        /// <summary>
        /// A different key from game_session_id. SessionSchema sets neither of them itself; it only
        /// stores its state.
        /// </summary>
        public string Name => "app_session_id";

        public Type Type => typeof(string);
    }

    /// <summary>"event_info_type"</summary>
    public sealed class EventInfoType : BaseParameterType
    {
        public string Name => "event_info_type";

        public Type Type => typeof(string);
    }

    /// <summary>"event_join_id"</summary>
    public sealed class EventJointID : BaseParameterType
    {
        /// <summary>
        /// The class says Joint where the key says join, so search for both when tracing this
        /// parameter.
        /// </summary>
        public string Name => "event_join_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_advertiser_id"</summary>
    public sealed class GameAdvertiserID : BaseParameterType
    {
        /// <summary>
        /// Distinct from game_vendor_id at the end of the list; both are strings and can be swapped
        /// unnoticed.
        /// </summary>
        public string Name => "game_advertiser_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_appsflyer_id"</summary>
    public sealed class GameAppsFlyerID : BaseParameterType
    {
        public string Name => "game_appsflyer_id";

        public Type Type => typeof(string);
    }

    /// <summary>"bundle_id"</summary>
    public sealed class GameBundleName : BaseParameterType
    {
        /// <summary>
        /// The key lacks the game_ prefix and speaks of an id, while the class speaks of a name.
        /// </summary>
        public string Name => "bundle_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_currency_context"</summary>
    public sealed class GameCurrencyContext : BaseParameterType
    {
        /// <summary>
        /// The text for a currency change; the amount and the resulting figures are the two long
        /// currency parameters.
        /// </summary>
        public string Name => "game_currency_context";

        public Type Type => typeof(string);
    }

    /// <summary>"game_currency_type"</summary>
    public sealed class GameCurrencyType : BaseParameterType
    {
        public string Name => "game_currency_type";

        public Type Type => typeof(string);
    }

    /// <summary>"game_device_country"</summary>
    public sealed class GameDeviceCountry : BaseParameterType
    {
        public string Name => "game_device_country";

        public Type Type => typeof(string);
    }

    /// <summary>"game_device_model"</summary>
    public sealed class GameDeviceModel : BaseParameterType
    {
        /// <summary>
        /// Device details are split into single texts for model, system, platform, processor, type
        /// and version, each under its own key.
        /// </summary>
        public string Name => "game_device_model";

        public Type Type => typeof(string);
    }

    /// <summary>"game_device_os"</summary>
    public sealed class GameDeviceOS : BaseParameterType
    {
        public string Name => "game_device_os";

        public Type Type => typeof(string);
    }

    /// <summary>"game_device_platform"</summary>
    public sealed class GameDevicePlatform : BaseParameterType
    {
        public string Name => "game_device_platform";

        public Type Type => typeof(string);
    }

    /// <summary>"game_device_processor_type"</summary>
    public sealed class GameDeviceProcessorType : BaseParameterType
    {
        public string Name => "game_device_processor_type";

        public Type Type => typeof(string);
    }

    /// <summary>"game_device_type"</summary>
    public sealed class GameDeviceType : BaseParameterType
    {
        public string Name => "game_device_type";

        public Type Type => typeof(string);
    }

    /// <summary>"game_device_version"</summary>
    public sealed class GameDeviceVersion : BaseParameterType
    {
        public string Name => "game_device_version";

        /// <summary>
        /// Text, so a version with several dots fits without parsing.
        /// </summary>
        public Type Type => typeof(string);
    }

    /// <summary>"game_info_id"</summary>
    public sealed class GameInfoID : BaseParameterType
    {
        public string Name => "game_info_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_item_context"</summary>
    public sealed class GameItemContext : BaseParameterType
    {
        public string Name => "game_item_context";

        public Type Type => typeof(string);
    }

    /// <summary>"game_item_type"</summary>
    public sealed class GameItemType : BaseParameterType
    {
        /// <summary>
        /// The kind of item, while a number belonging to it goes under GameItemValue.
        /// </summary>
        public string Name => "game_item_type";

        public Type Type => typeof(string);
    }

    /// <summary>"game_level_context"</summary>
    public sealed class GameLevelContext : BaseParameterType
    {
        public string Name => "game_level_context";

        public Type Type => typeof(string);
    }

    /// <summary>"game_level_id"</summary>
    public sealed class GameLevelID : BaseParameterType
    {
        /// <summary>
        /// The level as text; GameLevelValue is the place for a number.
        /// </summary>
        public string Name => "game_level_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_level_type"</summary>
    public sealed class GameLevelType : BaseParameterType
    {
        public string Name => "game_level_type";

        public Type Type => typeof(string);
    }

    /// <summary>"game_ml_name"</summary>
    public sealed class GameMLName : BaseParameterType
    {
        /// <summary>
        /// The first of four texts MLOptimiseSchema takes in a row; their argument order is name,
        /// value, question and treatment group, not the order listed here.
        /// </summary>
        public string Name => "game_ml_name";

        public Type Type => typeof(string);
    }

    /// <summary>"game_ml_question"</summary>
    public sealed class GameMLQuestion : BaseParameterType
    {
        public string Name => "game_ml_question";

        public Type Type => typeof(string);
    }

    /// <summary>"game_ml_treatment_group"</summary>
    public sealed class GameMLTreatmentGroup : BaseParameterType
    {
        public string Name => "game_ml_treatment_group";

        public Type Type => typeof(string);
    }

    /// <summary>"game_ml_value"</summary>
    public sealed class GameMLValue : BaseParameterType
    {
        public string Name => "game_ml_value";

        /// <summary>
        /// Text even for a numeric choice, so the caller decides how a number is written.
        /// </summary>
        public Type Type => typeof(string);
    }

    /// <summary>"game_player_id"</summary>
    public sealed class GamePlayerID : BaseParameterType
    {
        public string Name => "game_player_id";

        public Type Type => typeof(string);
    }

    /// <summary>"hash"</summary>
    public sealed class GameSecretHash : BaseParameterType
    {
        /// <summary>
        /// The key is the bare word hash, without the game_ prefix that most of its neighbours
        /// carry.
        /// </summary>
        public string Name => "hash";

        public Type Type => typeof(string);
    }

    /// <summary>"game_segment_id"</summary>
    public sealed class GameSegmentId : BaseParameterType
    {
        public string Name => "game_segment_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_session_id"</summary>
    public sealed class GameSessionID : BaseParameterType
    {
        public string Name => "game_session_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_context"</summary>
    public sealed class GameStageContext : BaseParameterType
    {
        /// <summary>
        /// Stage text that has no more specific parameter, such as the id, item, outcome or type
        /// below.
        /// </summary>
        public string Name => "game_stage_context";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_env_object_id"</summary>
    public sealed class GameStageEnvObjectID : BaseParameterType
    {
        /// <summary>
        /// Belongs with the int parameters for the environment object's count, damage and health.
        /// </summary>
        public string Name => "game_stage_env_object_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_env_object_type"</summary>
    public sealed class GameStageEnvObjectType : BaseParameterType
    {
        public string Name => "game_stage_env_object_type";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_id"</summary>
    public sealed class GameStageID : BaseParameterType
    {
        public string Name => "game_stage_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_item"</summary>
    public sealed class GameStageItem : BaseParameterType
    {
        public string Name => "game_stage_item";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_outcome"</summary>
    public sealed class GameStageOutcome : BaseParameterType
    {
        /// <summary>
        /// Text, so a result can be given as a word; the score is a separate int.
        /// </summary>
        public string Name => "game_stage_outcome";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_player_object_id"</summary>
    public sealed class GameStagePlayerObjectID : BaseParameterType
    {
        /// <summary>
        /// The player's counterpart to game_stage_env_object_id; only one word separates the two
        /// keys.
        /// </summary>
        public string Name => "game_stage_player_object_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_player_object_type"</summary>
    public sealed class GameStagePlayerObjectType : BaseParameterType
    {
        public string Name => "game_stage_player_object_type";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_reward_id"</summary>
    public sealed class GameStageRewardID : BaseParameterType
    {
        /// <summary>
        /// Says which reward; whether it was used is the bool GameStageRewardUsed.
        /// </summary>
        public string Name => "game_stage_reward_id";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_reward_type"</summary>
    public sealed class GameStageRewardType : BaseParameterType
    {
        public string Name => "game_stage_reward_type";

        public Type Type => typeof(string);
    }

    /// <summary>"game_stage_type"</summary>
    public sealed class GameStageType : BaseParameterType
    {
        public string Name => "game_stage_type";

        public Type Type => typeof(string);
    }

    /// <summary>"game_vendor_id"</summary>
    public sealed class GameVendorID : BaseParameterType
    {
        public string Name => "game_vendor_id";

        public Type Type => typeof(string);
    }
}
