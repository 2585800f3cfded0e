namespace ZVLocalisation.Localisation;

/// <summary>One language's texts: nested sections of strings, and arrays of texts by their full dotted key.</summary>
public sealed class LocalisedLanguage
{
    readonly Dictionary<string, object> m_strings = new(StringComparer.Ordinal);
    readonly Dictionary<string, string[]> m_arrays = new(StringComparer.Ordinal);
    int m_version;
    string m_id = "";

    public int Version { get => m_version; set => m_version = value; }

    /// <summary>Name → text, or name → a nested map of the same kind.</summary>
    public Dictionary<string, object> Strings => m_strings;

    public Dictionary<string, string[]> Arrays => m_arrays;

    public string ID { get => m_id; set => m_id = value; }

    /// <summary>Fills the strings from a "text" object; arrays go to <see cref="Arrays"/> under their dotted key.</summary>
    public void Fill(Hashtable text) => Fill(text, m_strings, "");

    void Fill(Hashtable section, Dictionary<string, object> into, string path)
    {
        foreach (DictionaryEntry e in section)
        {
            var name = (string)e.Key;
            switch (e.Value)
            {
                case string s:
                    into[name] = s;
                    break;
                case ArrayList list:
                    m_arrays[path.Length == 0 ? name : path + "." + name] = list.Cast<object?>().Select(o => o as string ?? "").ToArray();
                    break;
                case Hashtable nested:
                    var map = new Dictionary<string, object>(StringComparer.Ordinal);
                    into[name] = map;
                    Fill(nested, map, path.Length == 0 ? name : path + "." + name);
                    break;
            }
        }
    }
}
