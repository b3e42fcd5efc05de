/*
 * Checks the server settings and the signing built on them: StringCipher protects the stored
 * secret, CoreServerSettings deciphers it on demand, and CallSecuritySigner appends it to the data
 * before hashing. Other tests cover how the settings form addresses, how they treat debug
 * switches, and how the loader merges environment variables with the settings file.
 * SettingsWithSecret supplies the signing tests with settings that hold a secret in its enciphered
 * form.
 */
using System.Security.Cryptography;
using Gym.Tests.Support;
using Tarvolin.Server;

namespace Gym.Tests.Server;

public class SecurityTests
{
    private const string PASS_PHRASE = "A1b2C3d4E5f6G7h8I9j0";

    /// <summary>
    /// An empty secret is stored as an empty hash instead of being enciphered, which stands for a
    /// configuration without a secret.
    /// </summary>
    private static CoreServerSettings SettingsWithSecret(string secret) => new()
    {
        _serverHash = secret.Length == 0 ? "" : StringCipher.Encrypt(secret, PASS_PHRASE),
        _passPhrase = PASS_PHRASE,
    };

    [Theory]
    [InlineData("")]
    [InlineData("the secret")]
    [InlineData("ñandú – 漢字 ✓")]
    public void The_cipher_gives_back_what_it_was_given(string plain)
    {
        string cipher = StringCipher.Encrypt(plain, PASS_PHRASE);
        Assert.Equal(plain, StringCipher.Decrypt(cipher, PASS_PHRASE));
        // Enciphering the same text twice gives different results, so cipher texts cannot be
        // compared to find out whether their plain texts are equal.
        Assert.NotEqual(cipher, StringCipher.Encrypt(plain, PASS_PHRASE));
    }

    [Fact]
    public void The_cipher_text_is_salt_then_vector_then_whole_256_bit_blocks()
    {
        byte[] all = Convert.FromBase64String(StringCipher.Encrypt("x", PASS_PHRASE));
        // 32 bytes of salt, 32 of vector and one block of 256 bits: the single byte of "x" is
        // padded up to 32, giving 96 in total.
        Assert.Equal(32 + 32 + 32, all.Length);
    }

    /// <summary>
    /// Two outcomes are accepted for a wrong pass phrase, an exception or a text other than the
    /// secret. Ten bytes cannot even hold the 64 of salt and vector, so that input has to throw.
    /// </summary>
    [Fact]
    public void A_wrong_pass_phrase_never_gives_the_secret_and_a_short_text_fails_with_a_crypto_error()
    {
        string cipher = StringCipher.Encrypt("secret", PASS_PHRASE);
        string? deciphered;
        try
        {
            // Padding that happens to look valid can let a wrong key through with garbage.
            deciphered = StringCipher.Decrypt(cipher, "wrong-pass-phrase-00");
        }
        catch (CryptographicException)
        {
            deciphered = null;
        }
        Assert.NotEqual("secret", deciphered);
        Assert.ThrowsAny<CryptographicException>(() => StringCipher.Decrypt(Convert.ToBase64String(new byte[10]), PASS_PHRASE));
    }

    /// <summary>
    /// "ñ" takes two bytes in UTF-8, so its digest would differ if the signer used a single-byte
    /// encoding.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("ñ", "94e9342ecbb1458b6043ecd3bfcbc192")]
    public void Md5_is_the_standard_digest_of_the_utf8_text_in_lower_case_hex(string text, string digest)
    {
        var signer = new CallSecuritySigner(SettingsWithSecret(""));
        Assert.Equal(digest, signer.Md5(text));
    }

    /// <summary>
    /// Sign(data) equals Md5(data + secret), with the secret placed last and no separator. With an
    /// empty secret nothing is appended, which leaves the plain digest.
    /// </summary>
    [Fact]
    public void Sign_appends_the_deciphered_secret_and_an_empty_secret_signs_like_md5()
    {
        var signed = new CallSecuritySigner(SettingsWithSecret("s3cret"));
        var unsigned = new CallSecuritySigner(SettingsWithSecret(""));
        Assert.Equal(signed.Md5("{\"a\":1}s3cret"), signed.Sign("{\"a\":1}"));
        Assert.Equal(unsigned.Md5("{\"a\":1}"), unsigned.Sign("{\"a\":1}"));
    }

