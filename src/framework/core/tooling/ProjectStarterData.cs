/*
 * Holds the settings that the project's tooling keeps as JSON, as a tree of plain records with
 * ProjectStarterData at the root. The data sits in public fields, which System.Text.Json skips
 * unless IncludeFields is set, as it is in the base's options. Each level is nullable, so a reader
 * has to check every step down, for instance prototypeSettings, then buildSettings, then
 * unwantedDefinitions.
 */
using ZVCore.Interface;

#pragma warning disable IDE1006 // The field names are those of the tooling's JSON.

/// <summary>What the project's set-up tooling records about the project: its identity, build and tool tips.</summary>
public sealed class ProjectStarterData : ServerData
{
    public PrototypeGenericSettings? cpiSettings;
    public PrototypeGenericSettings? prototypeSettings;
    public DesktopToolSettings? desktopToolSettings;
    public EditorToolSettings? editorToolSettings;

    /// <summary>
    /// Hides the base's one-argument factory, so that callers get the derived type; the cast gives
    /// null instead of throwing when the result is of another type.
    /// </summary>
    public static new ProjectStarterData? CreateFromJSON(string text) => CreateFromJSON(text, typeof(ProjectStarterData)) as ProjectStarterData;
}

public sealed class PrototypeGenericSettings
{
    public ProjectGenericSettings? projectSettings;
    public BuildGenericSettings? buildSettings;
}

public sealed class ProjectGenericSettings
{
    public string? companyName;
    public string? bundleID;
    public string? projectDefinitions;
}

public sealed class BuildGenericSettings
{
    public string[]? unwantedDefinitions;
}

public sealed class DesktopToolSettings
{
    public Dictionary<string, string>? desktopToolTips;
}

public sealed class EditorToolSettings
{
    public FacebookWindowSettings? facebookWindowSettings;
    public KeystoreSettings? keystoreSettings;
    public Dictionary<string, string>? editorToolTips;
}

public sealed class FacebookWindowSettings
{
    public string? className;
    public string? link;
}

public sealed class KeystoreSettings
{
    public string? passSuffix;
}
