using ZVCore;

namespace ZVLocalisation.Localisation;

/// <summary>The localisation service: the current language's texts by dotted key, and its arrays of texts.</summary>
public sealed class TextManager
{
    public const string ELLIPSIS = "...";
    public const string DEBUG_MISSING_STRING_TEXT = "_0_";

    public static bool DEBUG_TEST_MISSING_STRINGS;

    LocalisationManager m_localisationManager = new();

    public LocalisationManager Manager => m_localisationManager;

    public void Initialise()
    {
        m_localisationManager = new LocalisationManager();
        m_localisationManager.Initialize();
        InitializeInGame();
    }

    /// <summary>Chooses the language of the device's language code.</summary>
    public void InitializeInGame() =>
        m_localisationManager.SetLanguage(Umbrella.Core?.DeviceGetLanguageCode() ?? LocalisationManager.DEFAULT_LANGUAGE_ID);

    public string Get(string key) => DEBUG_TEST_MISSING_STRINGS ? DEBUG_MISSING_STRING_TEXT : m_localisationManager.GetString(key);

    public string Get(string key, int index) =>
        DEBUG_TEST_MISSING_STRINGS ? DEBUG_MISSING_STRING_TEXT : m_localisationManager.GetArrayEntry(key, index);

    public string GetRandom(string key) => Get(key, RandomSource.Shared.Range(0, Count(key)));

    public int Count(string key) => m_localisationManager.GetArrayCount(key);

    public string[] GetAll(string key) => m_localisationManager.GetArray(key);

    /// <summary>Whether the current language has a top-level entry of that name; dotted paths are not followed.</summary>
    public bool Contains(string key) => m_localisationManager.ContainsKey(key);
}
