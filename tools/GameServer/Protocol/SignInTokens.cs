using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace GameServer.Protocol;

/// <summary>
/// The account tokens of the platform sign-in stand-in: the account id, a dot, and the lower-case
/// hexadecimal HMAC-SHA256 of the id under the sign-in key. The server links accounts only by a
/// token it has verified, never by an id the client merely names.
/// </summary>
public static partial class SignInTokens
{
    /// <summary>The token of an account id under a key.</summary>
    public static string Issue(string accountId, string key) => accountId + "." + Signature(accountId, key);

    /// <summary>The account id of a token whose signature matches, else null (also for an empty key).</summary>
    public static string? Verify(string? token, string key)
    {
        if (string.IsNullOrEmpty(key) || token is null)
            return null;
        int dot = token.LastIndexOf('.');
        if (dot <= 0)
            return null;
        string accountId = token[..dot];
        if (!ValidAccountId().IsMatch(accountId))
            return null;
        byte[] expected = Encoding.ASCII.GetBytes(Signature(accountId, key));
        byte[] given = Encoding.ASCII.GetBytes(token[(dot + 1)..]);
        return CryptographicOperations.FixedTimeEquals(expected, given) ? accountId : null;
    }

    private static string Signature(string accountId, string key) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(accountId)));

    [GeneratedRegex(@"^[A-Za-z0-9._\-]{1,64}$")]
    private static partial Regex ValidAccountId();
}
