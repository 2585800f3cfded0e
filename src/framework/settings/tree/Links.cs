/*
 * Carries four optional addresses as plain text and pairs each with a same-named key.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The game's store pages and the publisher's link and banner.</summary>
public sealed class Links : ServerObjectBase
{
    /// <summary>
    /// None of the four has an initialiser, so each is null until assigned, and a reader must check
    /// before opening one.
    /// </summary>
    public string? appstoreIOSURL;
    public string? appstoreAndroidURL;
    public string? publishingLink;
    public string? publishingBannerURI;

    protected override void AddMappings()
    {
        AddMapping("appstoreIOSURL", nameof(appstoreIOSURL), false);
        AddMapping("appstoreAndroidURL", nameof(appstoreAndroidURL), false);
        AddMapping("publishingLink", nameof(publishingLink), false);
        AddMapping("publishingBannerURI", nameof(publishingBannerURI), false);
    }
}
