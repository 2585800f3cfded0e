/*
 * Turns JSON text into hash tables, array lists, strings, booleans, numbers or null by recursive
 * descent. ParseValue looks at the next token and hands over to the method for that kind of value;
 * ParseObject and ParseArray call back into ParseValue for what they hold. The methods share one
 * position, m_index, so the order in which they consume characters matters, and LookAhead shows a
 * token without consuming it. The success flag travels by reference: the caller sets it to true
 * beforehand, and the code here only clears it.
 */
using System.Text;

namespace ZVCore.Utils;

/// <summary>
/// One pass of the framework JSON reader over a text. It never throws: a malformed part clears the success flag and
/// gives the partial value the format defines.
/// </summary>
internal sealed class JsonReader
{
    /// <summary>
    /// The outermost object or array is at depth 1 and both kinds count alike, so 512 levels are
    /// read and a 513th fails.
    /// </summary>
    const int MAX_DEPTH = 512;
    readonly string m_json;
    /// <summary>
    /// Index of the first character not yet consumed; equal to the text's length once everything is
    /// read.
    /// </summary>
    int m_index;

    public JsonReader(string json)
    {
        m_json = json;
    }

    /// <summary>
    /// LookAhead leaves the token unconsumed, so each parse method begins at its own first
    /// character and the three literals need a NextToken here.
    /// </summary>
    public object? ParseValue(int depth, ref bool success)
    {
        switch (LookAhead())
        {
            case JsonSerializer.TOKEN_STRING:
                return ParseString(ref success);
            case JsonSerializer.TOKEN_NUMBER:
                return ParseNumber(ref success);
            case JsonSerializer.TOKEN_CURLY_OPEN:
                return ParseObject(depth + 1, ref success);
            case JsonSerializer.TOKEN_SQUARED_OPEN:
                return ParseArray(depth + 1, ref success);
            case JsonSerializer.TOKEN_TRUE:
                NextToken();
                return true;
            case JsonSerializer.TOKEN_FALSE:
                NextToken();
                return false;
            // A JSON null returns the same as a failure, so callers must test the flag, not the
            // value.
            case JsonSerializer.TOKEN_NULL:
                NextToken();
                return null;
        }

        success = false;
        return null;
    }

    Hashtable? ParseObject(int depth, ref bool success)
    {
        var table = new Hashtable();
        if (!Open(depth, ref success))
            return null;
        while (NextItem(JsonSerializer.TOKEN_CURLY_CLOSE, ref success))
        {
            var name = ParseString(ref success);
            if (!success)
                return null;
            if (NextToken() != JsonSerializer.TOKEN_COLON)
            {
                success = false;
                return null;
            }

            var value = ParseValue(depth, ref success);
            if (!success)
                return null;
            // Assigning through the indexer lets the last of two equal names win: {"a":1,"a":2}
            // gives one entry holding 2.
            table[name] = value;
        }

        // NextItem returns false both at the closing brace and on failure, so the flag decides
        // whether the table is complete.
        return success ? table : null;
    }

    /// <summary>
    /// Commas are left to NextItem, so [1,,2 3] gives the three items 1, 2 and 3.
    /// </summary>
    ArrayList? ParseArray(int depth, ref bool success)
    {
        var list = new ArrayList();
        if (!Open(depth, ref success))
            return null;
        while (NextItem(JsonSerializer.TOKEN_SQUARED_CLOSE, ref success))
        {
            var value = ParseValue(depth, ref success);
            if (!success)
                return null;
            list.Add(value);
        }

        return success ? list : null;
    }

    // Consumes the opening token. Nesting deeper than the limit fails, as a recursive reader would otherwise
    // overflow its stack on hostile text.
    bool Open(int depth, ref bool success)
    {
        NextToken();
        if (depth <= MAX_DEPTH)
            return true;
        success = false;
        return false;
    }

    // Moves to the next member or item, past any commas (so empty members and missing commas are both accepted);
    // false at the closing token, which it consumes, or on failure.
    bool NextItem(int closeToken, ref bool success)
    {
        while (true)
        {
            var token = LookAhead();
            // Reached at the end of the text, as in "[1,", and at a character that starts no
            // token.
            if (token == JsonSerializer.TOKEN_NONE)
            {
                success = false;
                return false;
            }

            if (token != JsonSerializer.TOKEN_COMMA)
            {
                if (token != closeToken)
                    return true;
                NextToken();
                return false;
            }

            NextToken();
        }
    }

