/*
 * Signs each sample text with the client's signer, which gets the secret encrypted under a pass
 * phrase, and with the server's signer, which gets it in plain form, then compares the two
 * signatures.
 */
using GameServer.Protocol;
using Tarvolin.Server;

namespace GameServer.Tests.Protocol;

/// <summary>The client's signer and the server's check must agree byte for byte, non-ASCII texts included.</summary>
public sealed class SignatureAgreementTests
{
    /// <summary>
    /// The ñ makes the key itself non-ASCII, so a difference in how the two sides encode the secret
    /// shows even for the empty text.
    /// </summary>
    private const string SECRET = "s3cret-ñ";
    private const string PASS_PHRASE = "A1b2C3d4E5f6G7h8I9j0";

    [Theory]
    [InlineData("")]
    [InlineData("{\"nick\":\"Anna\"}")]
    [InlineData("{\"nick\":\"ñandú\"}")]
    [InlineData("{\"nick\":\"Zoë Ørsted\"}")]
    [InlineData("{\"nick\":\"漢字 ✓\"}")]
    [InlineData("{\"nick\":\"💪 gym\"}")]
    public void The_client_signature_of_a_text_is_the_one_the_server_accepts(string data)
    {
        var client = new CallSecuritySigner(new CoreServerSettings
        {
            _serverHash = StringCipher.Encrypt(SECRET, PASS_PHRASE),
            _passPhrase = PASS_PHRASE,
        });
        var server = new RequestSignature(SECRET);

        string signature = client.Sign(data);

        Assert.Equal(server.Sign(data), signature);
        // Checks the acceptance path as well, since equal signatures alone do not exercise
        // IsValid.
        Assert.True(server.IsValid(data, signature));
    }
}
