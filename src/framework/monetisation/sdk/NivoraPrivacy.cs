/*
 * Pairs an immutable set of flags with the fluent builder that makes it. The setters return the
 * same builder, so calls chain, and Build copies the flags into a new object.
 */
namespace Mobi.Nivora.Sdk;

/// <summary>The privacy flags handed to the SDK.</summary>
public sealed class NivoraPrivacy
{
    internal NivoraPrivacy(bool gdprConsent, bool underAgeOfConsent, bool ccpaDoNotSell)
    {
        GDPRConsent = gdprConsent;
        UnderAgeOfConsent = underAgeOfConsent;
        CCPADoNotSell = ccpaDoNotSell;
    }

    public bool GDPRConsent { get; }

    public bool UnderAgeOfConsent { get; }

    public bool CCPADoNotSell { get; }

    public static NivoraPrivacyBuilder Builder() => new();
}

/// <summary>Builds <see cref="NivoraPrivacy"/>; every flag is false until set.</summary>
public sealed class NivoraPrivacyBuilder
{
    bool gdprConsent;
    bool underAgeOfConsent;
    bool ccpaDoNotSell;

    public NivoraPrivacyBuilder GDPRConsent(bool value)
    {
        gdprConsent = value;
        return this;
    }

    public NivoraPrivacyBuilder UnderAgeOfConsent(bool value)
    {
        underAgeOfConsent = value;
        return this;
    }

    public NivoraPrivacyBuilder CCPADoNotSell(bool value)
    {
        ccpaDoNotSell = value;
        return this;
    }

    /// <summary>
    /// Setting only GDPRConsent(true) gives true, false, false. Later changes to the builder do not
    /// reach an object already built.
    /// </summary>
    public NivoraPrivacy Build() => new(gdprConsent, underAgeOfConsent, ccpaDoNotSell);
}
