/*
 * Offers logging calls with empty bodies beside a few helpers that do work. Init fills the static
 * settings reference, which is null before that and when the asset is missing. The text helpers
 * build colour tags, tab indents and, through ServerObjectText, rendered tables; that class calls
 * back to GetTabs for its indents.
 */
namespace ZVCore.Debugging;

/// <summary>
/// The framework's diagnostic layer. In this configuration the logging entry points accept their arguments and
/// discard them; only the formatting helpers and the ignore list do anything.
/// </summary>
public static class Debugger
{
    public const string PREFS_IM_GUI_ON = "IM_GUI_ON";

    static HashSet<string> s_ignoreDebug = new(StringComparer.Ordinal);
    static DebuggerSettingsScriptable? s_settings;

    /// <summary>Bit values of a log line's severity.</summary>
    public enum Severity
    {
        /// <summary>
        /// The values are separate bits, so severities can share one mask: 16 + 256 = 272 stands
        /// for warnings and errors.
        /// </summary>
        MESSAGE = 1,
        WARNING = 16,
        ERROR = 256,
    }

    public enum Colour
    {
        WHITE = 0,
        RED = 1,
        BLUE = 2,
        GREEN = 3,
        YELLOW = 4,
        BLACK = 5,
    }

    /// <summary>One system's name and logging switch.</summary>
    public sealed class System
    {
        /// <summary>
        /// Inside Debugger the plain name System means this nested class, so the framework's
        /// namespace has to be written global::System, as in the parameter of Init.
        /// </summary>
        public string name = "DEFAULT";
        public bool enableLogging;
    }

    /// <summary>The per-system switches loaded by <see cref="Init"/>, or null when there is no settings asset.</summary>
    public static DebuggerSettingsScriptable? Settings => s_settings;

    /// <summary>Loads the settings asset of per-system switches.</summary>
    public static void Init(global::System.Type gameSystems)
    {
        // Asking first turns a missing asset into null; a later call replaces the earlier
        // settings.
        s_settings = Vorlic.Engine.Scene.Resources.Exists(DebuggerSettingsScriptable.SCRIPTABLE_RESOURCES_PATH)
            ? Vorlic.Engine.Scene.Resources.Load<DebuggerSettingsScriptable>(DebuggerSettingsScriptable.SCRIPTABLE_RESOURCES_PATH)
            : null;
    }

    /// <summary>
    /// The body is empty but calls to it remain, so callers still pay for building their arguments.
    /// </summary>
    public static void Log(string log, Severity severity, object? contextObj, int system, Colour colour)
    {
    }

    public static void Log(string log, int system = 0, Colour colour = Colour.WHITE, object? contextObj = null)
    {
    }

    public static void Warning(string log, int system = 0, object? contextObj = null)
    {
    }

    public static void Error(string log, object? contextObj = null)
    {
    }

    /// <summary>
    /// A false condition neither throws nor reaches AssertManager; the caller carries on.
    /// </summary>
    public static void Assert(bool condition, string message)
    {
    }

    public static void SetLoggingEnabled(bool enabled, int system)
    {
    }

    public static void EnableDebugPopups(bool enabled)
    {
    }

    public static void EnableAllSystems(bool enable)
    {
    }

    public static void SetLoggingLevel(int level)
    {
    }

    public static void CloseFileStream()
    {
    }

    public static void LogHashtableAsJson(string message, Hashtable table, int system)
    {
    }

    public static void PrintHashTableAsServerObject(Hashtable table, string name, int system)
    {
    }

    public static void PrintDictionaryAsServerObject(Dictionary<string, object> map, string name, int system)
    {
    }

    public static void PrintHashTableKeys(Hashtable table, string name, int system)
    {
    }

    public static void IgnoreStackTrace(string stackTrace) => s_ignoreDebug.Add(stackTrace);

    /// <summary>
    /// Eight hex digits: red, green, blue, alpha. A value outside the enum gets the same grey as
    /// WHITE.
    /// </summary>
    public static string GetColour(Colour colour) => colour switch
    {
        Colour.WHITE => "C0C0C0FF",
        Colour.RED => "FF0000FF",
        Colour.BLUE => "00FFFFFF",
        Colour.GREEN => "00FF00FF",
        Colour.YELLOW => "FFFF00FF",
        Colour.BLACK => "000000FF",
        _ => "C0C0C0FF",
    };

    public static string ColouredLine(Colour colour, string message) => $"<color=#{GetColour(colour)}>{message}</color>";

    /// <summary>
    /// The guard also covers negative levels, for which the string constructor would throw.
    /// </summary>
    public static string GetTabs(int level) => level <= 0 ? "" : new string('\t', level);

    public static string ServerObjectAsString(Hashtable table, int level) => ServerObjectText.Render(table, level);
}
