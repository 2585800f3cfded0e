using ZVGDPR.GDPR;

namespace Vorlic.Content.Ads;

/// <summary>The consent wording the popup shows, by text key, with its version and its links.</summary>
public static class ConsentTexts
{
    /// <summary>The version of the wording; a new version asks every player again.</summary>
    public const string VERSION = "vorlic-consent-1";

    public const string PRIVACY_POLICY = "https://vorlic.example/privacy";
    public const string PARTNERS = "https://vorlic.example/partners";

    public static GDPRData Data() => new()
    {
        titleKey = "GDPR.Title",
        footerKey = "GDPR.Footer",
        revokeConsentAndroidKey = "GDPR.AndroidRevokeConsent",
        revokeConsentIosKey = "GDPR.IosRevokeConsent",
        version = VERSION,
        acceptButton = "GDPR.IAgree",
        privacyPolicyVersion = VERSION,
        bodyLinks = new List<GDPRData.BodyLink>
        {
            new() { bodyKey = "GDPR.Body", linkKey = "GDPR.Link", link = PRIVACY_POLICY },
            new() { bodyKey = "Ads.ConsentPartners", linkKey = "Ads.ConsentPartnersLink", link = PARTNERS },
        },
    };
}
