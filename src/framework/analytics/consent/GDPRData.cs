namespace ZVGDPR.GDPR;

/// <summary>The consent texts by localisation key, their links, and the version of the consent they ask for.</summary>
[Serializable]
public sealed class GDPRData
{
    public string revokeConsentIosKey = "";
    public string revokeConsentAndroidKey = "";
    public string titleKey = "";
    public string footerKey = "";
    public List<BodyLink> bodyLinks = new();
    public string version = "";
    public string acceptButton = "";
    public string privacyPolicyVersion = "";

    /// <summary>One paragraph of the consent text, with an optional link line under it.</summary>
    [Serializable]
    public sealed class BodyLink
    {
        public string bodyKey = "";
        public string linkKey = "";
        public string link = "";
    }
}
