using ZVCore.Utils;
namespace ZVServer.Server;

/// <summary>
/// What identifies and authenticates this install to the back end, kept as raw entries of the key-value store. The
/// creation key signs every request; it is never logged and never written to the cache file.
/// </summary>
public sealed class AuthDetails
{
    public const string EDITION_ANDROID = "android";

    public string authCreationKey { get; set; } = "";
    public string authPlayerId { get; set; } = "";
    public string authInstallId { get; set; } = "";
    public string authGameEditionId { get; set; } = "";
    public string authGameEditionVersion { get; set; } = "";
    public string facebookAccessToken { get; set; } = "";
    public string authResourceVariant { get; set; } = "";
    public bool freezeRequests { get; set; }

    public void LoadFromPlayerPreferences()
    {
        var store = Platform.Store;
        authCreationKey = store.GetString("authCreationKey");
        authPlayerId = store.GetString("authPlayerId");
        authInstallId = store.GetString("authInstallId");
        authGameEditionId = store.GetString("authGameEditionId");
        authGameEditionVersion = store.GetString("authGameEditionVersion");
        facebookAccessToken = store.GetString("facebookAccessToken");
        authResourceVariant = store.GetString("authResourceVariant");
        freezeRequests = store.GetInt("freezeRequests") == 1;
    }

    public void SaveToPlayerPreferences()
    {
        var store = Platform.Store;
        store.SetString("authCreationKey", authCreationKey);
        store.SetString("authPlayerId", authPlayerId);
        store.SetString("authInstallId", authInstallId);
        store.SetString("authGameEditionId", authGameEditionId);
        store.SetString("authGameEditionVersion", authGameEditionVersion);
        store.SetString("facebookAccessToken", facebookAccessToken);
        store.SetInt("freezeRequests", freezeRequests ? 1 : 0);
        store.Save();
    }

    /// <summary>Makes the install id: an HMAC of a random seed keyed by the time of the first start.</summary>
    public void initAuthInstallId(int seed)
    {
        var key = TimeUtils.GetEpochTimeMills().ToString(CultureInfo.InvariantCulture);
        authInstallId = Crypto.GetHMAC(key, seed.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Keeps the player id and creation key of a creation answer.</summary>
    public void SaveAuth(ResponseObjectHandler handler)
    {
        authPlayerId = handler.GetObjectId() ?? "";
        authCreationKey = handler.GetCreationKey() ?? "";
        authResourceVariant = Platform.Store.GetString("authResourceVariant");
        SaveToPlayerPreferences();
    }

    public void Logout()
    {
        Platform.Store.DeleteAll();
        Platform.Store.Save();
    }
}
