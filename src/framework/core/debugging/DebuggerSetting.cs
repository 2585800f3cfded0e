/*
 * Pairs one framework system with an on/off switch; the name is derived from the enum value at
 * each read, and Clone returns a separate object.
 */
namespace ZVCore.Debugging;

/// <summary>One system's logging switch.</summary>
[Serializable]
public sealed class DebuggerSetting
{
    public SharedSystems.Systems m_debugSystem;
    public bool m_isEnabled;

    public SharedSystems.Systems DebugSystem => m_debugSystem;

    public bool IsEnabled { get => m_isEnabled; set => m_isEnabled = value; }

    public string SystemName => m_debugSystem.ToString();

    public DebuggerSetting Clone() => new() { m_debugSystem = m_debugSystem, m_isEnabled = m_isEnabled };
}
