namespace ZVServer.Requests;

/// <summary>How far the back end has applied the uploaded offline changes.</summary>
public sealed class MutationHistoryData : ServerObjectDocument
{
    public int currentMutationIndex;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("current_mutation_index", nameof(currentMutationIndex), false);
    }
}
