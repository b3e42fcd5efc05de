using System.Security.Cryptography;
using System.Text;

namespace GameServer.Protocol;

/// <summary>Lower-case hexadecimal MD5 of UTF-8 text, the digest the game signs and names bundles with.</summary>
public static class Md5Hex
{
    public static string Of(string text)
    {
        byte[] digest = MD5.HashData(Encoding.UTF8.GetBytes(text));
        return Convert.ToHexStringLower(digest);
    }
}
