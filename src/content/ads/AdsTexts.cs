namespace Vorlic.Content.Ads;

/// <summary>The English texts of the ad covers, the reward blocker, the no-ads button and the consent's second paragraph.</summary>
public sealed class AdsTexts : ITextSource
{
    static readonly (string, string, string)[] s_texts =
    {
        ("Ads", "AdComing", "An ad is on its way"),
        ("Ads", "ConsentPartners", "Our ad partners may use it to choose the ads you see."),
        ("Ads", "ConsentPartnersLink", "Our partners"),
        ("Ads", "FindingVideo", "FINDING A VIDEO"),
        ("Ads", "FindingVideoHint", "Hold on, your reward is coming"),
        ("Ads", "NoAds", "NO ADS"),
    };

    public IEnumerable<(string Section, string Key, string Text)> Texts => s_texts;
}
