/*
 * Tests the rules by which schemas turn their input into event fields: which slots and value types
 * are accepted, how currencies and device types are named, and what happens to numbers out of
 * range. Each test builds a schema and reads the table from GetDataHastable, without sending
 * anything through a provider. Input that breaks a rule is left out or replaced instead of raising
 * an exception. Each case runs in its own boot, disposed afterwards.
 */
using Vorlic.TestKit;
using ZVAnalytics.Analytics;

namespace Vorlic.Framework.Tests.Analytics;

public sealed class EventFormatTests : IDisposable
{
    readonly HeadlessBoot m_boot = Monetisation.FrameworkBoot.Create();

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// Takes an object so that the boxed type reaches SetDictValue unchanged. The balance parameter
    /// accepts a long, so 5L is stored while the int 5 is left out.
    /// </summary>
    sealed class LongProbe : ClosedSchema
    {
        public LongProbe(object value)
        {
            m_eventName = "probe";
            SetDictValue<AnalyticParameterTypes.GameCurrencyBalance>(value);
        }
    }

    /// <summary>
    /// Slots run from 0 to 4. Index 5 and index -1 are ignored without an exception.
    /// </summary>
    [Theory]
    [InlineData(4, "generic_int_4", true)]
    [InlineData(5, "generic_int_5", false)]
    [InlineData(-1, "generic_int_-1", false)]
    public void Generic_events_keep_five_slots_per_type(int index, string key, bool stored)
    {
        var generic = new GenericEvent();
        generic.SetEventName("x");
        generic.SetIntParam(index, 1);
        Assert.Equal(stored, generic.GetDataHastable().ContainsKey(key));
        Assert.Equal("x", generic.GetUniqueKeyForJoin());
    }

    [Theory]
    [InlineData(5L, true)]
    [InlineData(5, false)]
    public void A_value_of_another_type_than_the_parameter_is_left_out(object value, bool stored) =>
        Assert.Equal(stored, new LongProbe(value).GetDataHastable().ContainsKey("game_currency_balance"));

    /// <summary>
    /// Only a soft currency gets its code appended, and only if the code is not empty; a hard
    /// currency drops it.
    /// </summary>
    [Theory]
    [InlineData(CurrencyTransactionSchema.CurrencyType.SOFT, "", "soft_currency")]
    [InlineData(CurrencyTransactionSchema.CurrencyType.SOFT, "gems", "soft_currency_gems")]
    [InlineData(CurrencyTransactionSchema.CurrencyType.HARD, "gems", "hard_currency")]
    public void Currency_transactions_name_their_currency(CurrencyTransactionSchema.CurrencyType type, string code, string expected) =>
        Assert.Equal(expected, new CurrencyTransactionSchema(type, code, 5, 10, "shop").GetDataHastable()["game_currency_type"]);

    /// <summary>
    /// The size is the diagonal in pixels divided by the dpi. 1080 by 1920 has a diagonal of about
    /// 2203, which gives 5.5 inches at 400 dpi and 11 at 200. 675 at 100 dpi is exactly 6.75 and
    /// still a mobile, and a dpi of 0 counts as a mobile too.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 400f, "MOBILE")]
    [InlineData(1080, 1920, 200f, "TABLET")]
    [InlineData(675, 0, 100f, "MOBILE")]
    [InlineData(100, 100, 0f, "MOBILE")]
    public void A_new_player_is_a_tablet_only_past_six_and_three_quarter_inches(int width, int height, float dpi, string expected)
    {
        var device = new DeviceFacts("Desktop", "linux", "X64", dpi, width, height, 4096);
        var table = new PlayerCreatedSchema("GB", new[] { "a", "b" }, device).GetDataHastable();
        Assert.Equal(expected, table["game_device_type"]);
        Assert.Equal("a,b", table["game_segment_id"]);
    }

    /// <summary>
    /// 2147483648 is one more than the largest int, so it becomes -1, while 1500 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(2147483648L, -1L)]
    [InlineData(1500L, 1500L)]
    public void An_impression_load_time_out_of_range_is_sent_as_minus_one(long loadTime, long sent)
    {
        var table = AdImpressionSchema.Create<AdImpressionStandardSchema>("1", "u", "n", "Rewarded video", "id", "", null, "", "", "", 0, "GB", "p", "net", "pl", "{}", "uid", loadTime)
            .GetDataHastable();
        Assert.Equal(sent, table["app_ad_load_time"]);
        Assert.False(table.ContainsKey("app_ad_publisher_revenue"));
        Assert.False(table.ContainsKey("app_ad_currency"));
    }

    [Fact]
    public void Every_event_carries_its_name_and_the_standard_fields_when_sent()
    {
        var table = new ProgressionSchema("weapon").GetDataHastable();
        Assert.Equal("progression", table["event_info_type"]);
        Assert.Equal("vorlic", table["game_info_id"]);
        // Only the presence of these fields is checked, whereas the event name and the game
        // identifier are compared with fixed values.
        foreach (var key in new[] { "event_info_created", "event_info_submitted", "event_info_timezone_offset", "game_session_id", "game_vendor_id" })
            Assert.True(table.ContainsKey(key), key);
    }
}
