using System.Security.Cryptography;
using System.Text;

namespace ZVCore.Utils;

/// <summary>The keyed hash that signs back-end requests, keys the request queue and derives the install identifier.</summary>
public static class Crypto
{
    /// <summary>HMAC-SHA256 over the ASCII bytes of the data, keyed with the ASCII bytes of the key, as Base64.</summary>
    public static string GetHMAC(string authCreationKey, string requestData)
    {
        var key = Encoding.ASCII.GetBytes(authCreationKey);
        var data = Encoding.ASCII.GetBytes(requestData);
        return Convert.ToBase64String(HMACSHA256.HashData(key, data));
    }
}
