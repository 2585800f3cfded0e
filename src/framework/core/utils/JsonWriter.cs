/*
 * Appends a tree of values to a StringBuilder as JSON text. WriteValue picks the form by the
 * runtime type and recurses through WriteObject and WriteArray. A value that cannot be written
 * makes the method return false, which passes up through the callers at once; the builder then
 * holds unfinished text, and JsonEncode gives null instead of it.
 */
using System.Text;

namespace ZVCore.Utils;

/// <summary>The writing half of the framework JSON serialiser: compact or pretty objects, arrays always on one line.</summary>
internal static class JsonWriter
{
    public static bool WriteValue(object? value, StringBuilder builder, int level, bool pretty)
    {
        switch (value)
        {
            case string s:
                JsonText.WriteString(s, builder);
                return true;
            case Hashtable table:
                return WriteObject(table, builder, level, pretty);
            case ArrayList list:
                return WriteArray(list, builder);
        }

        // A double of 1E+39 is finite itself but infinite as a float, so it is written as null.
        if (TryNumber(value, out var number))
        {
            // A number the reader could not read back would empty a whole save bucket: one that no 32-bit float
            // holds (the reader's type for a number with a point or an exponent) becomes null.
            builder.Append(float.IsFinite((float)number) ? number.ToString("G15", CultureInfo.InvariantCulture) : "null");
            return true;
        }

        switch (value)
        {
            case null:
                builder.Append("null");
                return true;
            case bool b:
                builder.Append(b ? "true" : "false");
                return true;
            // An array of strings or objects passes, while an int[] has value-type elements and
            // ends in the false below.
            case Array array when !array.GetType().GetElementType()!.IsValueType:
                return WriteArray(array, builder);
        }

        return false;
    }

    static bool TryNumber(object? value, out double number)
    {
        switch (value)
        {
            case int or long or short or sbyte or byte or ushort or uint or ulong or float or double or decimal:
                number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                return true;
            // Turned away before the text parse below: an enum value without a name prints as
            // digits and would otherwise pass for a number.
            case null or bool or Enum or IEnumerable:
                number = 0;
                return false;
        }

        // Other types count as numbers when their text reads as one, so the char '7' is written as
        // 7.
        return double.TryParse(value.ToString(), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out number);
    }

    static bool WriteObject(Hashtable table, StringBuilder builder, int level, bool pretty)
    {
        builder.Append('{');
        if (!pretty)
        {
            var first = true;
            // Compact members come in the hash table's own order, which is not sorted.
            foreach (DictionaryEntry e in table)
            {
                if (e.Key is not string key)
                    return false;
                if (!first)
                    builder.Append(", ");
                first = false;
                JsonText.WriteString(key, builder);
                builder.Append(':');
                if (!WriteValue(e.Value, builder, level + 1, false))
                    return false;
            }

            builder.Append('}');
            return true;
        }

        var keys = new List<string>(table.Count);
        foreach (var key in table.Keys)
        {
            if (key is not string k)
                return false;
            keys.Add(k);
        }

        // Sorting gives the pretty form a steady order, though one that follows the current
        // culture.
        keys.Sort(StringComparer.CurrentCulture);
        builder.Append('\n');
        // Three spaces a level: at level 1 the members get 6 and the closing brace 3.
        var indent = new string(' ', 3 * level + 3);
        for (var i = 0; i < keys.Count; i++)
        {
            builder.Append(i == 0 ? indent : ",\n" + indent);
            JsonText.WriteString(keys[i], builder);
            builder.Append(": ");
            if (!WriteValue(table[keys[i]], builder, level + 1, true))
                return false;
        }

        builder.Append('\n').Append(' ', 3 * level).Append('}');
        return true;
    }

    static bool WriteArray(IEnumerable items, StringBuilder builder)
    {
        builder.Append('[');
        var first = true;
        foreach (var item in items)
        {
            if (!first)
                builder.Append(", ");
            first = false;
            // Items are written compact at level 0, so an object inside an array stays on one line
            // even in pretty output.
            if (!WriteValue(item, builder, 0, false))
                return false;
        }

        builder.Append(']');
        return true;
    }
}
