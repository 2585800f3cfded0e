/*
 * Checks the JSON reader and writer, first by fixed examples and then by random values. The
 * examples settle how numbers are typed, which malformed text is tolerated, how escapes and
 * surrogates are treated and what the writer refuses. The random tests feed the reader arbitrary
 * text, which must not throw, and send generated values through writer and reader, where
 * AssertSame compares the two sides at the precision the format keeps.
 */
using System.Globalization;
using CsCheck;
using ZVCore.Utils;

namespace Vorlic.Framework.Tests.Core.Utils;

public sealed class JsonSerializerTests
{
    /// <summary>
    /// The limits are not symmetric: 2147483647 is still an int and 2147483648 a long, but
    /// -2147483648, which would fit an int, is read as a long too. A point or an exponent gives a
    /// float even for a whole number such as 1.0.
    /// </summary>
    [Theory]
    [InlineData("123456789", typeof(int))]
    [InlineData("2147483647", typeof(int))]
    [InlineData("2147483648", typeof(long))]
    [InlineData("-2147483648", typeof(long))]
    [InlineData("-123456789", typeof(int))]
    [InlineData("123456789012", typeof(long))]
    [InlineData("1.5", typeof(float))]
    [InlineData("1.0", typeof(float))]
    [InlineData("1E-05", typeof(float))]
    [InlineData("1E+15", typeof(float))]
    public void Numbers_are_typed_by_point_exponent_and_length(string text, Type expected)
    {
        var value = JsonSerializer.JsonDecode(text, out var ok);
        Assert.True(ok);
        Assert.IsType(expected, value);
    }

    /// <summary>
    /// Doubled, trailing and missing commas all give the same two entries.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":1,,\"b\":2,}")]
    [InlineData("{\"a\":1 \"b\":2}")]
    public void Commas_are_lenient(string text)
    {
        var table = Assert.IsType<Hashtable>(JsonSerializer.JsonDecode(text));
        Assert.Equal(2, table.Count);
        Assert.Equal(2, table["b"]);
    }

    /// <summary>
    /// The escapes with a blank among their digits matter because .NET's usual hex parsing allows
    /// white space at either end and would accept them. The last three numbers lie beyond a 32-bit
    /// float, whose largest value is about 3.4E+38, and spoil the whole container.
    /// </summary>
    [Theory]
    [InlineData("[1, 2")]
    [InlineData("{\"a\": True}")]
    [InlineData("{\"a\": \"\\uZZZZ\"}")]
    [InlineData("{\"a\": \"\\u 041\"}")]
    [InlineData("{\"a\": \"\\u041 \"}")]
    [InlineData("{\"a\": 1.5e400}")]
    [InlineData("[1E+39]")]
    [InlineData("[-3.5E+38]")]
    public void Malformed_containers_read_as_null_with_the_flag_down(string text)
    {
        Assert.Null(JsonSerializer.JsonDecode(text, out var ok));
        Assert.False(ok);
    }

    [Fact]
    public void Keywords_are_case_sensitive_and_trailing_text_is_ignored()
    {
        // Reading stops as soon as one value is complete, so the rest of the text is not looked at
        // and the result is simply true.
        Assert.Equal(true, JsonSerializer.JsonDecode("trueish"));
        Assert.Equal(1, JsonSerializer.JsonDecode("1 garbage"));
    }

    [Fact]
    public void Non_finite_numbers_are_written_as_null_so_the_record_stays_readable()
    {
        var table = new Hashtable { ["coins"] = 5, ["nan"] = float.NaN, ["inf"] = double.PositiveInfinity };
        var text = JsonSerializer.JsonEncode(table)!;
        var back = Assert.IsType<Hashtable>(JsonSerializer.JsonDecode(text, out var ok));
        Assert.True(ok);
        Assert.Equal(5, back["coins"]);
        Assert.Null(back["nan"]);
        Assert.Null(back["inf"]);
    }

    [Theory]
    [InlineData("\"\\ud800\"", new[] { 0xd800 })]
    [InlineData("\"\\ud800x1234567\"", new[] { 0xd800, 'x', '1', '2', '3', '4', '5', '6', '7' })]
    [InlineData("\"\\udc00\\ud800\"", new[] { 0xdc00, 0xd800 })]
    [InlineData("\"\\ud83d\\ude00\"", new[] { 0xd83d, 0xde00 })]
    [InlineData("\"\\ud800\\u0041\"", new[] { 0xd800, 'A' })]
    public void A_high_surrogate_joins_only_a_real_low_surrogate_escape(string json, int[] units)
    {
        var expected = new string(units.Select(u => (char)u).ToArray());
        Assert.Equal(expected, JsonSerializer.JsonDecode(json, out var ok));
        Assert.True(ok);
    }

    [Fact]
    public void Writer_escapes_every_unit_outside_printable_ascii()
    {
        Assert.Equal("\"\\u00e9\\t/\\\\\\\"\\u000b\"", JsonSerializer.JsonEncode("é\t/\\\"\v"));
        // Numbers are written with 15 significant digits as doubles, so 0.1f shows its widened
        // value, and the 19-digit long below loses its last digits and gains an exponent.
        Assert.Equal("0.100000001490116", JsonSerializer.JsonEncode(0.1f));
        Assert.Equal("1.23456789012346E+18", JsonSerializer.JsonEncode(1234567890123456789L));
    }

