using System.Security.Cryptography;
using System.Text;

namespace ZVServer.Server;

/// <summary>The keyed hash that signs requests and keys them: Base64 of HMAC-SHA256 over ASCII bytes.</summary>
public static class Signing
{
    public static string GetHMAC(string key, string message) =>
        Convert.ToBase64String(HMACSHA256.HashData(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(message)));
}
