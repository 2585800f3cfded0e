/*
 * Holds the consent and reminder settings and maps each field to a key of the same name.
 * GameSettings creates this section with the tree, so the initial values below are present even
 * before any settings arrive. The class checks no ranges and no combinations of flags; that falls
 * to its readers.
 */
using ZVServer.Requests;

namespace ZVGameSettings.GameSettings;

/// <summary>The consent rules: where consent is asked, after how many boots and sessions, and the reminder.</summary>
public sealed class GDPR : ServerObjectBase
{
    public bool enabled;
    public int bootsRequired;
    public int sessionsRequired;
    public bool allowNoConsent;
    /// <summary>
    /// Two-letter ISO country codes in upper case. The list is wider than the EU: it also holds GB
    /// and CH. Each new object gets its own array, so changing one leaves the others alone.
    /// </summary>
    public string[]? euCountries = ["GB", "BE", "BG", "HR", "CY", "CZ", "DK", "EE", "FI", "FR", "DE", "GR", "HU", "IE", "IT", "LV", "LT", "LU", "MT", "NL", "PL", "PT", "RO", "SK", "SI", "ES", "SE", "CH", "AT"];
    public bool useAltText;
    public bool nativeRating;
    public bool useOneTapGDPRPopUp;
    public int showGDPRReminderEveryX = 2;
    /// <summary>
    /// The two location flags are independent, so both or neither can be true; readers need an
    /// order of preference.
    /// </summary>
    public bool isReminderLocationTopOfScreen;
    public bool isReminderLocationMiddleOfScreen;
    public bool isGDPRReminderAutoClose;
    public float gdprAutoCloseTimer;
    /// <summary>
    /// 1 is the neutral factor: a cool-down of 30000 ms times 1 stays 30000, whereas 0 would remove
    /// it.
    /// </summary>
    public float interstitialGlobalCoolDownNoConsentMultiplier = 1f;
    public string? privacyPolicyLink;

    protected override void AddMappings()
    {
        AddMapping("enabled", nameof(enabled), false);
        AddMapping("bootsRequired", nameof(bootsRequired), false);
        AddMapping("sessionsRequired", nameof(sessionsRequired), false);
        AddMapping("allowNoConsent", nameof(allowNoConsent), false);
        AddMapping("euCountries", nameof(euCountries), false);
        AddMapping("useAltText", nameof(useAltText), false);
        AddMapping("nativeRating", nameof(nativeRating), false);
        AddMapping("useOneTapGDPRPopUp", nameof(useOneTapGDPRPopUp), false);
        AddMapping("showGDPRReminderEveryX", nameof(showGDPRReminderEveryX), false);
        AddMapping("isReminderLocationTopOfScreen", nameof(isReminderLocationTopOfScreen), false);
        AddMapping("isReminderLocationMiddleOfScreen", nameof(isReminderLocationMiddleOfScreen), false);
        AddMapping("isGDPRReminderAutoClose", nameof(isGDPRReminderAutoClose), false);
        AddMapping("gdprAutoCloseTimer", nameof(gdprAutoCloseTimer), false);
        AddMapping("interstitialGlobalCoolDownNoConsentMultiplier", nameof(interstitialGlobalCoolDownNoConsentMultiplier), false);
        AddMapping("privacyPolicyLink", nameof(privacyPolicyLink), false);
    }
}
