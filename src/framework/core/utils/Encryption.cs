using System.Security.Cryptography;
using System.Text;

namespace ZVCore.Utils;

/// <summary>The text digest behind identifiers and the names of cached files.</summary>
public static class Encryption
{
    /// <summary>MD5 of the ASCII bytes of the input as 32 upper-case hexadecimal digits.</summary>
    public static string CalculateMD5Hash(string input) =>
        Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
