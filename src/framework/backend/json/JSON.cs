/*
 * Converts JSON text to plain objects and back through two separate recursive walks. Decoding
 * creates one JsonReader per text; its ParseValue peeks at the next token and hands over to the
 * object, array, string or number parser, and the container parsers call back into ParseValue for
 * what they hold. These parsers share the reader's position and a ref success flag that they only
 * turn false, so a failure deep inside ends the whole decode. Encoding goes from JsonEncode to
 * SerializeValue, which picks a writer by runtime type and recurses through containers into one
 * shared StringBuilder.
 */
using System.Text;

/// <summary>
/// The back end's JSON codec. Objects decode to ordered text-keyed tables (<see cref="JsonTable"/>), arrays to lists, and numbers to 32-bit
/// integers, 64-bit integers or 32-bit floats by how they are written; the object mapping relies on exactly these.
/// </summary>
public static class JSON
{
    /// <summary>
    /// Stands for the end of the text and also for a character that starts no token; the parsers
    /// fail on both.
    /// </summary>
    public const int TOKEN_NONE = 0;
    public const int TOKEN_CURLY_OPEN = 1;
    public const int TOKEN_CURLY_CLOSE = 2;
    public const int TOKEN_SQUARED_OPEN = 3;
    public const int TOKEN_SQUARED_CLOSE = 4;
    public const int TOKEN_COLON = 5;
    public const int TOKEN_COMMA = 6;
    public const int TOKEN_STRING = 7;
    public const int TOKEN_NUMBER = 8;
    public const int TOKEN_TRUE = 9;
    public const int TOKEN_FALSE = 10;
    public const int TOKEN_NULL = 11;
    /// <summary>
    /// Only the starting size of the builders, which grow past it when a text is longer.
    /// </summary>
    public const int BUILDER_CAPACITY = 2000;

    /// <summary>
    /// Containers nested deeper than this fail the decode: a hostile answer must not be able to exhaust the stack.
    /// </summary>
    public const int MAX_DEPTH = 256;

    /// <summary>
    /// Drops the success flag, so a caller of this overload cannot tell the JSON word null from a
    /// failed decode.
    /// </summary>
    public static object? JsonDecode(string? json) => JsonDecode(json, out _);

    public static object? JsonDecode(string? json, out bool success)
    {
        // The parsers only clear this flag, so it has to be true before the parse begins.
        success = true;
        if (json == null)
        {
            success = false;
            return null;
        }

        var reader = new JsonReader(json);
        var value = reader.ParseValue(ref success, 0);
        // ParseNumber gives 0, not null, when it fails, and that 0 passes through here. A text of
        // just 1e99 therefore returns 0 with success false, while [1e99] returns null because the
        // array parser drops its list.
        return success ? value : value is int or long or float ? value : null;
    }

    /// <summary>Reads the bytes as ASCII (bytes above 127 become "?") and decodes the text.</summary>
    public static object? JsonDecode(byte[]? json)
    {
        if (json == null)
            return null;
        var chars = new char[json.Length];
        // One character per byte, so a letter that takes two bytes in UTF-8, such as é, arrives as
        // "??".
        for (var i = 0; i < json.Length; i++)
            chars[i] = json[i] < 128 ? (char)json[i] : '?';
        return JsonDecode(new string(chars));
    }

    /// <summary>The JSON text of a value, or null when some value cannot be written.</summary>
    public static string? JsonEncode(object? json)
    {
        var builder = new StringBuilder(BUILDER_CAPACITY);
        // A failed write leaves a partial text in the builder, so none of it is returned.
        return SerializeValue(json, builder, 0) ? builder.ToString() : null;
    }