    string ParseString(ref bool success)
    {
        var s = new StringBuilder(JsonSerializer.BUILDER_CAPACITY);
        SkipWhitespace();
        // The callers have only looked ahead, so the opening quote is still to be stepped over.
        m_index++;
        while (true)
        {
            // The text ended before the closing quote; what was gathered so far is dropped.
            if (m_index >= m_json.Length)
            {
                success = false;
                return "";
            }

            var c = m_json[m_index++];
            if (c == '"')
                return s.ToString();
            if (c != '\\')
            {
                s.Append(c);
                continue;
            }

            if (m_index >= m_json.Length)
            {
                success = false;
                return "";
            }

            c = m_json[m_index++];
            if (JsonText.TryShortEscape(c, out var escaped))
            {
                s.Append(escaped);
                continue;
            }

            // A letter other than u matches no case and adds nothing, so \q leaves no trace in the
            // result and is not a failure.
            switch (c)
            {
                case 'u':
                    if (!ReadHex(m_index, out var unit))
                    {
                        success = false;
                        return "";
                    }

                    // ReadHex does not move the position, so the four digits are skipped here,
                    // once they are known to be valid.
                    m_index += 4;
                    s.Append((char)unit);
                    // A high surrogate joins only an escaped low surrogate that really follows; a lone unit stays.
                    if (char.IsHighSurrogate((char)unit) && m_index + 6 <= m_json.Length && m_json[m_index] == '\\' &&
                        m_json[m_index + 1] == 'u' && ReadHex(m_index + 2, out var low) && char.IsLowSurrogate((char)low))
                    {
                        s.Append((char)low);
                        m_index += 6;
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// The length is tested first because AsSpan throws past the end. AllowHexSpecifier alone
    /// admits neither signs nor spaces, so all four characters must be hexadecimal digits.
    /// </summary>
    bool ReadHex(int at, out uint value)
    {
        value = 0;
        return m_json.Length - at >= 4 &&
            uint.TryParse(m_json.AsSpan(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// Takes the whole run of number-like characters and lets the parse judge it: 1-2 is read as
    /// one text and fails, rather than giving 1. The result is a float, an int or a long, depending
    /// on how the number is written and how large it is.
    /// </summary>
    object ParseNumber(ref bool success)
    {
        SkipWhitespace();
        var start = m_index;
        while (m_index < m_json.Length && "0123456789+-.eE".IndexOf(m_json[m_index]) >= 0)
            m_index++;
        var text = m_json.AsSpan(start, m_index - start);
        // An exponent without a point is a float too, so that a double written as 1E-05 reads back.
        if (text.IndexOfAny('.', 'e', 'E') >= 0)
        {
            // Beyond the float range the parse gives infinity, which the next save could not write back.
            if (float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f))
                return f;
            success = false;
            return 0f;
        }

        // Nine characters reach 999999999 at most, which fits an int, so a failure here means a
        // malformed number.
        if (text.Length <= 9)
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
                return i;
            success = false;
            return 0;
        }

        // Fails on malformed text and on whole numbers beyond 64 bits.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l))
        {
            success = false;
            return 0L;
        }

        // Eleven characters are a sign and ten digits. 2147483647 becomes an int and 2147483648
        // stays a long; so does -2147483648, because the lower bound is -int.MaxValue.
        if (text.Length <= 11 && l >= -int.MaxValue && l <= int.MaxValue)
            return (int)l;
        return l;
    }

    void SkipWhitespace()
    {
        while (m_index < m_json.Length && m_json[m_index] is ' ' or '\t' or '\n' or '\r')
            m_index++;
    }

    int LookAhead()
    {
        var saved = m_index;
        var token = NextToken();
        m_index = saved;
        return token;
    }

    /// <summary>
    /// Consumes one token, but only the first character of a string or number. ParseString and
    /// ParseNumber therefore have to follow LookAhead, not this method.
    /// </summary>
    int NextToken()
    {
        SkipWhitespace();
        if (m_index == m_json.Length)
            return JsonSerializer.TOKEN_NONE;
        var c = m_json[m_index++];
        switch (c)
        {
            case '{': return JsonSerializer.TOKEN_CURLY_OPEN;
            case '}': return JsonSerializer.TOKEN_CURLY_CLOSE;
            case '[': return JsonSerializer.TOKEN_SQUARED_OPEN;
            case ']': return JsonSerializer.TOKEN_SQUARED_CLOSE;
            case ',': return JsonSerializer.TOKEN_COMMA;
            case '"': return JsonSerializer.TOKEN_STRING;
            case ':': return JsonSerializer.TOKEN_COLON;
            case '-' or >= '0' and <= '9': return JsonSerializer.TOKEN_NUMBER;
        }

        // Puts the character back so that the literals are compared from their first letter. When
        // none matches, the position stays on the unknown character. The comparison is
        // case-sensitive, so True is no token.
        m_index--;
        var remaining = m_json.Length - m_index;
        if (remaining >= 5 && string.CompareOrdinal(m_json, m_index, "false", 0, 5) == 0)
        {
            m_index += 5;
            return JsonSerializer.TOKEN_FALSE;
        }

        if (remaining >= 4 && string.CompareOrdinal(m_json, m_index, "true", 0, 4) == 0)
        {
            m_index += 4;
            return JsonSerializer.TOKEN_TRUE;
        }

        if (remaining >= 4 && string.CompareOrdinal(m_json, m_index, "null", 0, 4) == 0)
        {
            m_index += 4;
            return JsonSerializer.TOKEN_NULL;
        }

        return JsonSerializer.TOKEN_NONE;
    }
}
