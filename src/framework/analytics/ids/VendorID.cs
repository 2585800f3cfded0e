namespace ZVCore.Utils;

/// <summary>
/// The install's vendor identifier, made once and kept in save data; the back end, analytics, attribution and the ad
/// SDK know the player by it. The desktop reads no identifier of the machine, so it is always a random one.
/// </summary>
public static class VendorID
{
    const string SaveKey = "vendor_id";
    const string PackageId = "com.vorlic.forge";

    public static string get()
    {
        var stored = ZVCore.Umbrella.Core.GetString(SaveKey, "");
        if (!string.IsNullOrEmpty(stored))
            return stored;
        var made = GetRandomVendorID();
        ZVCore.Umbrella.Core.SetString(SaveKey, made);
        return made;
    }

    static string GetRandomVendorID() =>
        PackageId + ":" + Encryption.CalculateMD5Hash(TimeUtils.GetEpochTimeMills().ToString(CultureInfo.InvariantCulture) + RandomSource.Shared.Value.ToString(CultureInfo.CurrentCulture));
}
