/*
 * Damages a database file between two uses and checks that it is moved aside, unchanged, and
 * replaced by a working one. The first test goes through the start of an embedded server, the
 * second calls DatabaseFileCheck directly. Both begin with a real database made by
 * MakeDatabaseWithAUser, in a folder that belongs to the one test case.
 */
using GameServer.Commands;
using GameServer.Protocol;
using GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace GameServer.Tests.Storage;

/// <summary>A database file damaged between two runs: the server keeps it aside and starts a fresh one.</summary>
public sealed class DatabaseRecoveryTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "gym-db-recovery-" + Guid.NewGuid().ToString("N"));

    public DatabaseRecoveryTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Pooled SQLite connections keep the file open after use, and on Windows an open file
        // would make the delete below fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    private string DatabasePath => Path.Combine(_folder, "gameserver.db");

    private string MakeDatabaseWithAUser()
    {
        var database = new GameDatabase(DatabasePath);
        // The device text of 3000 characters makes the stored row large, so the file holds more
        // than an empty schema.
        return database.CreateUser("secret", new string('d', 3000), "ES", "{}", 1).IdUser;
    }

    /// <summary>
    /// The texts are matched by the switch in the test; one it does not know would fall into its
    /// default and be tested as the directory case.
    /// </summary>
    public static TheoryData<string> Damages => new() { "garbage", "cut in half", "a directory in its place" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_database_is_moved_aside_and_a_fresh_one_answers(string damage)
    {
        MakeDatabaseWithAUser();
        byte[] before = File.ReadAllBytes(DatabasePath);
        switch (damage)
        {
            case "garbage":
                File.WriteAllText(DatabasePath, "this is not a database at all, just some text");
                break;
            case "cut in half":
                // Keeps the first half: of 20000 bytes, bytes 0 to 9999 remain. The header
                // survives, so the start of the file alone still looks like a database.
                File.WriteAllBytes(DatabasePath, before[..(before.Length / 2)]);
                break;
            default:
                // The file has to go first, because a directory cannot be created under the name
                // of an existing file.
                File.Delete(DatabasePath);
                Directory.CreateDirectory(DatabasePath);
                break;
        }
        // Must be read before the server starts, since the start moves the damaged file away. Null
        // stands for the directory case, which has no bytes to compare.
        byte[]? damaged = File.Exists(DatabasePath) ? File.ReadAllBytes(DatabasePath) : null;
        using var server = new EmbeddedGameServer(GameServerOptions.Load(GameServerOptions.FindContentRoot()));

        server.Start(DatabasePath);

        Assert.NotNull(server.DatabaseRecovery);
        Assert.Contains(DatabasePath + DatabaseFileCheck.BAD_SUFFIX, server.DatabaseRecovery);
        string aside = DatabasePath + DatabaseFileCheck.BAD_SUFFIX;
        if (damaged is null) Assert.True(Directory.Exists(aside));
        else Assert.Equal(damaged, File.ReadAllBytes(aside));
        // Creating a user proves that the new database has its tables and can be written to, not
        // only that it opened.
        Assert.NotNull(server.Database!.CreateUser("s2", "desk", "FR", "{}", 2));
    }

    [Fact]
    public void A_sound_database_is_kept_with_its_accounts_and_each_damage_gets_a_name_of_its_own()
    {
        string id = MakeDatabaseWithAUser();
        // Null means that nothing was moved; the lookup after it shows that the account is still
        // there.
        Assert.Null(DatabaseFileCheck.MoveAsideIfUnusable(DatabasePath));
        Assert.NotNull(new GameDatabase(DatabasePath).FindUser(id));

        File.WriteAllText(DatabasePath, "first");
        Assert.NotNull(DatabaseFileCheck.MoveAsideIfUnusable(DatabasePath));
        // The first damaged file has been moved, so this makes a new file at the same path instead
        // of overwriting the first.
        File.WriteAllText(DatabasePath, "second");
        Assert.NotNull(DatabaseFileCheck.MoveAsideIfUnusable(DatabasePath));

        Assert.Equal("first", File.ReadAllText(DatabasePath + ".bad"));
        // The suffix ".bad" is taken by the first file, so the second gets a number and neither is
        // lost.
        Assert.Equal("second", File.ReadAllText(DatabasePath + ".bad-2"));
        // After the second move there is nothing at the path, and a missing file counts as usable.
        Assert.Null(DatabaseFileCheck.MoveAsideIfUnusable(DatabasePath));
    }
}
