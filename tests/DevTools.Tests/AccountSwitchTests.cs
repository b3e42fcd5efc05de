/*
 * Checks that an account switch keeps the local user id and the install secret together as a pair.
 * Each rig gives the secret store and the known accounts one shared in-memory preference store,
 * then signs in u1 with s1. Tests call ToUser or ToNewUser, where null means the switch happened
 * and a constant names the refusal, and afterwards read the id and secret back.
 */
using System.Reflection;
using Tarvolin.Core.Data;
using Tarvolin.DevTools.Editor.Pages;
using Tarvolin.Server;

namespace DevTools.Tests;

public class AccountSwitchTests
{
    /// <summary>
    /// Values live as long as the rig or test that created the store. Flush reports success and
    /// ReadError stays null, so the code under test sees a store without failures.
    /// </summary>
    private sealed class MemoryPreferences : ITextPreferences
    {
        private readonly Dictionary<string, string> _values = new();
        public string GetString(string key, string defaultValue = "") => _values.GetValueOrDefault(key, defaultValue);
        public void SetString(string key, string value) => _values[key] = value;
        public bool HasKey(string key) => _values.ContainsKey(key);
        public void DeleteKey(string key) => _values.Remove(key);
        public bool Flush() => true;
        public string? ReadError => null;
    }

    /// <summary>The static model as far as the switch reads it: the local user id.</summary>
    public class LocalIdOnly : DispatchProxy
    {
        public string Id = "";

        /// <summary>
        /// Property accessors arrive under their compiled names, so reading LocalUserId comes in as
        /// get_LocalUserId. Other members throw with their name, which shows at once when a switch
        /// starts to depend on more of the model.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args) => method?.Name switch
        {
            "get_LocalUserId" => Id,
            "set_LocalUserId" => Id = (string)args![0]!,
            _ => throw new NotSupportedException(method?.Name),
        };
    }

    private sealed class Rig
    {
        public readonly IGameStaticModel GameData = DispatchProxy.Create<IGameStaticModel, LocalIdOnly>();
        public readonly InstallSecretStore Secret;
        public readonly CoreServerSettings Server = new();
        public readonly AccountSwitch Switch;

        public Rig(string serverAddress)
        {
            var preferences = new MemoryPreferences();
            Secret = new InstallSecretStore(preferences);
            // The word "embedded" is a keyword of this rig, not an address; other text goes to
            // UseBaseAddress unchanged.
            if (serverAddress == "embedded") Server.UseEmbeddedServer("http://127.0.0.1:5000/");
            else Server.UseBaseAddress(serverAddress);
            Switch = new AccountSwitch(GameData, Secret, new KnownAccounts(preferences), Server);
            GameData.LocalUserId = "u1";
            Secret.Secret = "s1";
        }
    }

    [Fact]
    public void An_empty_secret_never_replaces_a_known_accounts_good_one()
    {
        var accounts = new KnownAccounts(new MemoryPreferences());
        accounts.Remember("u1", "s1");

        // Storing this empty secret would overwrite s1 and lock u1 out. The next call covers an
        // empty id, which must not become an entry either.
        accounts.Remember("u1", "");
        accounts.Remember("", "s9");

        Assert.Equal("s1", accounts.SecretOf("u1"));
        Assert.Null(accounts.SecretOf(""));
    }

    [Fact]
    public void A_bare_typed_id_is_refused_and_nothing_changes()
    {
        var rig = new Rig("embedded");
        // No secret was remembered for this id, so the switch refuses before touching the
        // signed-in pair.
        Assert.Equal(AccountSwitch.UNKNOWN_ACCOUNT, rig.Switch.ToUser("someone-else"));
        Assert.Equal(("u1", "s1"), (rig.GameData.LocalUserId, rig.Secret.Secret));
    }

    [Fact]
    public void An_account_left_by_register_can_be_logged_back_into()
    {
        var rig = new Rig("embedded");
        Assert.Null(rig.Switch.ToNewUser());
        Assert.Equal(("", ""), (rig.GameData.LocalUserId, rig.Secret.Secret));
        // The next login registers u2.
        rig.GameData.LocalUserId = "u2";
        rig.Secret.Secret = "s2";
        // Leaving u2 must remember s2 before s1 is put back, or the later ToUser("u2") would have
        // no secret to restore.
        Assert.Null(rig.Switch.ToUser("u1"));
        Assert.Equal(("u1", "s1"), (rig.GameData.LocalUserId, rig.Secret.Secret));
        Assert.Null(rig.Switch.ToUser("u2"));
        Assert.Equal("s2", rig.Secret.Secret);
    }

    [Theory]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://localhost:8080/", true)]
    [InlineData("https://games.example.org/", false)]
    public void Only_the_embedded_or_a_loopback_server_allows_a_switch(string address, bool allowed)
    {
        var rig = new Rig(address);
        // A null refusal means that switching is allowed on this server.
        Assert.Equal(allowed, rig.Switch.ServerRefusal() is null);
        if (!allowed)
        {
            Assert.Equal(AccountSwitch.SERVER_REFUSED, rig.Switch.ToNewUser());
            Assert.Equal(("u1", "s1"), (rig.GameData.LocalUserId, rig.Secret.Secret));
        }
    }
}
