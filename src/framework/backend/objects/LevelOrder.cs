using ZVServer.Requests;

namespace GameRequests;

/// <summary>The order in which the back end's levels are played.</summary>
public sealed class LevelOrder : ServerObjectDocument
{
    public string[]? orderedLevelIDs;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("ordered_level_ids", nameof(orderedLevelIDs), false);
    }
}
