using System.Globalization;
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>
/// Makes sure the database file can be used before the server opens it: a file that does not open as SQLite or
/// fails SQLite's integrity check is moved aside (with its journal files), under a name no earlier copy holds
/// ("<c>file</c>.bad", "<c>file</c>.bad-2", ...), so that a fresh database starts and the damaged one is kept.
/// </summary>
public static class DatabaseFileCheck
{
    public const string BAD_SUFFIX = ".bad";

    private static readonly string[] COMPANIONS = ["-wal", "-shm", "-journal"];

    /// <summary>Null when the file is absent or sound; otherwise what was wrong and where the file went.</summary>
    public static string? MoveAsideIfUnusable(string path)
    {
        string? problem = Problem(path);
        if (problem is null)
            return null;
        string aside = FreeName(path);
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        foreach (string companion in COMPANIONS)
        {
            if (File.Exists(path + companion))
                File.Move(path + companion, aside + companion);
        }
        return $"The game server's database {path} {problem}; it was moved to {aside} and a new one was started";
    }

    private static string? Problem(string path)
    {
        if (Directory.Exists(path))
            return "is a directory";
        if (!File.Exists(path))
            return null;
        try
        {
            var builder = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check";
            string verdict = command.ExecuteScalar() as string ?? "";
            return verdict == "ok" ? null : "failed its integrity check (" + verdict + ")";
        }
        catch (SqliteException exception)
        {
            return "could not be opened (" + exception.Message + ")";
        }
    }

    private static string FreeName(string path)
    {
        string candidate = path + BAD_SUFFIX;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++)
            candidate = path + BAD_SUFFIX + "-" + n.ToString(CultureInfo.InvariantCulture);
        return candidate;
    }
}
