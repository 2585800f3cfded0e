/*
 * Checks how JSON text becomes the fields of a mapped server object and how those fields are
 * written back. Many tests go through Parse, which fills a new Sample straight away, so a field
 * that the mapping leaves alone still shows its initializer, and several expected values are those
 * initializers. Sample and Inner pair keys with fields in AddMappings, while the tests of partial
 * parsing and of prices use Currency and Product instead.
 */
using System.Globalization;
using Xunit;
using ZVServer.Requests;
using ZVServer.Server;

namespace Vorlic.Framework.Tests.Settings;

public sealed class MappingTests
{
    /// <summary>A server object with one field of each kind the mapping knows.</summary>
    public sealed class Sample : ServerObjectBase
    {
        /// <summary>
        /// Starts at 7, not zero, so that a skipped value can be told from one converted to 0 or 1.
        /// </summary>
        public int number = 7;
        public long big;
        public float ratio;
        public string? label;
        public float[]? values;
        public int[]? list = [9];
        public Dictionary<string, int>? counts;
        public Inner? inner;
        /// <summary>
        /// A depth of 3 differs from the initializer of Inner, so a replaced object would show 1
        /// where an updated one keeps 3.
        /// </summary>
        public Inner? present = new() { depth = 3 };

        protected override void AddMappings()
        {
            AddMapping("number", nameof(number), false);
            // Repeats a key on purpose: "number" stays with the field of the line above, and big
            // is filled only through its own key.
            AddMapping("number", nameof(big), false);
            AddMapping("big", nameof(big), false);
            AddMapping("ratio", nameof(ratio), false);
            AddMapping("label", nameof(label), false);
            AddMapping("values", nameof(values), false);
            AddMapping("list", nameof(list), false);
            AddMapping("counts", nameof(counts), false);
            AddMapping("inner", nameof(inner), false);
            AddMapping("present", nameof(present), false);
        }
    }

    public sealed class Inner : ServerObjectBase
    {
        public int depth = 1;

        /// <summary>
        /// The flag is true here and false throughout Sample, which is what separates the two kinds
        /// of written table in the upload test.
        /// </summary>
        protected override void AddMappings() => AddMapping("depth", nameof(depth), true);
    }

    static Sample Parse(string json)
    {
        var sample = new Sample();
        sample.ParseResponse((JsonTable)JSON.JsonDecode(json)!, populateNow: true);
        return sample;
    }

    /// <summary>
    /// Halves go to the even neighbour, so 12.5 gives 12 and 13.5 gives 14. A boolean or null is no
    /// error for this field: it keeps its 7.
    /// </summary>
    [Theory]
    [InlineData("\"12\"", 12)]
    [InlineData("12.5", 12)]
    [InlineData("13.5", 14)]
    [InlineData("true", 7)]
    [InlineData("null", 7)]
    public void An_integer_field_converts_what_it_can(string value, int expected) =>
        Assert.Equal(expected, Parse("{\"number\":" + value + "}").number);

    /// <summary>
    /// 9999999999 is above the int maximum of 2147483647, and 1e39 is above the float maximum of
    /// about 3.4e38. A null inside an array fails, though a null for a plain integer field is
    /// skipped, and a failure inside a nested object fails the outer parse too.
    /// </summary>
    [Theory]
    [InlineData("{\"number\":9999999999}")]
    [InlineData("{\"number\":\"twelve\"}")]
    [InlineData("{\"number\":1e30}")]
    [InlineData("{\"values\":[1, null]}")]
    [InlineData("{\"inner\":{\"depth\":\"x\"}}")]
    [InlineData("{\"ratio\":\"NaN\"}")]
    [InlineData("{\"ratio\":\"Infinity\"}")]
    [InlineData("{\"ratio\":\"-Infinity\"}")]
    [InlineData("{\"ratio\":\"1e39\"}")]
    public void Values_that_cannot_fit_fail_the_whole_parse(string json) =>
        Assert.Throws<ServerObjectParseException>(() => Parse(json));

    [Fact]
    public void A_partial_parse_fills_the_document_keys_alone()
    {
        var currency = new Currency();
        currency.ParseResponePartial((JsonTable)JSON.JsonDecode("{\"object_id\": \"c1\", \"object_type\": \"currency\", \"updated_on\": 5, " +
            "\"created_on\": 4, \"deleted_on\": 3, \"name\": \"gold\"}")!, initEmptyArrays: false);
        Assert.Equal(("c1", "currency", 5L, 4L, 3L), (currency.objectID, currency.objectType, currency.updatedOn, currency.createdOn, currency.deletedOn));
        // The table does hold a name, so null shows that the partial parse passed over it.
        Assert.Null(currency.name);
    }

