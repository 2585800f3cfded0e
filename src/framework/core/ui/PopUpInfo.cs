namespace ZVCore.UI;

/// <summary>The information popup, whose body text a caller may replace.</summary>
public sealed partial class PopUpInfo : PopUpBase
{
    /// <summary>Replaces the body text when the text is not empty; otherwise the template's text stays.</summary>
    public void Init(string? overrideBodyText)
    {
        if (!string.IsNullOrEmpty(overrideBodyText))
            SetBodyText(overrideBodyText);
    }

    partial void SetBodyText(string text);

    protected override void OnStart() => CreateSchema();
}
