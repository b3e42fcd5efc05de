/*
 * Appends the deciphered secret to a text and hashes the UTF-8 bytes with MD5 into 32 lower-case
 * hex digits; Check signs again and compares ordinally, so the same signature in upper-case digits
 * fails.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tarvolin.Server;

/// <summary>Signs requests with the deciphered secret of the server settings.</summary>
public sealed class CallSecuritySigner : ISecuritySigner
{
    private readonly CoreServerSettings _settings;

    public CallSecuritySigner(CoreServerSettings settings) => _settings = settings;

    public string Sign(string sourceString) => Md5(sourceString + _settings.serverHash);

    public bool Check(string sourceString, string sign) => string.Equals(Sign(sourceString), sign, StringComparison.Ordinal);

    public string Md5(string sourceString) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(sourceString)));
}
