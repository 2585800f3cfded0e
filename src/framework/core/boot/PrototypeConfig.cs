namespace ZVCore.Interface;

/// <summary>Editor-set texts that analytics and attribution start-up accept; unused in this configuration.</summary>
public sealed class PrototypeConfig : Component
{
    public string secretHash = "";
    public string itunesAppID = "";
}