    [Fact]
    public void A_key_declared_twice_keeps_its_first_field() =>
        Assert.Equal(0, Parse("{\"number\":5}").big);

    [Fact]
    public void Texts_and_numbers_convert_in_the_invariant_culture_whatever_the_device()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // A culture that writes decimals with a comma and groups thousands with a dot, as a German device does.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            // Under these separators a culture-bound read would take "2.5" as 25, and 0.25 would
            // be written as "0,25".
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            var sample = Parse("{\"ratio\":\"2.5\", \"label\":0.25}");
            Assert.Equal(2.5f, sample.ratio);
            Assert.Equal("0.25", sample.label);
        }
        finally
        {
            // Restored even when an assertion throws, so that the comma culture does not leak into
            // code that runs later on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Arrays_are_replaced_only_by_lists_with_elements()
    {
        Assert.Equal([9], Parse("{\"list\":[]}").list!);
        Assert.Equal([9], Parse("{\"list\":\"x\"}").list!);
        Assert.Equal([1, 2], Parse("{\"list\":[1, 2]}").list!);
        // A boolean element keeps its place as 0 instead of being dropped, so the array stays as
        // long as the list.
        Assert.Equal([1f, 2.5f, 0f], Parse("{\"values\":[1, \"2.5\", true]}").values!);
    }

    [Fact]
    public void Nested_objects_are_updated_in_place_and_made_when_missing()
    {
        // The number 5 is no object, so nothing is read from it: present keeps its depth of 3,
        // while the null inner is still created with its default of 1.
        var sample = Parse("{\"present\":5, \"inner\":5}");
        Assert.Equal(3, sample.present!.depth);
        Assert.Equal(1, sample.inner!.depth);
    }

    [Fact]
    public void Maps_are_updated_key_by_key_and_skip_nulls()
    {
        var sample = Parse("{\"counts\":{\"a\":1, \"b\":null, \"c\":\"3\"}}");
        Assert.Equal(new Dictionary<string, int> { ["a"] = 1, ["c"] = 3 }, sample.counts);
        // The second parse goes into the same object: "a" is overwritten with 5, and "c" survives
        // although the new table lacks it.
        sample.ParseResponse((JsonTable)JSON.JsonDecode("{\"counts\":{\"a\":5}}")!, populateNow: true);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 5, ["c"] = 3 }, sample.counts);
    }

    [Fact]
    public void Writing_back_walks_the_keys_and_honours_the_upload_flag()
    {
        var sample = Parse("{\"label\":\"x\", \"inner\":{\"depth\":4}}");
        var table = sample.GenerateHashTable(false);
        Assert.Equal("x", table["label"]);
        Assert.Equal(4, ((JsonTable)table["inner"]!)["depth"]);
        // Empty although inner holds an uploadable depth, because the entry for inner in Sample is
        // itself not flagged.
        Assert.Empty(sample.GenerateHashTable(true));
        Assert.Equal(new JsonTable { ["depth"] = 4 }, sample.inner!.GenerateHashTable(true));
    }

    /// <summary>
    /// Without a cost the price is -1 and the currency empty. In the last case the second cost of 9
    /// is ignored.
    /// </summary>
    [Theory]
    [InlineData("{}", -1, "", "")]
    [InlineData("{\"costs\":[],\"side_effects\":[]}", -1, "", "")]
    [InlineData("{\"costs\":[{\"value\":40,\"related_code\":\"coin\"},{\"value\":9}],\"side_effects\":[{\"related_code\":\"a\"},{\"related_code\":\"b\"}]}", 40, "coin", "a,b")]
    public void A_product_reads_its_price_from_the_first_cost_and_its_contents_in_order(string json, int cost, string currency, string codes)
    {
        var product = new Product();
        product.ParseResponse((JsonTable)JSON.JsonDecode(json)!, populateNow: true);
        Assert.Equal(cost, product.GetCost());
        Assert.Equal(currency, product.GetCostCurrency());
        Assert.Equal(codes, string.Join(",", product.GetInventoryItemCodes()));
    }

    [Fact]
    public void A_product_built_with_empty_entries_has_no_price_and_grants_only_what_is_named()
    {
        var product = new Product { costs = [null!], sideEffects = [null!, new Product.SideEffect { relatedCode = "a" }] };
        Assert.Equal(-1, product.GetCost());
        Assert.Equal("", product.GetCostCurrency());
        Assert.Equal(["a"], product.GetInventoryItemCodes());
    }
}
