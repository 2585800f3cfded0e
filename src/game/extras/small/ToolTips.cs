/// <summary>A list of hint lines that a scene can show in turn.</summary>
[Serializable]
public sealed class ToolTips
{
    public string[] toolTips = [];
}