    /// <summary>
    /// Appends one value and recurses through containers. A false result travels up through each
    /// caller unchanged, so one value that cannot be written fails the whole text.
    /// </summary>
    static bool SerializeValue(object? value, StringBuilder builder, int depth)
    {
        // The root has depth 0, so the contents of the 256th nested container sit at depth 256 and
        // still pass. Whatever nesting the decoder accepts can thus be written again. The limit
        // also ends the walk when a container holds itself.
        if (depth > MAX_DEPTH)
            return false;
        switch (value)
        {
            case string text:
                SerializeString(text, builder);
                return true;
            case IDictionary table:
                return SerializeObject(table, builder, depth);
            // Arrays implement IList too; the guard lets them fall through to the Array case
            // below, which uses the same writer.
            case IList list when list is not Array:
                return SerializeArray(list, builder, depth);
            case null:
                builder.Append("null");
                return true;
            case bool flag:
                builder.Append(flag ? "true" : "false");
                return true;
            // Each numeric type is widened to double first, so one number format serves them all.
            case not null when IsNumeric(value):
                return SerializeNumber(Convert.ToDouble(value, CultureInfo.InvariantCulture), builder);
            case Array array:
                return SerializeArray(array, builder, depth);
            // Types with no case above end here, for example a char, an enum value or a DateTime.
            default:
                return false;
        }
    }

    static bool SerializeObject(IDictionary table, StringBuilder builder, int depth)
    {
        builder.Append('{');
        var first = true;
        // Entries come in the table's own order. A JsonTable keeps insertion order, so equal
        // tables filled in the same order give the same text.
        foreach (DictionaryEntry entry in table)
        {
            // The separator is a comma with a space, while the colon below has none. This spacing
            // is part of the text, so changing it changes anything hashed from that text.
            if (!first)
                builder.Append(", ");
            // Keys need not be strings: an int key 5 is written as "5", in the invariant culture
            // so that the machine's locale has no effect.
            SerializeString(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "", builder);
            builder.Append(':');
            if (!SerializeValue(entry.Value, builder, depth + 1))
                return false;
            first = false;
        }

        builder.Append('}');
        return true;
    }

    static bool SerializeArray(IEnumerable items, StringBuilder builder, int depth)
    {
        builder.Append('[');
        var first = true;
        foreach (var item in items)
        {
            if (!first)
                builder.Append(", ");
            if (!SerializeValue(item, builder, depth + 1))
                return false;
            first = false;
        }

        builder.Append(']');
        return true;
    }

    /// <summary>A text in quotes with its escapes, written the same way as the framework's own codec writes it.</summary>
    static void SerializeString(string text, StringBuilder builder) => ZVCore.Utils.JsonText.WriteString(text, builder);

    /// <summary>
    /// Tests the boxed type exactly, so bool, char and enum values do not count as numbers.
    /// </summary>
    static bool IsNumeric(object value) =>
        value is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal;