    [Fact]
    public void Pretty_output_sorts_keys_indents_by_three_and_keeps_arrays_on_one_line()
    {
        // The outer keys go in as b, a and must come out sorted. An object inside an array is
        // written compactly even in pretty mode.
        var inner = new Hashtable { ["c"] = new ArrayList { 1, new Hashtable { ["d"] = 2 } } };
        var text = JsonSerializer.JsonEncode(new Hashtable { ["b"] = 1, ["a"] = inner }, isPretty: true);
        Assert.Equal("{\n   \"a\": {\n      \"c\": [1, {\"d\":2}]\n   },\n   \"b\": 1\n}", text);
    }

    [Fact]
    public void Values_of_other_kinds_make_the_writer_give_null()
    {
        // One unsupported value, here a generic list or an enum, turns the whole result into null,
        // not just its own element. A real null is supported and is written as such.
        Assert.Null(JsonSerializer.JsonEncode(new List<int> { 1 }));
        Assert.Null(JsonSerializer.JsonEncode(new ArrayList { DayOfWeek.Monday }));
        Assert.Equal("[\"a\", null]", JsonSerializer.JsonEncode(new object?[] { "a", null }));
    }

    [Fact]
    public void Deep_nesting_fails_instead_of_overflowing_the_stack()
    {
        // A stack overflow cannot be caught in .NET and would end the test process, so the reader
        // has to give up on its own.
        Assert.Null(JsonSerializer.JsonDecode(new string('[', 100000), out var ok));
        Assert.False(ok);
    }

    [Fact]
    public void Arbitrary_text_never_throws()
    {
        Gen.String.Sample(text => JsonSerializer.JsonDecode(text), iter: 20000);
        // Random strings rarely resemble JSON; drawing from the characters of its grammar takes
        // the reader further into its branches.
        Gen.Char["{}[]\",:\\u0123456789.eE-+tfnrl ab"].Array[0, 60].Select(c => new string(c))
            .Sample(text => JsonSerializer.JsonDecode(text), iter: 20000);
    }

    /// <summary>
    /// The char arrays can hold lone surrogates, and the doubles up to 1e40 fall on both sides of
    /// the 32-bit float limit, so numbers that must turn into null occur as well.
    /// </summary>
    static readonly Gen<object?> s_scalar = Gen.OneOf<object?>(
        Gen.Int.Select(i => (object?)i),
        Gen.Bool.Select(b => (object?)b),
        Gen.String.Select(s => (object?)s),
        Gen.Char.Array[0, 8].Select(c => (object?)new string(c)),
        Gen.Float.Where(float.IsFinite).Select(f => (object?)f),
        Gen.Long.Select(l => (object?)l),
        Gen.Double.Select(d => (object?)d),
        Gen.Double[-1e40, 1e40].Select(d => (object?)d),
        Gen.Int[0, 0].Select(_ => (object?)null));

    /// <summary>
    /// Beyond depth 3 only scalars are drawn, which bounds the nesting. Above that, four draws in
    /// six are scalars, and lists and tables hold five items at most.
    /// </summary>
    static readonly Gen<object?> s_value = Gen.Recursive<object?>((depth, value) => depth > 3
        ? s_scalar
        : Gen.Frequency(
            (4, s_scalar),
            (1, value.Array[0, 5].Select(items => (object?)new ArrayList(items))),
            (1, Gen.Dictionary(Gen.String, value)[0, 5].Select(d => (object?)new Hashtable(d)))));

    [Fact]
    public void What_the_writer_writes_reads_back_equal()
    {
        s_value.Sample(value =>
        {
            foreach (var pretty in new[] { false, true })
            {
                var text = JsonSerializer.JsonEncode(value, pretty)!;
                var back = JsonSerializer.JsonDecode(text, out var ok);
                Assert.True(ok, text);
                AssertSame(value, back);
            }
        }, iter: 3000);
    }

    // Numbers come back by the reader's typing, and a written number with a point or an exponent is read as a 32-bit
    // float: compare them at that precision. One that no 32-bit float holds is written as null.
    static void AssertSame(object? expected, object? actual)
    {
        switch (expected)
        {
            case Hashtable t:
                var back = Assert.IsType<Hashtable>(actual);
                // Comparing the counts catches extra entries, which the loop over the expected
                // keys would miss.
                Assert.Equal(t.Count, back.Count);
                foreach (DictionaryEntry e in t)
                    AssertSame(e.Value, back[e.Key]);
                break;
            case ArrayList l:
                var list = Assert.IsType<ArrayList>(actual);
                Assert.Equal(l.Count, list.Count);
                for (var i = 0; i < l.Count; i++)
                    AssertSame(l[i], list[i]);
                break;
            case int or long or float or double:
                var number = Convert.ToDouble(expected, CultureInfo.InvariantCulture);
                // A double such as 1e39 becomes infinity when narrowed, and NaN stays NaN; both
                // are written as null.
                if (!float.IsFinite((float)number))
                {
                    Assert.Null(actual);
                    break;
                }

                Assert.True(actual is int or long or float, $"{number} came back as {actual}");
                var read = Convert.ToDouble(actual, CultureInfo.InvariantCulture);
                // The relative part allows for rounding to a 32-bit float. The added Epsilon
                // covers values near zero: 1e-46 reads back as 0, which the relative part alone
                // would reject.
                Assert.True(Math.Abs(read - number) <= Math.Abs(number) * 1e-6 + float.Epsilon, $"{number} came back as {read}");
                break;
            default:
                Assert.Equal(expected, actual);
                break;
        }
    }
}
