/*
 * Supplies default answers to device queries and relays three kinds of reply, a country code from
 * the network, a country code and the tracking answer, to static subscribers. The virtual members
 * return fixed values or do nothing unless a subclass overrides them, while the events and their
 * senders are static, so a subscriber needs no instance. DeviceSettingsManager sends a fetched
 * product locale straight to SendRecievedCountryCodeEvent, but hands a tracking status to
 * HandleIDFAResponseReceived on its settings object. No reply is stored or replayed, so a handler
 * must be added before the request whose reply it wants.
 */
using ZVCore.Events;

namespace ZVCore.Utils;

/// <summary>
/// The framework's per-platform view of the device: language, region, keyboards, the storage permission, and the
/// events of country-code and tracking answers. The base answers as a device with no plugin.
/// </summary>
public class DeviceSettings
{
    public delegate void RecievedCountryCodeNetworkDelegate(string code);

    public delegate void RecievedCountryCodeDelegate(string code);

    public delegate void IDFAReceivedDelegate(bool trackingEnabled);

    /// <summary>
    /// Regional entries here use a hyphen, as in pt-BR, whereas GetLanguageCodeFromSystemLanguage
    /// returns an underscore form such as pt_BR; the two are not equal as text.
    /// </summary>
    public static readonly string[] s_supportedLanguages =
    {
        "en", "en-GB", "ja-JP", "it", "it-IT", "pt", "pt-BR", "ru-RU", "es", "es-ES", "fr", "fr-FR", "de", "de-DE",
        "ko-KR", "tr-TR", "ar", "zh-chs", "zh-cht", "zh-Hant", "nl", "an", "da", "pl", "sv",
    };

    /// <summary>
    /// Changed only through EventHub's compare-and-swap, so handlers can be added or removed from
    /// several threads without losing one; null means no subscriber.
    /// </summary>
    static RecievedCountryCodeNetworkDelegate? s_recievedCountryCodeNetwork;
    static RecievedCountryCodeDelegate? s_recievedCountryCode;
    static IDFAReceivedDelegate? s_idfaReceived;

    protected List<InstalledKeyboard> m_keyboards = new();

    public static event RecievedCountryCodeNetworkDelegate? RecievedCountryCodeNetwork
    {
        add => EventHub.Add(ref s_recievedCountryCodeNetwork, value);
        remove => EventHub.Remove(ref s_recievedCountryCodeNetwork, value);
    }

    public static event RecievedCountryCodeDelegate? RecievedCountryCode
    {
        add => EventHub.Add(ref s_recievedCountryCode, value);
        remove => EventHub.Remove(ref s_recievedCountryCode, value);
    }

    public static event IDFAReceivedDelegate? IDFAReceived
    {
        add => EventHub.Add(ref s_idfaReceived, value);
        remove => EventHub.Remove(ref s_idfaReceived, value);
    }

    /// <summary>One installed keyboard.</summary>
    public sealed class InstalledKeyboard
    {
        public string languageID = "";
        public string languageDisplayName = "";
    }

    /// <summary>
    /// Builds a new list on each call and does not touch m_keyboards, so changing the result does
    /// not affect later calls.
    /// </summary>
    public virtual List<InstalledKeyboard> GetKeyboards() =>
        new() { new InstalledKeyboard { languageID = "en_GB", languageDisplayName = "English" } };

    public virtual string GetLanguageCode() => "en_GB";

    /// <summary>
    /// Replies before it returns, with "GB" whatever the product, so a handler added after the call
    /// misses the answer.
    /// </summary>
    public virtual void RequestProductLocale(string productID) => SendRecievedCountryCodeEvent("GB");

    /// <summary>
    /// Raises no event in the base, so a caller must not block waiting for a reply.
    /// </summary>
    public virtual void RequestCountryCodeFromNetwork()
    {
    }

    public virtual void RequestStoragePermision(string title, string body, string okay)
    {
    }

    public virtual void RequestIDFA()
    {
    }

    public virtual void SetAdvertiserTrackingEnabled(bool trackingEnabled)
    {
    }

    public virtual bool IsHardIDFAAvailable() => false;

    public virtual bool IsSoftIDFAAvailable() => false;

    public virtual bool HasStoragePermission() => false;

    public virtual float OSVersionNumberAsFloat() => 0f;

    public virtual string ShortOSVersionNumber() => "";

    public virtual string GetRegion() => "";

    public virtual void HandleIDFAResponseReceived(string status)
    {
    }

    /// <summary>
    /// Reads the delegate once, so removing the last handler meanwhile cannot make it null between
    /// the check and the call; a handler just removed may still be called.
    /// </summary>
    public static void SendRecievedCountryCodeNetworkEvent(string code) => Volatile.Read(ref s_recievedCountryCodeNetwork)?.Invoke(code);

    public static void SendRecievedCountryCodeEvent(string code) => Volatile.Read(ref s_recievedCountryCode)?.Invoke(code);

    public static void SendIDFAReceivedEvent(bool trackingEnabled) => Volatile.Read(ref s_idfaReceived)?.Invoke(trackingEnabled);

    /// <summary>The framework's language code for a system language name ("en_GB" for any it does not list).</summary>
    public static string GetLanguageCodeFromSystemLanguage(string systemLanguage) => systemLanguage switch
    {
        "Arabic" => "ar",
        "Danish" => "da",
        "Dutch" => "nl",
        "French" => "fr",
        "German" => "de",
        "Italian" => "it",
        "Japanese" => "ja",
        "Korean" => "ko",
        "Polish" => "pl",
        "Portuguese" => "pt_BR",
        "Russian" => "ru",
        "Spanish" => "es",
        "Swedish" => "sv",
        "Turkish" => "tr",
        "ChineseSimplified" => "zh_Hans",
        "ChineseTraditional" => "zh_Hant",
        _ => "en_GB",
    };
}
