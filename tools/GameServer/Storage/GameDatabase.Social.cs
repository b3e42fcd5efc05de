/*
 * Keeps social links, friend requests, friendships and chat in SQLite tables, and creates the
 * clans table beside them. The constructor runs the table creation, so the other methods can rely
 * on the tables. Single reads go through Scalar, lists through Pairs and Rows, and single writes
 * through Execute. Each of these takes the shared lock and gets its connection from Open, so a
 * call made inside a running grant or resource change joins that transaction. A request becomes a
 * friendship in AcceptFriendRequest, which needs several statements to succeed together and so
 * uses Run on one connection.
 */
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>Social accounts linked to users, friendships and friend requests, clans (<c>GameDatabase.Clans</c>), and chat messages.</summary>
public sealed partial class GameDatabase
{
    /// <summary>
    /// Runs at each construction of the storage. IF NOT EXISTS leaves an existing table untouched,
    /// so a column added here does not reach a database file that already has the table.
    /// </summary>
    private void CreateSocialTables() => Execute("""
        CREATE TABLE IF NOT EXISTS social_links (
            social_id TEXT PRIMARY KEY,
            id_user TEXT NOT NULL,
            network TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS friend_requests (
            message_id TEXT PRIMARY KEY,
            from_user TEXT NOT NULL,
            to_user TEXT NOT NULL,
            UNIQUE (from_user, to_user));
        CREATE TABLE IF NOT EXISTS friendships (
            id_user TEXT NOT NULL,
            friend_id TEXT NOT NULL,
            PRIMARY KEY (id_user, friend_id));
        CREATE TABLE IF NOT EXISTS clans (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            score INTEGER NOT NULL DEFAULT 0,
            value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS chat_messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            channel TEXT NOT NULL,
            id_user TEXT NOT NULL,
            message TEXT NOT NULL,
            time INTEGER NOT NULL);
        """);

    /// <summary>The user a social account is linked to, or null.</summary>
    public string? FindLinkedUser(string socialId) =>
        Scalar("SELECT id_user FROM social_links WHERE social_id = $social", ("$social", socialId)) as string;

    /// <summary>Links a social account to a user, replacing any earlier link of that account.</summary>
    public void SetLink(string socialId, string idUser, string network) =>
        Execute("INSERT INTO social_links (social_id, id_user, network) VALUES ($social, $id, $network) ON CONFLICT (social_id) DO UPDATE SET id_user = excluded.id_user, network = excluded.network",
            ("$social", socialId), ("$id", idUser), ("$network", network));

    /// <summary>The id of the user holding a nick (letter case ignored), or null.</summary>
    public string? FindUserByNick(string nick) =>
        Scalar("SELECT id_user FROM users WHERE nick = $nick COLLATE NOCASE AND nick <> ''", ("$nick", nick)) as string;

    /// <summary>
    /// Looks up one direction only, which is enough because AcceptFriendRequest writes a row for
    /// each direction and RemoveFriendship deletes both.
    /// </summary>
    public bool AreFriends(string idUser, string friendId) =>
        Convert.ToInt64(Scalar("SELECT COUNT(*) FROM friendships WHERE id_user = $id AND friend_id = $friend", ("$id", idUser), ("$friend", friendId))) > 0;

    /// <summary>The message id of a pending request between two users in either direction, or null.</summary>
    public string? FindFriendRequest(string oneUser, string otherUser) =>
        Scalar("SELECT message_id FROM friend_requests WHERE (from_user = $a AND to_user = $b) OR (from_user = $b AND to_user = $a)",
            ("$a", oneUser), ("$b", otherUser)) as string;

    /// <summary>
    /// The UNIQUE pair makes a second request from the same sender to the same receiver throw. It
    /// does not cover the opposite direction; FindFriendRequest is the check that looks both ways.
    /// </summary>
    public void AddFriendRequest(string messageId, string fromUser, string toUser) =>
        Execute("INSERT INTO friend_requests (message_id, from_user, to_user) VALUES ($message, $from, $to)",
            ("$message", messageId), ("$from", fromUser), ("$to", toUser));

    /// <summary>The two ends of a pending request, or null.</summary>
    public (string From, string To)? GetFriendRequest(string messageId) =>
        Pairs("SELECT from_user, to_user FROM friend_requests WHERE message_id = $message", ("$message", messageId)) is [var request, ..]
            ? request
            : null;

    /// <summary>
    /// Removes the request without making a friendship; an unknown id deletes nothing and raises no
    /// error.
    /// </summary>
    public void RemoveFriendRequest(string messageId) =>
        Execute("DELETE FROM friend_requests WHERE message_id = $message", ("$message", messageId));

