using System.Security.Cryptography;
using System.Text;

namespace Tarvolin.Services.Purchases.Store;

/// <summary>
/// Signs the local store's orders: the token is the HMAC-SHA256 of the order id and the store id
/// under the install's store key, which the game server checks the same way.
/// </summary>
public sealed class StoreReceiptSigner
{
    private readonly byte[] _key;

    public StoreReceiptSigner(string key) => _key = Encoding.UTF8.GetBytes(key ?? "");

    /// <summary>True when a key is set; without one the store cannot sign and refuses purchases.</summary>
    public bool HasKey => _key.Length > 0;

    public string Sign(string orderId, string sku) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(orderId + "|" + sku)));
}
