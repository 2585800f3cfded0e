/// <summary>Marks a component reference that is filled from the same object when it is left empty.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AutohookAttribute : Attribute
{
}