    /// <summary>Accepts a request: removes it and makes the two users friends, in one transaction.</summary>
    public void AcceptFriendRequest(string messageId, string fromUser, string toUser)
    {
        lock (_lock)
        {
            using var connection = Open();
            // Inside a grant this is only a part of the grant's transaction, so the Commit below
            // becomes final when the grant commits.
            using var transaction = connection.BeginTransaction();
            // Run is used instead of Execute because Execute calls Open itself, and outside a
            // grant that would be a second connection, not covered by this transaction.
            Run(connection, transaction.Transaction, "DELETE FROM friend_requests WHERE message_id = $message", ("$message", messageId));
            // Accepting a request from A to B stores (A, B) and (B, A). OR IGNORE skips a row that
            // already exists, so accepting between users who are already friends does not fail on
            // the primary key.
            Run(connection, transaction.Transaction, "INSERT OR IGNORE INTO friendships (id_user, friend_id) VALUES ($a, $b), ($b, $a)", ("$a", fromUser), ("$b", toUser));
            transaction.Commit();
        }
    }

    /// <summary>
    /// Both directions go in one statement, so a friendship is never left half removed, and the
    /// order of the two ids does not matter.
    /// </summary>
    public void RemoveFriendship(string idUser, string friendId) =>
        Execute("DELETE FROM friendships WHERE (id_user = $a AND friend_id = $b) OR (id_user = $b AND friend_id = $a)", ("$a", idUser), ("$b", friendId));

    /// <summary>The user's friends' ids and nicks, by nick.</summary>
    public IReadOnlyList<(string IdUser, string Nick)> Friends(string idUser) => Pairs(
        "SELECT u.id_user, u.nick FROM friendships f JOIN users u ON u.id_user = f.friend_id WHERE f.id_user = $id ORDER BY u.nick", ("$id", idUser));

    /// <summary>The pending requests to or from the user: message id and the other user's nick.</summary>
    public IReadOnlyList<(string MessageId, string Nick)> FriendRequests(string idUser) => Pairs(
        "SELECT r.message_id, u.nick FROM friend_requests r JOIN users u ON u.id_user = CASE WHEN r.from_user = $id THEN r.to_user ELSE r.from_user END " +
        "WHERE r.from_user = $id OR r.to_user = $id ORDER BY r.message_id", ("$id", idUser));

    /// <summary>
    /// ChatHistory orders by the growing id, not by the time given here, so messages with equal
    /// times keep their insertion order.
    /// </summary>
    public void AddChatMessage(string channel, string idUser, string message, int time) =>
        Execute("INSERT INTO chat_messages (channel, id_user, message, time) VALUES ($channel, $id, $message, $time)",
            ("$channel", channel), ("$id", idUser), ("$message", message), ("$time", time));

    /// <summary>The latest messages of a channel, oldest first, as the sender's nick and the text.</summary>
    public IReadOnlyList<(string Nick, string Message)> ChatHistory(string channel, int count) => Pairs(
        "SELECT nick, message FROM (SELECT u.nick AS nick, c.message AS message, c.id AS id FROM chat_messages c JOIN users u ON u.id_user = c.id_user " +
        "WHERE c.channel = $channel ORDER BY c.id DESC LIMIT $count) ORDER BY id", ("$channel", channel), ("$count", count));

    private object? Scalar(string sql, params (string Name, object Value)[] parameters)
    {
        lock (_lock)
        {
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value);
            // Gives null when no row matches, which the callers' "as string" passes on as null. A
            // COUNT query always yields a row, so AreFriends gets a number even for no match.
            return command.ExecuteScalar();
        }
    }

    /// <summary>
    /// The query must select two text columns that are not NULL, in the order of the pair, because
    /// GetString throws on NULL.
    /// </summary>
    private IReadOnlyList<(string, string)> Pairs(string sql, params (string Name, object Value)[] parameters) =>
        Rows(sql, reader => (reader.GetString(0), reader.GetString(1)), parameters);

    /// <summary>Every row the query gives, each read by <paramref name="read"/>.</summary>
    private IReadOnlyList<T> Rows<T>(string sql, Func<SqliteDataReader, T> read, params (string Name, object Value)[] parameters)
    {
        // The lock is re-entrant, so this also works when the calling thread already holds it, as
        // FindUser does within ChangeResources.
        lock (_lock)
        {
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value);
            using var reader = command.ExecuteReader();
            var rows = new List<T>();
            // Rows are copied into a list before the reader and connection are disposed, so
            // callers can go through the result after the lock is released. The read callback
            // itself runs under the lock and should only take values from the current row.
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        }
    }

    private static void Run(StorageConnection connection, SqliteTransaction transaction, string sql, params (string Name, object Value)[] parameters)
    {
        using var command = connection.CreateCommand();
        // A connection of its own creates commands with no transaction set, and the SQLite library
        // refuses to run such a command while a transaction is open on that connection.
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value);
        command.ExecuteNonQuery();
    }
}
