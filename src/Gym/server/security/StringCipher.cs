using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Tarvolin.Server;

/// <summary>
/// The text cipher the signing secret is stored with: Base64 of a 32-byte salt, a 32-byte
/// initialisation vector and the cipher bytes; the key is derived from the pass phrase and the salt
/// (RFC 2898, HMAC-SHA1, 1000 iterations), the cipher is Rijndael with 256-bit blocks, CBC, PKCS7.
/// </summary>
public static class StringCipher
{
    private const int KEYSIZE = 256;
    private const int DERIVATION_ITERATIONS = 1000;
    private const int BLOCK_BYTES = KEYSIZE / 8;

    public static string Encrypt(string plainText, string passPhrase)
    {
        byte[] salt = Generate256BitsOfRandomEntropy();
        byte[] iv = Generate256BitsOfRandomEntropy();
        byte[] cipherBytes = Process(true, Encoding.UTF8.GetBytes(plainText), passPhrase, salt, iv);
        return Convert.ToBase64String([.. salt, .. iv, .. cipherBytes]);
    }

    /// <summary>Deciphers; throws <see cref="FormatException"/> or <see cref="CryptographicException"/> on broken input.</summary>
    public static string Decrypt(string cipherText, string passPhrase)
    {
        byte[] all = Convert.FromBase64String(cipherText);
        if (all.Length < BLOCK_BYTES * 3)
            throw new CryptographicException("Cipher text too short");
        byte[] salt = all[..BLOCK_BYTES];
        byte[] iv = all[BLOCK_BYTES..(BLOCK_BYTES * 2)];
        byte[] cipherBytes = all[(BLOCK_BYTES * 2)..];
        return Encoding.UTF8.GetString(Process(false, cipherBytes, passPhrase, salt, iv));
    }

    /// <summary>32 bytes from the cryptographic random source.</summary>
    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(BLOCK_BYTES);

    private static byte[] Process(bool encrypt, byte[] input, string passPhrase, byte[] salt, byte[] iv)
    {
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(passPhrase, salt, DERIVATION_ITERATIONS, HashAlgorithmName.SHA1, BLOCK_BYTES);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(KEYSIZE)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(new KeyParameter(key), iv));
        try
        {
            return cipher.DoFinal(input);
        }
        catch (Org.BouncyCastle.Crypto.CryptoException exception)
        {
            throw new CryptographicException("Unable to decipher", exception);
        }
    }
}
