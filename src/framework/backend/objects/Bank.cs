namespace ZVServer.Requests;

/// <summary>The player's soft-currency balances as the back end last stored them.</summary>
public sealed class Bank : ServerObjectDocument
{
    public Dictionary<string, int>? balances;

    protected override void AddMappings()
    {
        base.AddMappings();
        AddMapping("balances", nameof(balances), false);
    }
}
