using System.Security.Cryptography;
using System.Text;

namespace GameServer.Content;

/// <summary>
/// Verifies a store order's token: the HMAC-SHA256 of "orderId|sku" under the store key, compared
/// in fixed time. Without a key no token verifies.
/// </summary>
public static class StoreReceipt
{
    public static bool Verify(string key, string orderId, string sku, string token)
    {
        if (string.IsNullOrEmpty(key) || string.IsNullOrEmpty(orderId) || string.IsNullOrEmpty(token))
            return false;
        byte[] expected = Encoding.ASCII.GetBytes(Convert.ToHexStringLower(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(orderId + "|" + sku))));
        byte[] given = Encoding.ASCII.GetBytes(token.ToLowerInvariant());
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }
}
