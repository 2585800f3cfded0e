/*
 * Holds a list of DebuggerSetting switches, built either from the values of the systems enum or
 * from a list the caller supplies. SetAllEnabled then writes one value into whatever entries the
 * list holds.
 */
namespace ZVCore.Debugging;

/// <summary>The asset of per-system logging switches, one for each framework system, all off by default.</summary>
public sealed class DebuggerSettingsScriptable
{
    public const string SCRIPTABLE_PATH = "Assets/Resources/DebuggerSettings";
    public const string SCRIPTABLE_FILENAME = "DebuggerSettings.asset";
    public const string SCRIPTABLE_FULL_PATH = "Assets/Resources/DebuggerSettings/DebuggerSettings.asset";
    public const string SCRIPTABLE_RESOURCES_PATH = "DebuggerSettings/DebuggerSettings";
    public const bool DEFAULT_SYSTEM_VALUE = false;

    public List<DebuggerSetting> m_debuggerSettings;
    public bool m_debugConsoleEnabled = true;

    public DebuggerSettingsScriptable()
    {
        m_debuggerSettings = Enum.GetValues<SharedSystems.Systems>()
            .Select(s => new DebuggerSetting { m_debugSystem = s, m_isEnabled = DEFAULT_SYSTEM_VALUE })
            .ToList();
        // Enum values come in numeric order; this puts them in name order. The comparison follows
        // the current culture, so don't rely on fixed indexes.
        m_debuggerSettings.Sort((a, b) => string.Compare(a.SystemName, b.SystemName, StringComparison.CurrentCulture));
    }

    public DebuggerSettingsScriptable(List<DebuggerSetting> settings)
    {
        // Keeps the caller's list itself, unsorted, so later changes on either side are shared.
        m_debuggerSettings = settings;
    }

    public void SetAllEnabled(bool value)
    {
        foreach (var setting in m_debuggerSettings)
            setting.IsEnabled = value;
    }
}
