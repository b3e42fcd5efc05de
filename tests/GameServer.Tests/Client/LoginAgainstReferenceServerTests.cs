/*
 * Starts an embedded server with the authored settings and logs clients in against it, covering
 * the first registration, the return with a stored id, refusals and an unreachable server. The
 * test class's constructor gives each test its own temporary folder, which holds the server's
 * database and the data folders of its clients. Login runs the flow on a given client and returns
 * both the completion flag and the errors, so a test can check that one came without the other.
 * Two clients given the same data folder act as two starts of one installation.
 */
using GameServer.Protocol;
using GameServer.Tests.Support;
using Tarvolin.Core.Data;
using Tarvolin.Server;
using Tarvolin.Template.Data;

namespace GameServer.Tests.Client;

/// <summary>The real client against the real reference server over loopback.</summary>
public sealed class LoginAgainstReferenceServerTests : IDisposable
{
    /// <summary>
    /// The random part keeps the folders of different tests apart, so no test meets the database or
    /// preferences of another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-client-" + Guid.NewGuid().ToString("N"));
    private readonly EmbeddedGameServer _server;

    public LoginAgainstReferenceServerTests()
    {
        Directory.CreateDirectory(_folder);
        // The authored settings: the client's deciphered secret must be the server's.
        _server = new EmbeddedGameServer(GameServerOptions.Load(GameServerOptions.FindContentRoot()));
        _server.Start(Path.Combine(_folder, "server.db"));
    }

    public void Dispose()
    {
        _server.Stop();
        try
        {
            // Removing the folder is best effort: a file that is still held open raises
            // IOException, which must not fail a test that has passed.
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Ends on completion or on the first error. The result of RunUntil is dropped, so a login that
    /// does neither comes back as false with an empty list, and callers have to check both parts.
    /// </summary>
    private (bool Completed, List<LoginErrorEvent> Errors) Login(ClientHost client)
    {
        bool completed = false;
        var errors = new List<LoginErrorEvent>();
        // Subscribed before the flow starts, so an error raised during Start is caught as well.
        client.Get<Tarvolin.Core.Messaging.IMessageBusGlobalSubscriber>().Subscribe<LoginErrorEvent>(errors.Add);
        client.Get<LoginFlow>().Start(() => completed = true);
        client.RunUntil(() => completed || errors.Count > 0);
        return (completed, errors);
    }

    [Fact]
    public void A_first_start_registers_and_a_second_logs_in_with_the_stored_id_filling_user_clock_and_data()
    {
        string data = Path.Combine(_folder, "app");
        string userId;
        // Disposed at the end of the block, before the second client opens the same data folder;
        // only what was saved there passes from one to the other.
        using (var first = new ClientHost(_server.BaseAddress, data))
        {
            var (completed, errors) = Login(first);
            Assert.Empty(errors);
            Assert.True(completed);
            userId = first.Get<UserModel>().id_user;
            Assert.False(string.IsNullOrEmpty(userId));
            Assert.Equal(userId, first.Get<IGameStaticModel>().LocalUserId);
            Assert.Equal(50, first.Get<UserModel>().GetResource("gems")!.Value);
            Assert.Equal("gems", first.Get<IGameStaticModel>().GetPremiumResourceId());
            Assert.Equal("Welcome to the gym!", first.Get<IGameDynamicModel>().GetVariableString("welcome_msg", ""));
            // With a non-empty bundle text the floor is 1_700_000_000, so a clock left at zero
            // would fail here.
            Assert.InRange(first.Get<ServerTimeController>().GetServerTimestamp(), _server.Bundle!.Text.Length > 0 ? 1_700_000_000 : 0, int.MaxValue);
        }

        using var second = new ClientHost(_server.BaseAddress, data);
        var (again, secondErrors) = Login(second);
        Assert.Empty(secondErrors);
        Assert.True(again);
        // The same id on both starts shows that the second one logged in and did not register a
        // new user.
        Assert.Equal(userId, second.Get<UserModel>().id_user);
        Assert.False(string.IsNullOrEmpty(second.Settings.session));
        Assert.NotNull(second.Get<CoreGameStaticModel>().GetConfiguration());
    }

    [Fact]
    public void A_client_holding_only_someone_elses_id_is_refused()
    {
        string victimData = Path.Combine(_folder, "victim");
        using (var victim = new ClientHost(_server.BaseAddress, victimData))
            Assert.True(Login(victim).Completed);

        // Taken from the preferences file on disk, where the closed client saved its id under this
        // key.
        string victimId = new Platform.Storage.PreferencesStore(Path.Combine(victimData, "prefs.json")).GetString("lpid");
        using var attacker = new ClientHost(_server.BaseAddress, Path.Combine(_folder, "attacker"));
        attacker.Get<IGameStaticModel>().LocalUserId = victimId;
        // The id is a real one and only the install secret differs, so the refusal rests on the
        // secret.
        attacker.Get<InstallSecretStore>().Secret = "a-guess";
        var (completed, errors) = Login(attacker);

        Assert.False(completed);
        Assert.Equal(ServerErrorCodes.UNABLE_TO_LOAD_USER, Assert.Single(errors).errorCode);
    }

    [Fact]
    public void A_client_with_the_wrong_signing_secret_is_refused_with_bad_sign()
    {
        using var client = new ClientHost(_server.BaseAddress, Path.Combine(_folder, "badsign"));
        // Encrypted with the client's own pass phrase, so deciphering still works and yields a
        // secret that differs from the server's.
        client.Settings._serverHash = StringCipher.Encrypt("not-the-secret", client.Settings._passPhrase);
        // Drops the values already deciphered; otherwise the client could go on signing with the
        // earlier secret.
        client.Settings.ClearDecryptedData();
        var (completed, errors) = Login(client);
        Assert.False(completed);
        Assert.Equal(ErrorCodes.BadSign, Assert.Single(errors).errorCode);
    }

    [Fact]
    public void With_the_server_down_the_login_reports_a_connection_error_after_its_tries()
    {
        var gone = new EmbeddedGameServer(GameServerOptions.Load(GameServerOptions.FindContentRoot()));
        // Starting and stopping a server gives a well-formed address on which it no longer
        // listens.
        string address = gone.Start(Path.Combine(_folder, "gone.db"));
        gone.Stop();
        using var client = new ClientHost(address, Path.Combine(_folder, "down"));
        var (completed, errors) = Login(client);
        Assert.False(completed);
        // Single also requires that the repeated tries end in one error event, not one per try.
        Assert.Equal(new LoginErrorEvent(0, ErrorCodes.ConnectionError), Assert.Single(errors));
    }

    [Fact]
    public void The_bundle_file_is_named_by_its_digest_so_the_built_in_copy_is_found()
    {
        // The resource name is the bundle's name and its Crc joined by a hyphen, so a changed
        // digest leads to another file name.
        string expected = "data_bundles/" + _server.Bundle!.Name + "-" + _server.Bundle.Crc;
        using var client = new ClientHost(_server.BaseAddress, Path.Combine(_folder, "builtin"));
        Assert.NotNull(client.Host.Resources.Resolve(expected));
        Assert.True(Login(client).Completed);
        // Used from the built-in copy: nothing was downloaded into the cache.
        Assert.False(File.Exists(Path.Combine(client.Host.DataDirectory, GameDataCacheFile.FILE_NAME)));
    }
}
