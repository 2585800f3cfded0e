namespace ZVServer.Requests;

/// <summary>The player's inventory as the back end holds it: item code to quantity.</summary>
public sealed class Inventory : ServerObjectDocument
{
    public Dictionary<string, int>? balances;
    public string? playerID;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("balances", nameof(balances), false);
        AddMapping("player_id", nameof(playerID), false);
    }
}
