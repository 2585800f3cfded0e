namespace ZVServer.ClientAB;

/// <summary>One experiment decided on the device: its id shared with the back end and its weighted groups.</summary>
public sealed class ClientABTest
{
    public bool assignPlayers = true;
    public string tavrinID = "";
    public List<ClientABTestGroup> groups = new();
}

/// <summary>One group of a client experiment: the value the client keeps and its draw weight.</summary>
public sealed class ClientABTestGroup
{
    public string clientID = "";
    public float weight;
}

/// <summary>The list of client experiments that the game ships with.</summary>
public sealed class ClientABTestScriptable
{
    public List<ClientABTest> clientABTests = new();
}
