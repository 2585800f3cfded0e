/// <summary>Marks an object that belongs to in-app purchases; it does nothing.</summary>
public sealed class NoIAPS : Component
{
}
