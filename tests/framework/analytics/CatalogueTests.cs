/*
 * Checks event schemas by filling them through constructors and setters and comparing the table
 * they produce with literal keys and values. All tests go through AssertCarries, which also
 * expresses that a key must be missing. The keys are written out as literals on purpose of
 * comparison, so renaming one in a schema fails here. A boot is made for each test case and
 * disposed after it, as the schemas are built while the framework is running.
 */
using Vorlic.TestKit;
using ZVAnalytics.Analytics;

namespace Vorlic.Framework.Tests.Analytics;

/// <summary>What the events that carry many parameters write, key by key.</summary>
public sealed class CatalogueTests : IDisposable
{
    readonly HeadlessBoot m_boot = Monetisation.FrameworkBoot.Create();

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// An expected null means that the key must be absent, not that it holds null. Other values are
    /// compared as boxed objects, so the numeric type counts as well: 19L asks for a long and 7 for
    /// an int. Keys that are not listed are not checked, so an extra key in the table goes
    /// unnoticed.
    /// </summary>
    static void AssertCarries(BaseSchema schema, params (string Key, object? Value)[] expected)
    {
        var table = schema.GetDataHastable();
        foreach (var (key, value) in expected)
        {
            if (value == null)
                Assert.False(table.ContainsKey(key), key);
            else
                Assert.Equal(value, table[key]);
        }
    }

    /// <summary>
    /// Each row gives a setter call, the key it should write and the value expected there. The row
    /// with an empty unique identifier expects null, because an empty text must leave the key out.
    /// The member has to be static for MemberData to read it.
    /// </summary>
    public static TheoryData<Action<AdSchema>, string, object?> AdSetters() => new()
    {
        { s => s.SetInteractionClicked(), "app_ad_type", "clicked" },
        { s => s.SetInteractionShown(), "app_ad_type", "shown" },
        { s => s.SetInteractionClosed(), "app_ad_type", "closed" },
        { s => s.SetInteractionSkipped(), "app_ad_type", "skipped" },
        { s => s.SetInteractionFailed(), "app_ad_type", "failed" },
        { s => s.SetInteractionRewarded(), "app_ad_type", "rewarded" },
        { s => s.SetBidUSD(0.25f), "app_ad_bid_usd", 0.25f },
        { s => s.SetAdProvider("Nivora"), "app_ad_provider", "Nivora" },
        { s => s.SetAdUniqueID("u1"), "app_ad_unique_id", "u1" },
        { s => s.SetAdUniqueID(""), "app_ad_unique_id", null },
        { s => s.SetSimulated(true), "app_ad_simulation", true },
        { s => s.SetImpressionsCount(7), "app_ad_impressions_count", 7 },
    };

    [Theory]
    [MemberData(nameof(AdSetters))]
    public void Each_ad_event_setter_writes_its_key(Action<AdSchema> set, string key, object? value)
    {
        var schema = new AdInterstitialSchema("Nivora", "level_complete");
        set(schema);
        // Besides the setter's own key, the three values that come from construction are checked
        // again, so a setter that overwrites the context, the location or the event name fails.
        AssertCarries(schema, (key, value), ("app_ad_context", "Nivora"), ("app_ad_location", "level_complete"), ("event_info_type", "ad_interstitial"));
    }

    [Fact]
    public void A_house_ad_impression_carries_its_campaign_and_leaves_out_empty_texts()
    {
        // The arguments are positional and many neighbours share a type, so the numbers all differ
        // and the two flags are opposite: swapping 2 and 9, or true and false, would show up under
        // the wrong key. The two empty texts are the target game and the Tenjin campaign name,
        // whose keys must be missing.
        var schema = new XPromoAdSchema("int", "u1", "creative", "", "campaign", "ml", "", 2, 9, 0.5f, 1.5f, 0.75f, 3.25f, true, false);
        AssertCarries(schema, ("event_info_type", "xpromo_impression"), ("app_ad_type", "int"), ("app_ad_unique_id", "u1"), ("app_creative_id", "creative"),
            ("app_creative_target_game_id", null), ("app_campaign_id", "campaign"), ("app_campaign_type", "ml"), ("app_campaign_tenjin_campaign_name", null),
            ("app_campaign_impression_index", 2), ("app_ad_impressions_count", 9), ("app_campaign_probability", 0.5f), ("app_campaign_ltv", 1.5f),
            ("app_campaign_bid", 0.75f), ("app_user_ltv", 3.25f), ("app_ad_no_fill", true), ("app_ad_simulation", false));
    }

