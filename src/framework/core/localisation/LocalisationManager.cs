/*
 * Loads language files on demand, keeps one parsed language per locale and answers text lookups
 * from the chosen one. SetCurrentLanguage drives the flow: it reads the requested file, then tries
 * the part before an underscore, then the default, and points m_currentLanguage at the result. The
 * lookups depend on that field alone, so until a language has been set they return fallback text,
 * empty arrays or zero. Nested strings are reached by walking a dotted key section by section,
 * while arrays sit in a flat map under their whole dotted key.
 */
using ZVCore.Utils;

namespace ZVLocalisation.Localisation;

/// <summary>Loads language files from the built-in resources and chooses the language, falling back to "en".</summary>
public sealed class LocalisationManager
{
    public const string FALLBACK_TEXT = "-KEY NOT FOUND-";
    public const string DEFAULT_LANGUAGE_ID = "en";
    public const string BASEFILENAME = "Localisation_";
    public const string FILEEXTENSION = ".txt";
    public const string FILEFOLDER = "Configs/Localisation";

    string m_currentLanguageID = DEFAULT_LANGUAGE_ID;
    readonly Dictionary<string, LocalisedLanguage> m_languages = new(StringComparer.Ordinal);
    /// <summary>
    /// Null until SetCurrentLanguage finds a loaded language; the lookups test for this instead of
    /// throwing.
    /// </summary>
    LocalisedLanguage? m_currentLanguage;
    RandomSource m_random = RandomSource.Shared;

    public string CurrentLanguageID => m_currentLanguageID;

    /// <summary>
    /// Resets only the ID and loads nothing, so SetLanguage must follow before texts can be found.
    /// </summary>
    public void Initialize() => m_currentLanguageID = DEFAULT_LANGUAGE_ID;

    /// <summary>The resource path of a language's file: "Configs/Localisation/Localisation_en".</summary>
    public static string FilePath(string languageId) =>
        FILEFOLDER + "/" + Path.GetFileNameWithoutExtension(BASEFILENAME + languageId + FILEEXTENSION);

    public bool DoLanguageExist(string languageId) => m_languages.ContainsKey(languageId);

    /// <summary>
    /// Returns true only when a language was added or replaced. False therefore also covers a file
    /// whose language is already held at the same or a newer version.
    /// </summary>
    public bool ReadLanguageFile(string languageId)
    {
        var path = FilePath(languageId);
        if (!Vorlic.Engine.Scene.Resources.Exists(path) || Vorlic.Engine.Scene.Resources.LoadText(path) is not { } text)
            return false;
        if (JsonSerializer.JsonDecode(text) is not Hashtable file)
        {
            Log.Error("The text file is not in JSON format, " + path);
            return false;
        }

        var language = new LocalisedLanguage();
        try
        {
            // A missing version converts from null to 0. A version that cannot be converted throws
            // before the ID is set, so the empty-ID test below rejects the file.
            language.Version = file["version"] is int v ? v : Convert.ToInt32(file["version"], CultureInfo.InvariantCulture);
            language.ID = file["locale"] as string ?? "";
            if (file["text"] is Hashtable strings)
                language.Fill(strings);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            Log.Error("The text file is not in JSON format, " + e.Message);
        }

        if (language.ID.Length == 0)
            return false;
        if (m_languages.TryGetValue(language.ID, out var held))
        {
            // Only a strictly higher version replaces the held one: with 3 held, a file at 3 is
            // ignored and one at 4 takes over.
            if (held.Version >= language.Version)
                return false;
            m_languages.Remove(language.ID);
        }

        m_languages[language.ID] = language;
        return true;
    }

    public void SetLanguage(string languageId) => SetCurrentLanguage(languageId);

    public void SetCurrentLanguage(string languageId)
    {
        // Empty marks "nothing chosen yet" and is what triggers the default further down.
        m_currentLanguageID = "";
        // The second test is needed because re-reading a language already held at that version
        // returns false.
        if (ReadLanguageFile(languageId) || DoLanguageExist(languageId))
        {
            m_currentLanguageID = languageId;
        }
        else
        {
            var underscore = languageId.IndexOf('_');
            // "pt_BR" has its underscore at 2 and yields "pt"; an ID that starts with an
            // underscore has no prefix to try.
            if (underscore > 0)
            {
                var prefix = languageId[..underscore];
                if (ReadLanguageFile(prefix) || DoLanguageExist(prefix))
                    m_currentLanguageID = prefix;
            }
        }

        if (m_currentLanguageID.Length == 0)
        {
            m_currentLanguageID = DEFAULT_LANGUAGE_ID;
            if (!DoLanguageExist(DEFAULT_LANGUAGE_ID))
                ReadLanguageFile(DEFAULT_LANGUAGE_ID);
        }

        // Languages are stored under the locale named inside the file, so it must match the
        // requested ID, case included, to be found here.
        if (m_languages.TryGetValue(m_currentLanguageID, out var language))
            m_currentLanguage = language;
    }

    public string GetString(string key) => TryGetString(key) ?? FALLBACK_TEXT;

    public bool ContainsKey(string key) => m_currentLanguage?.Strings.ContainsKey(key) ?? false;

    string? TryGetString(string key)
    {
        if (m_currentLanguage == null)
            return null;
        var parts = key.Split('.');
        var map = m_currentLanguage.Strings;
        // Walks all parts but the last: "menu.play.title" opens "menu", then "play", and reads
        // "title" as the leaf. A key without dots skips the loop.
        for (var i = 0; i < parts.Length - 1; i++)
        {
            if (!map.TryGetValue(parts[i], out var next) || next is not Dictionary<string, object> nested)
                return null;
            map = nested;
        }

        return map.TryGetValue(parts[^1], out var leaf) ? leaf as string : null;
    }

    public int GetArrayCount(string key) => m_currentLanguage?.Arrays.GetValueOrDefault(key)?.Length ?? 0;

    public string[] GetArray(string key) => m_currentLanguage?.Arrays.GetValueOrDefault(key) ?? Array.Empty<string>();

    /// <summary>The entry at the index; an index outside the array is the caller's error.</summary>
    public string GetArrayEntry(string key, int index) =>
        m_currentLanguage?.Arrays.GetValueOrDefault(key) is { } array ? array[index] : FALLBACK_TEXT;

    public string GetArrayRandomEntry(string key)
    {
        // An empty or unknown array is caught here, before an index is drawn.
        var count = GetArrayCount(key);
        return count == 0 ? FALLBACK_TEXT : GetArrayEntry(key, m_random.Range(0, count));
    }

    public int GetCurrentVersion() => m_currentLanguage?.Version ?? 0;

    /// <summary>A development aid: writes a language's text to its file under the working folder.</summary>
    public void SaveLanguageToFile(string languageText, string languageId) => SaveLanguageStringToFile(languageText, languageId);

    public void SaveLanguageStringToFile(string languageText, string languageId) =>
        FileUtils.CreateWriteTextFile(FILEFOLDER, BASEFILENAME + languageId + FILEEXTENSION, languageText);
}
