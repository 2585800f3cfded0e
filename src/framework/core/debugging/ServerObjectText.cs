/*
 * Turns a Hashtable into brace-delimited text with one entry per line. Render writes the entries,
 * calling itself one level deeper for nested tables, and hands lists to AppendItems, which calls
 * Render again for tables inside a list. Entries come in the Hashtable's own order, which is not
 * the order of insertion.
 */
using System.Text;

namespace ZVCore.Debugging;

/// <summary>Renders a back-end object's table as indented text, for reading in a log.</summary>
internal static class ServerObjectText
{
    /// <summary>
    /// The result opens with a line break, so a nested table starts on the line below its key. At
    /// level 0 a table holding a = 1 gives a blank start, then the brace, then a tab and "a" : 1,
    /// then the closing brace.
    /// </summary>
    public static string Render(Hashtable table, int level)
    {
        var tabs = Debugger.GetTabs(level);
        var s = new StringBuilder();
        s.Append('\n').Append(tabs).Append('{');
        var i = 0;
        foreach (DictionaryEntry e in table)
        {
            // Counting up before comparing leaves the last entry without a comma: of three
            // entries, i is 1, 2, 3 and only the third fails 3 < 3.
            var sep = ++i < table.Count ? "," : "";
            var key = "\"" + e.Key + "\"";
            switch (e.Value)
            {
                case null:
                    s.Append('\n').Append(tabs).Append('\t').Append(key).Append(" : null").Append(sep);
                    break;
                case Hashtable nested:
                    s.Append('\n').Append(tabs).Append('\t').Append(key).Append(" : ").Append(Render(nested, level + 1)).Append(sep);
                    break;
                case Dictionary<string, object> map:
                    // Copied into a Hashtable so that Render can take it; the dictionary's own
                    // order is lost.
                    s.Append('\n').Append(tabs).Append('\t').Append(key).Append(" : ").Append(Render(new Hashtable(map), level + 1)).Append(sep);
                    break;
                case string text:
                    s.Append('\n').Append(tabs).Append('\t').Append(key).Append(" : \"").Append(text).Append('"').Append(sep);
                    break;
                case IList list:
                    s.Append('\n').Append('\t').Append(tabs).Append(key).Append(": [");
                    // Quotes depend on the array's type: texts in a string[] are quoted, while
                    // those in other lists print bare.
                    AppendItems(s, list, level, tabs, quoteTexts: e.Value is string[]);
                    s.Append('\n').Append('\t').Append(tabs).Append(']').Append(sep);
                    break;
                default:
                    // Numbers and dates follow the current culture, so 1.5 can print as 1,5.
                    s.Append('\n').Append(tabs).Append('\t').Append(key).Append(" : ")
                        .Append(Convert.ToString(e.Value, CultureInfo.CurrentCulture)).Append(sep);
                    break;
            }
        }

        s.Append('\n').Append(tabs).Append('}');
        return s.ToString();
    }

    static void AppendItems(StringBuilder s, IList list, int level, string tabs, bool quoteTexts)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var sep = i < list.Count - 1 ? "," : "";
            switch (list[i])
            {
                case null:
                    s.Append('\n').Append("\t\t").Append(tabs).Append(" null,");
                    break;
                case Hashtable nested:
                    // No line break is added here because Render's text begins with one.
                    s.Append(Render(nested, level + 1)).Append(sep);
                    break;
                case string text when quoteTexts:
                    s.Append('\n').Append("\t\t").Append(tabs).Append('"').Append(text).Append('"').Append(sep);
                    break;
                default:
                    s.Append('\n').Append("\t\t").Append(tabs).Append(Convert.ToString(list[i], CultureInfo.CurrentCulture)).Append(sep);
                    break;
            }
        }
    }
}