    /// <summary>False for infinity and NaN: JSON has no form for them, and a cache holding one would not read back.</summary>
    static bool SerializeNumber(double number, StringBuilder builder)
    {
        if (!double.IsFinite(number))
            return false;
        // Keeps 15 significant digits: the float 0.1 widens to 0.10000000149011612 and is written
        // as 0.100000001490116. A whole value has no decimal point, so 2.0 is written as 2 and
        // decodes as an int.
        builder.Append(number.ToString("G15", CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>One forward pass over the characters of a text.</summary>
    sealed class JsonReader
    {
        readonly string m_json;
        /// <summary>
        /// Index of the next unread character. Every parser method moves it forward; only LookAhead
        /// puts it back.
        /// </summary>
        int m_index;

        public JsonReader(string json) => m_json = json;

        /// <summary>
        /// Picks the parser from a peeked token without consuming it, so the string, number and
        /// container parsers each start at their own first character. The three literals have no
        /// parser and are consumed here.
        /// </summary>
        public object? ParseValue(ref bool success, int depth)
        {
            switch (LookAhead())
            {
                case TOKEN_STRING:
                    return ParseString(ref success);
                case TOKEN_NUMBER:
                    return ParseNumber(ref success);
                case TOKEN_CURLY_OPEN:
                    // Depth counts the containers already open, so 256 nested ones decode and the
                    // 257th fails before another recursive call is made.
                    return depth >= MAX_DEPTH ? Fail(ref success) : ParseObject(ref success, depth + 1);
                case TOKEN_SQUARED_OPEN:
                    return depth >= MAX_DEPTH ? Fail(ref success) : ParseArray(ref success, depth + 1);
                case TOKEN_TRUE:
                    NextToken();
                    return true;
                case TOKEN_FALSE:
                    NextToken();
                    return false;
                // Returns null with success still true, which is why callers test the flag and not
                // the value.
                case TOKEN_NULL:
                    NextToken();
                    return null;
                default:
                    return Fail(ref success);
            }
        }

        static object? Fail(ref bool success)
        {
            success = false;
            return null;
        }

        /// <summary>
        /// Reads from the opening brace past the closing one. The depth passed in already counts
        /// this object and goes unchanged to its values.
        /// </summary>
        JsonTable? ParseObject(ref bool success, int depth)
        {
            var table = new JsonTable();
            NextToken();
            while (true)
            {
                switch (LookAhead())
                {
                    case TOKEN_NONE:
                        success = false;
                        return null;
                    // Commas are skipped wherever a key may start, so leading, repeated and
                    // trailing ones are accepted: {"a":1,,} gives one entry.
                    case TOKEN_COMMA:
                        NextToken();
                        continue;
                    case TOKEN_CURLY_CLOSE:
                        NextToken();
                        return table;
                }

                // A key has to be a quoted string; a number or bracket here makes ParseString
                // fail.
                var key = ParseString(ref success);
                if (!success || key == null)
                {
                    success = false;
                    return null;
                }

                if (NextToken() != TOKEN_COLON)
                {
                    success = false;
                    return null;
                }

                var value = ParseValue(ref success, depth);
                if (!success)
                    return null;
                // The indexer overwrites a repeated key and keeps its first position:
                // {"a":1,"b":2,"a":3} gives a = 3, then b = 2.
                table[key] = value;
            }
        }

        List<object?>? ParseArray(ref bool success, int depth)
        {
            var list = new List<object?>();
            NextToken();
            while (true)
            {
                switch (LookAhead())
                {
                    case TOKEN_NONE:
                        success = false;
                        return null;
                    // As in objects, a comma is only skipped, so [1,,2] gives two items and no
                    // null between them.
                    case TOKEN_COMMA:
                        NextToken();
                        continue;
                    case TOKEN_SQUARED_CLOSE:
                        NextToken();
                        return list;
                }

                var value = ParseValue(ref success, depth);
                if (!success)
                    return null;
                // A JSON null is added as a null item, so the positions of later items hold.
                list.Add(value);
            }
        }

        string? ParseString(ref bool success)
        {
            // LookAhead restored the position to before any whitespace, so the opening quote may
            // not be the current character yet.
            EatWhitespace();
            if (m_index >= m_json.Length || m_json[m_index] != '"')
            {
                success = false;
                return null;
            }

            m_index++;
            var builder = new StringBuilder(BUILDER_CAPACITY);
            while (m_index < m_json.Length)
            {
                var c = m_json[m_index++];
                if (c == '"')
                    return builder.ToString();
                if (c != '\\')
                {
                    builder.Append(c);
                    continue;
                }

                // The text ends right after a backslash; leaving the loop leads to the failure
                // below.
                if (m_index >= m_json.Length)
                    break;
                c = m_json[m_index++];
                if (ZVCore.Utils.JsonText.TryShortEscape(c, out var escaped))
                {
                    builder.Append(escaped);
                    continue;
                }

                switch (c)
                {
                    case 'u':
                        // A low surrogate is valid only as the second half of a pair, so one that
                        // comes first fails the string.
                        if (!ReadUnit(out var unit) || char.IsLowSurrogate(unit))
                        {
                            success = false;
                            return null;
                        }

                        if (char.IsHighSurrogate(unit))
                        {
                            if (m_index + 1 >= m_json.Length || m_json[m_index] != '\\' || m_json[m_index + 1] != 'u')
                            {
                                success = false;
                                return null;
                            }

                            m_index += 2;
                            if (!ReadUnit(out var low) || !char.IsLowSurrogate(low))
                            {
                                success = false;
                                return null;
                            }

                            builder.Append(unit).Append(low);
                        }
                        else
                        {
                            builder.Append(unit);
                        }

                        break;
                    default:
                        // An unknown escape drops the character after the backslash.
                        break;
                }
            }

            // Reached only when the text ends before the closing quote.
            success = false;
            return null;
        }

        bool ReadUnit(out char unit)
        {
            unit = '\0';
            if (m_json.Length - m_index < 4)
                return false;
            if (!int.TryParse(m_json.AsSpan(m_index, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                return false;
            m_index += 4;
            unit = (char)code;
            return true;
        }

        object ParseNumber(ref bool success)
        {
            EatWhitespace();
            // The caller has already seen a digit or minus sign, so the run holds at least one
            // character. It may still be malformed, like 1-2, and it is the TryParse calls below
            // that reject it.
            var last = GetLastIndexOfNumber(m_index);
            var text = m_json.Substring(m_index, last - m_index + 1);
            m_index = last + 1;
            // The spelling decides the type, not the value: 1.0 and 1e2 become floats, while 1 and
            // 100 become integers.
            if (text.IndexOfAny(['.', 'e', 'E']) >= 0)
            {
                // A number beyond the float range would come back as infinity, which no writer can put back.
                if (float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
                    return f;
                success = false;
                return 0;
            }

            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var l))
            {
                success = false;
                return 0;
            }

            // Nine characters hold at most 999999999, which fits an int without a range check.
            if (text.Length <= 9)
                return (int)l;
            // Ten digits, or ten with a minus sign, may or may not fit: 2147483647 becomes an int
            // and 2147483648 a long. Since the size is compared without its sign, -2147483648
            // becomes a long as well.
            if (text.Length <= 11 && Math.Abs(l) <= int.MaxValue)
                return (int)l;
            return l;
        }

        /// <summary>
        /// Returns the index of the last character in the run, inclusive, or index - 1 when there
        /// is none.
        /// </summary>
        int GetLastIndexOfNumber(int index)
        {
            var last = index;
            while (last < m_json.Length && "0123456789+-.eE".IndexOf(m_json[last]) >= 0)
                last++;
            return last - 1;
        }

        void EatWhitespace()
        {
            while (m_index < m_json.Length && m_json[m_index] is ' ' or '\t' or '\n' or '\r')
                m_index++;
        }

        /// <summary>
        /// Peeks by reading a token and restoring the position, skipped whitespace included, so the
        /// next parser has to skip that whitespace again.
        /// </summary>
        int LookAhead()
        {
            var saved = m_index;
            var token = NextToken();
            m_index = saved;
            return token;
        }

        /// <summary>
        /// Consumes punctuation and literals whole, but only the first character of a string or
        /// number. For those two it is useful only through LookAhead, after which ParseString or
        /// ParseNumber reads the real text.
        /// </summary>
        int NextToken()
        {
            EatWhitespace();
            if (m_index >= m_json.Length)
                return TOKEN_NONE;
            var c = m_json[m_index++];
            switch (c)
            {
                case '{': return TOKEN_CURLY_OPEN;
                case '}': return TOKEN_CURLY_CLOSE;
                case '[': return TOKEN_SQUARED_OPEN;
                case ']': return TOKEN_SQUARED_CLOSE;
                case ',': return TOKEN_COMMA;
                case '"': return TOKEN_STRING;
                case ':': return TOKEN_COLON;
                case '-' or (>= '0' and <= '9'): return TOKEN_NUMBER;
            }

            // Steps back because the words are compared from their first letter. If none matches,
            // the position stays on the unknown character.
            m_index--;
            if (Matches("false"))
                return TOKEN_FALSE;
            if (Matches("true"))
                return TOKEN_TRUE;
            if (Matches("null"))
                return TOKEN_NULL;
            return TOKEN_NONE;
        }

        bool Matches(string word)
        {
            // Compares case-sensitively, so True is no match; a text that ends inside the word
            // compares as unequal without running past its end.
            if (string.CompareOrdinal(m_json, m_index, word, 0, word.Length) != 0)
                return false;
            m_index += word.Length;
            return true;
        }
    }
}