    [Fact]
    public void Check_compares_exactly_so_an_upper_case_signature_fails()
    {
        var signer = new CallSecuritySigner(SettingsWithSecret("s3cret"));
        string signature = signer.Sign("data");
        Assert.True(signer.Check("data", signature));
        Assert.False(signer.Check("data", signature.ToUpperInvariant()));
    }

    /// <summary>
    /// The deciphered secret is cached in the settings, not recomputed per signature: two
    /// signatures cost one decipherment, and only the one after ClearDecryptedData costs another.
    /// </summary>
    [Fact]
    public void The_secret_is_deciphered_once_until_the_decrypted_data_is_cleared()
    {
        var settings = SettingsWithSecret("s3cret");
        var signer = new CallSecuritySigner(settings);
        signer.Sign("one");
        signer.Sign("two");
        Assert.Equal(1, settings.DecipherCount);
        settings.ClearDecryptedData();
        signer.Sign("three");
        Assert.Equal(2, settings.DecipherCount);
    }

    /// <summary>
    /// The "!" is not a Base64 character, so decoding cannot succeed, and the getter answers with
    /// an empty string instead of throwing.
    /// </summary>
    [Fact]
    public void A_secret_that_cannot_be_deciphered_signs_with_the_empty_secret()
    {
        var settings = new CoreServerSettings { _serverHash = "not base64!", _passPhrase = PASS_PHRASE };
        Assert.Equal("", settings.serverHash);
    }

    /// <summary>
    /// The parts are joined as server, entry point and ".php/", with "index" as the entry point
    /// when none is set. S3URL uses the same server followed by "static/".
    /// </summary>
    [Fact]
    public void The_address_is_the_selected_server_then_the_entry_point_then_dot_php()
    {
        var settings = new CoreServerSettings { _selectedServer = CoreServerSettings.eSelectedServer.development, _productionServer = CoreServerSettings.eSelectedServer.production };
        settings.serverList[CoreServerSettings.eSelectedServer.development] = "http://dev/";
        settings.serverList[CoreServerSettings.eSelectedServer.production] = "http://prod/";
        // A debug build uses the selected server, a release build the production one.
        string server = DebugBuild.IS_DEBUG ? "http://dev/" : "http://prod/";
        Assert.Equal(server + "index.php/", settings.serverURL);
        Assert.Equal(server + "static/", settings.S3URL);
    }

    /// <summary>
    /// Each backing field is set to the opposite of the expected value, so the getters must ignore
    /// the fields rather than happen to match their defaults.
    /// </summary>
    [Fact]
    public void The_debug_switches_read_false_whatever_the_settings_hold()
    {
        var settings = new CoreServerSettings { _forceRegister = true, _forceUserId = true, _forceLoadFromLogin = true, _abtest_user_test_phase = true, _abtest_forcetestname = "T" };
        Assert.False(settings.ForceRegister);
        Assert.False(settings.ForceUserId);
        Assert.False(settings.forceLoadFromLogin);
        Assert.False(settings.ABTest_Participate_Test_Phase);
        Assert.Equal("", settings.ABTest_ForceTestName);
    }

    [Fact]
    public void Environment_variables_override_the_settings_file()
    {
        // A fresh GUID in the name keeps parallel or repeated runs from sharing a directory.
        string root = Path.Combine(Path.GetTempPath(), "gym-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "settings"));
        File.WriteAllText(Path.Combine(root, CoreServerSettingsLoader.SETTINGS_FILE), "{\"serverHash\":\"file\",\"passPhrase\":\"filepass\",\"entryPoint\":\"main\"}");
        var environment = new Dictionary<string, string>
        {
            [CoreServerSettingsLoader.HASH_VARIABLE] = "env",
            [CoreServerSettingsLoader.SERVER_URL_VARIABLE] = "http://10.0.0.1:8080",
        };
        // The lookup is passed in as a function, so the test needs no change to the real process
        // environment.
        var settings = CoreServerSettingsLoader.Load(root, name => environment.GetValueOrDefault(name));
        // Deleted before the assertions, so a failing one leaves no directory behind; the loaded
        // settings no longer need the file.
        Directory.Delete(root, true);

        Assert.Equal("env", settings._serverHash);
        // The variables override value by value: passPhrase has none here and falls back to the
        // file. The address also shows that a server given without a final slash gets one before
        // the entry point from the file.
        Assert.Equal("filepass", settings._passPhrase);
        Assert.Equal("http://10.0.0.1:8080/main.php/", settings.serverURL);
    }
}
