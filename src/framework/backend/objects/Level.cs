using ZVServer.Requests;

namespace GameRequests;

/// <summary>One level of the back end: its name and the stations (tools) it brings.</summary>
public sealed class Level : ServerObjectDocument
{
    public string? levelName;
    public string? levelType;
    public string? clientID;
    public string? category;
    public string[]? minigame_ids;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("name", nameof(levelName), false);
        AddMapping("level_type", nameof(levelType), false);
        AddMapping("client_id", nameof(clientID), false);
        AddMapping("category_id", nameof(category), false);
        AddMapping("minigame_ids", nameof(minigame_ids), false);
    }
}
