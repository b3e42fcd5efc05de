using System.Security.Cryptography;
using System.Text;

namespace GameServer.Protocol;

/// <summary>
/// Checks the "data2" field of a request: the MD5 of the exact "data" text followed by the shared
/// signing secret, in lower-case hexadecimal.
/// </summary>
public sealed class RequestSignature
{
    private readonly string _secret;

    public RequestSignature(string secret) => _secret = secret;

    public string Sign(string data) => Md5Hex.Of(data + _secret);

    /// <summary>True when the signature matches exactly (case counts); compared in constant time.</summary>
    public bool IsValid(string data, string? signature)
    {
        if (signature is null || signature.Length != 32)
            return false;
        byte[] expected = Encoding.ASCII.GetBytes(Sign(data));
        byte[] given = Encoding.ASCII.GetBytes(signature);
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }
}
