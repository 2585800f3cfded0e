using System.Collections;
using ZVCore.Utils;
using ZVLocalisation.Localisation;

namespace Vorlic.Content.Core;

/// <summary>The English language file, made from the texts of every content area.</summary>
public static class EnglishTable
{
    public const int VERSION = 1;

    /// <summary>The file's JSON: "text" with one section object a section, "version" and "locale".</summary>
    public static string Build()
    {
        var text = new Hashtable();
        foreach (var (section, key, value) in ContentLibrary.EnglishTexts())
        {
            if (section.Length == 0)
            {
                text[key] = value;
                continue;
            }

            if (text[section] is not Hashtable table)
                text[section] = table = new Hashtable();
            table[key] = value;
        }

        var file = new Hashtable { ["text"] = text, ["version"] = VERSION, ["locale"] = LocalisationManager.DEFAULT_LANGUAGE_ID };
        return JsonSerializer.JsonEncode(file, isPretty: true) ?? "{}";
    }

    public static void Register() =>
        Resources.RegisterText(LocalisationManager.FilePath(LocalisationManager.DEFAULT_LANGUAGE_ID), Build);
}
