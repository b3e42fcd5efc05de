/*
 * Checks the rules for sessions and logins on a GameDatabase directly, without a server. A new
 * session ends the user's earlier one, even when many are made at the same moment, and a failed
 * login leaves everything as it was. Each test case has a database in its own folder. Times are
 * passed in as plain numbers, so the expected values are exact.
 */
using GameServer.Storage;

namespace GameServer.Tests.Storage;

public sealed class GameDatabaseLoginTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-db-" + Guid.NewGuid().ToString("N"));
    private readonly GameDatabase _database;

    public GameDatabaseLoginTests()
    {
        Directory.CreateDirectory(_folder);
        _database = new GameDatabase(Path.Combine(_folder, "server.db"));
    }

    [Fact]
    public void Of_many_sessions_made_at_once_for_one_user_only_one_keeps_working()
    {
        var user = _database.CreateUser("secret", "desk", "ES", "{}", 1000);
        // One round may happen to run in a harmless order, so the race is repeated ten times.
        for (int round = 0; round < 10; round++)
        {
            var sessions = new string[8];
            // Up to eight calls may run at once. Each writes only its own array slot, so the array
            // needs no lock.
            Parallel.For(0, sessions.Length, new ParallelOptions { MaxDegreeOfParallelism = sessions.Length },
                i => sessions[i] = _database.CreateSession(user.IdUser, 1000 + round));
            // Single fails for none as well as for two, so the calls may neither leave two
            // sessions working nor remove each other's until none is left. Which of them wins is
            // open.
            Assert.Single(sessions, session => _database.FindSessionUser(session) == user.IdUser);
        }
    }

    [Fact]
    public void Of_many_logins_at_once_of_one_user_only_one_session_keeps_working()
    {
        var user = _database.CreateUser("secret", "desk", "ES", "{}", 1000);
        var logins = new UserLogin?[8];
        Parallel.For(0, logins.Length, new ParallelOptions { MaxDegreeOfParallelism = logins.Length },
            i => logins[i] = _database.LogIn(user.IdUser, "secret", 2000));
        // All eight logins succeed, though seven of the sessions are replaced at once; losing the
        // race is not an error for the caller.
        Assert.All(logins, Assert.NotNull);
        Assert.Single(logins, login => _database.FindSessionUser(login!.Session) == user.IdUser);
        // The logins share the time 2000, so the stamp is the same whichever came last.
        Assert.Equal(2000, _database.FindUser(user.IdUser)!.LastLogin);
    }

    [Fact]
    public void A_login_returns_the_account_as_it_was_before_and_stamps_the_new_login_time()
    {
        var user = _database.CreateUser("secret", "desk", "ES", "{}", 1000);
        string first = _database.CreateSession(user.IdUser, 1000);

        UserLogin? login = _database.LogIn(user.IdUser, "secret", 5000);

        Assert.NotNull(login);
        // The returned account still carries the creation time 1000, while the stored one already
        // has 5000. A caller can thus work out the time since the previous login.
        Assert.Equal(1000, login.User.LastLogin);
        Assert.Equal(5000, _database.FindUser(user.IdUser)!.LastLogin);
        // The session made before the login stops working as part of it.
        Assert.Null(_database.FindSessionUser(first));
        Assert.Equal(user.IdUser, _database.FindSessionUser(login.Session));
    }

    [Theory]
    [InlineData(true, "secret")]
    [InlineData(false, "guess")]
    [InlineData(false, "")]
    public void A_login_with_a_wrong_secret_or_an_unknown_id_changes_nothing(bool unknownId, string secret)
    {
        var user = _database.CreateUser("secret", "desk", "ES", "{}", 1000);
        string kept = _database.CreateSession(user.IdUser, 1000);
        // Each case has one thing wrong: the unknown id comes with the right secret, the wrong
        // secrets with a real id.
        string id = unknownId ? "no-such-user" : user.IdUser;

        Assert.Null(_database.LogIn(id, secret, 5000));
        Assert.Equal(1000, _database.FindUser(user.IdUser)!.LastLogin);
        // A failed attempt must not end the user's working session, or a mistaken login would
        // throw out a player.
        Assert.Equal(user.IdUser, _database.FindSessionUser(kept));
    }

    /// <summary>
    /// Both failures give null, so the caller cannot tell from the answer whether an account
    /// exists. The last line shows that the right pair still works.
    /// </summary>
    [Fact]
    public void An_unknown_id_and_a_wrong_secret_get_the_same_answer()
    {
        var user = _database.CreateUser("secret", "desk", "ES", "{}", 1000);

        Assert.Null(_database.Authenticate("no-such-user", "secret"));
        Assert.Null(_database.Authenticate(user.IdUser, "guess"));
        Assert.Null(_database.Authenticate("no-such-user", ""));
        Assert.Equal(user.IdUser, _database.Authenticate(user.IdUser, "secret")?.IdUser);
    }

    /// <summary>
    /// Only an IOException is swallowed, so a file that is still open does not turn a passed test
    /// into a failed one.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A file still held by the OS is left to the temp cleaner.
        }
    }
}
