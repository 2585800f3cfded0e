namespace ZVCore.Debugging;

/// <summary>The place where a project hangs its debug pages; it has none.</summary>
public sealed class ProjectDebugPageCreator : Component
{
}
