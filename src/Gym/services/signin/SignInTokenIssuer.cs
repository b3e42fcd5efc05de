using System.Security.Cryptography;
using System.Text;

namespace Tarvolin.Services.SignIn;

/// <summary>
/// The desktop stand-in for the platform's sign-in: it vouches for a local account id with a token
/// the game server can verify (the id, a dot, and the hexadecimal HMAC-SHA256 of the id under the
/// sign-in key shared with the server's settings). The account calls send this token, never the bare id.
/// </summary>
public sealed class SignInTokenIssuer
{
    private readonly byte[] _key;

    public SignInTokenIssuer(string key) => _key = Encoding.UTF8.GetBytes(key ?? "");

    /// <summary>The token of an account id (letters, digits, '.', '_' or '-').</summary>
    public string Issue(string accountId) =>
        accountId + "." + Convert.ToHexStringLower(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(accountId)));
}
