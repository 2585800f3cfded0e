/// <summary>Marks a method that an inspector offers as a button with the given caption.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field)]
public sealed class ButtonAttribute : Attribute
{
    public ButtonAttribute(string? buttonName = null)
    {
        this.buttonName = buttonName;
    }

    public string? buttonName { get; }
}