    [Fact]
    public void A_house_ad_touch_carries_its_stage_and_leaves_out_empty_texts() =>
        AssertCarries(new AdTouchesSchema("ad", "", "touches", 2, 1), ("event_info_type", "ad_touches"), ("app_ad_id", "ad"), ("app_ad_unique_id", null),
            ("app_ad_data", "touches"), ("app_ad_stage_index", 2), ("app_ad_partition_index", 1));

    [Fact]
    public void The_game_over_event_writes_every_setter_under_its_key()
    {
        // The empty stage identifier must leave out game_stage_id, while the level value 3 and the
        // stage value 2 are still written.
        var schema = new GameOverStatsSchema("level", 3, "", 2);
        // The enum member is written as the lower-case text "skipped".
        schema.SetGameStageOutcome(GameOverStatsSchema.CompletedStatus.SKIPPED);
        schema.SetGameStageItem("item");
        schema.SetGameLevelContext("level context");
        schema.SetGameStageContext("stage context");
        schema.SetGameStageEnvObjectID("env id");
        schema.SetGameStageEnvObjectType("env type");
        schema.SetGameStagePlayerObjectID("player id");
        schema.SetGameStagePlayerObjectType("player type");
        schema.SetGameStageRewardID("reward id");
        schema.SetGameStageRewardType("reward type");
        schema.SetGameLevelType("level type");
        schema.SetGameStageType("stage type");
        // From here each numeric setter gets a number of its own, 11 to 19, so a value that lands
        // under another setter's key is noticed.
        schema.SetGameStagePlayerObjectHealth(11);
        schema.SetGameStageCount(12);
        schema.SetGameStageScore(13);
        schema.SetGameStagePlayerObjectCount(14);
        schema.SetGameStageEnvObjectCount(15);
        schema.SetGameStagePosition(16);
        // Reading the damage before it has been set must give 0 rather than fail.
        Assert.Equal(0, schema.GameStageEnvObjectDamage);
        schema.GameStageEnvObjectDamage = 17;
        schema.GameStageEnvObjectHealth = 18;
        schema.SetGameStageRewardUsed(true);
        schema.SetGameStageDuration(19L);
        schema.SetGameStageProgression(0.5f);
        schema.SetGameStageDistance(2.5f);
        // The two properties must read back what was assigned, and the table below must hold the
        // same 17 and 18.
        Assert.Equal((17, 18), (schema.GameStageEnvObjectDamage, schema.GameStageEnvObjectHealth));
        AssertCarries(schema, ("event_info_type", "game_over_stats"), ("game_level_id", "level"), ("game_stage_id", null), ("game_level_value", 3),
            ("game_stage_value", 2), ("game_stage_outcome", "skipped"), ("game_stage_item", "item"), ("game_level_context", "level context"),
            ("game_stage_context", "stage context"), ("game_stage_env_object_id", "env id"), ("game_stage_env_object_type", "env type"),
            ("game_stage_player_object_id", "player id"), ("game_stage_player_object_type", "player type"), ("game_stage_reward_id", "reward id"),
            ("game_stage_reward_type", "reward type"), ("game_level_type", "level type"), ("game_stage_type", "stage type"),
            ("game_stage_player_object_health", 11), ("game_stage_count", 12), ("game_stage_score", 13), ("game_stage_player_object_count", 14),
            ("game_stage_env_object_count", 15), ("game_stage_position", 16), ("game_stage_env_object_damage", 17), ("game_stage_env_object_health", 18),
            ("game_stage_reward_used", true), ("game_stage_duration", 19L), ("game_stage_progression", 0.5f), ("game_stage_distance", 2.5f));
    }
}
