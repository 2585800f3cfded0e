/// <summary>The rivals met in turn, and the champions offered as special opponents.</summary>
public sealed class OpponentList
{
    [Authored]
    public List<Template> opponents = new();

    /// <summary>The special opponents, in the order they are offered.</summary>
    [Authored]
    public List<Template> speicalOpponents = new();
}
