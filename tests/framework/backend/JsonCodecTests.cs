/*
 * Pins down the text format of the JSON codec and, for string escapes, its agreement with
 * ZVCore.Utils.JsonSerializer. The tests call the static encode and decode methods directly and
 * need no host. Both directions fail as a whole: one bad value inside a list or table makes the
 * entire result null.
 */
using Xunit;

namespace Vorlic.Framework.Tests.Backend;

public sealed class JsonCodecTests
{
    [Fact]
    public void Both_codecs_escape_texts_alike()
    {
        const string text = "q\"b\\s/\b\f\n\r\t\u0001~\u007fé\U0001F600";
        const string written = "\"q\\\"b\\\\s/\\b\\f\\n\\r\\t\\u0001~\\u007f\\u00e9\\ud83d\\ude00\"";
        Assert.Equal(written, JSON.JsonEncode(text));
        Assert.Equal(written, ZVCore.Utils.JsonSerializer.JsonEncode(text));
        Assert.Equal(text, JSON.JsonDecode(written));
        Assert.Equal(text, ZVCore.Utils.JsonSerializer.JsonDecode(written));

        // A solidus may be escaped; an escape that means nothing drops the letter after the backslash.
        Assert.Equal("a/bc", JSON.JsonDecode("\"a\\/b\\qc\""));
        Assert.Equal("a/bc", ZVCore.Utils.JsonSerializer.JsonDecode("\"a\\/b\\qc\""));
    }

    /// <summary>
    /// Whole numbers become int when they fit and long otherwise, but the int range is symmetric:
    /// -2147483647 is an int while -2147483648, which would fit, is a long. A point or an exponent
    /// makes a float even of a whole value such as 1.0.
    /// </summary>
    [Theory]
    [InlineData("123456789", typeof(int))]
    [InlineData("1234567890", typeof(int))]
    [InlineData("2147483648", typeof(long))]
    [InlineData("-2147483647", typeof(int))]
    [InlineData("-2147483648", typeof(long))]
    [InlineData("123456789012", typeof(long))]
    [InlineData("1.0", typeof(float))]
    [InlineData("1e3", typeof(float))]
    [InlineData("1E3", typeof(float))]
    public void Numbers_take_their_type_from_how_they_are_written(string text, Type expected) =>
        Assert.IsType(expected, JSON.JsonDecode(text));

    [Theory]
    [InlineData("{\"a\":1 \"b\":2}")]
    [InlineData("{\"a\":1,,\"b\":2}")]
    public void Commas_between_members_are_optional(string text)
    {
        var table = Assert.IsType<JsonTable>(JSON.JsonDecode(text));
        Assert.Equal([1, 2], table.Values.Cast<int>());
    }

    [Fact]
    public void A_repeated_key_keeps_the_last_value() =>
        Assert.Equal(2, ((JsonTable)JSON.JsonDecode("{\"k\":1,\"k\":2}")!)["k"]);

    /// <summary>
    /// The less obvious cases are a high surrogate followed by a plain letter, a low surrogate on
    /// its own, numbers beyond the float range (about 3.4E+38), and a space among the four hex
    /// digits of an escape.
    /// </summary>
    [Theory]
    [InlineData("[1, 2")]
    [InlineData("{\"a\":")]
    [InlineData("\"open")]
    [InlineData("\"\\ud800x\"")]
    [InlineData("\"\\udc00\"")]
    [InlineData("nonsense")]
    [InlineData("{\"weight\": 1e39}")]
    [InlineData("[-3.5E+38, -1e39]")]
    [InlineData("\"\\u 041\"")]
    public void Malformed_text_gives_null_and_no_success(string text)
    {
        Assert.Null(JSON.JsonDecode(text, out var success));
        Assert.False(success);
    }

    [Fact]
    public void Nesting_beyond_the_limit_is_a_decode_failure_not_a_crash()
    {
        // A stack overflow cannot be caught in .NET and would end the whole test run, so the
        // decoder has to stop by depth. The limit must lie between the 200 levels that still
        // decode and these 100000.
        var deep = new string('[', 100000) + new string(']', 100000);
        Assert.Null(JSON.JsonDecode(deep, out var success));
        Assert.False(success);
        Assert.NotNull(JSON.JsonDecode(new string('[', 200) + new string(']', 200)));
    }

    [Fact]
    public void A_surrogate_pair_survives_a_round_trip()
    {
        var text = Assert.IsType<string>(JSON.JsonDecode("\"\\ud83d\\ude00\""));
        Assert.Equal(2, text.Length);
        Assert.Equal("\"\\ud83d\\ude00\"", JSON.JsonEncode(text));
    }

    [Fact]
    public void Encoding_is_ascii_with_comma_space_separators()
    {
        Assert.Equal("{\"k\":\"\\u00e9\"}", JSON.JsonEncode(new JsonTable { ["k"] = "é" }));
        Assert.Equal("[1, \"x\", true, null]", JSON.JsonEncode(new List<object?> { 1, "x", true, null }));
        // 0.1f widened to double is 0.10000000149011612; fifteen significant digits of that give
        // this text.
        Assert.Equal("0.100000001490116", JSON.JsonEncode(0.1f));
        Assert.Equal("1E+16", JSON.JsonEncode(1e16));
    }

    /// <summary>
    /// JSON has no form for NaN or infinity, so the valid "coins" entry is lost too and no partial
    /// text comes out.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void A_number_that_cannot_be_read_back_fails_the_whole_encoding(object number) =>
        Assert.Null(JSON.JsonEncode(new JsonTable { ["coins"] = 5, ["weight"] = number }));

    [Fact]
    public void A_value_of_an_unknown_class_fails_the_whole_encoding() =>
        Assert.Null(JSON.JsonEncode(new JsonTable { ["k"] = new object() }));

    [Fact]
    public void Key_order_is_insertion_order_so_texts_match_across_processes()
    {
        var table = new JsonTable { ["zeta"] = 1, ["alpha"] = 2, ["mid"] = 3 };
        Assert.Equal("{\"zeta\":1, \"alpha\":2, \"mid\":3}", JSON.JsonEncode(table));
        // Decoding must keep the order as well, or the second encoding would differ from the
        // first.
        Assert.Equal(JSON.JsonEncode(table), JSON.JsonEncode(JSON.JsonDecode(JSON.JsonEncode(table)!)));
    }
}
