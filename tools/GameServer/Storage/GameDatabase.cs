using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace GameServer.Storage;

/// <summary>
/// The server's SQLite storage: accounts, their per-install secrets (kept only as SHA-256) and
/// sessions. Every statement takes its values as parameters; one lock serialises access because
/// requests arrive on several threads.
/// </summary>
public sealed partial class GameDatabase
{
    // Compared against when the id is unknown; no install secret hashes to 64 zeros in practice.
    private const string UNKNOWN_USER_HASH = "0000000000000000000000000000000000000000000000000000000000000000";

    private readonly string _connectionString;
    private readonly object _lock = new();

    // The connection and transaction of the grant in progress; set and read only under _lock.
    private (SqliteConnection Connection, SqliteTransaction Transaction)? _grant;

    public GameDatabase(string databasePath)
    {
        _connectionString = new SqliteConnectionStringBuilder { DataSource = databasePath, Pooling = false }.ToString();
        Execute("""
            CREATE TABLE IF NOT EXISTS users (
                id_user TEXT PRIMARY KEY,
                secret_hash TEXT NOT NULL,
                nick TEXT NOT NULL DEFAULT '',
                device TEXT NOT NULL DEFAULT '',
                country TEXT NOT NULL DEFAULT '',
                first_session INTEGER NOT NULL,
                last_login INTEGER NOT NULL,
                resources TEXT NOT NULL DEFAULT '{}',
                data_save_time INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS sessions (
                session TEXT PRIMARY KEY,
                id_user TEXT NOT NULL,
                created INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS user_state (
                id_user TEXT NOT NULL,
                name TEXT NOT NULL,
                value TEXT NOT NULL,
                PRIMARY KEY (id_user, name));
            CREATE TABLE IF NOT EXISTS store_orders (
                order_id TEXT PRIMARY KEY,
                id_user TEXT NOT NULL,
                reply TEXT NOT NULL,
                created INTEGER NOT NULL);
            """);
        CreateSocialTables();
    }

    /// <summary>Creates an account and returns it; the install secret is stored hashed.</summary>
    public UserRecord CreateUser(string installSecret, string device, string country, string resourcesJson, int now)
    {
        var user = new UserRecord(NewId(), "", device, country, now, now, resourcesJson, 0);
        Execute("""
            INSERT INTO users (id_user, secret_hash, nick, device, country, first_session, last_login, resources, data_save_time)
            VALUES ($id, $secret, $nick, $device, $country, $first, $last, $resources, 0)
            """,
            ("$id", user.IdUser), ("$secret", HashSecret(installSecret)), ("$nick", user.Nick), ("$device", device),
            ("$country", country), ("$first", now), ("$last", now), ("$resources", resourcesJson));
        return user;
    }

    /// <summary>The account when the id exists and the install secret matches it; otherwise null.</summary>
    public UserRecord? Authenticate(string idUser, string installSecret)
    {
        lock (_lock)
        {
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT secret_hash FROM users WHERE id_user = $id";
            command.Parameters.AddWithValue("$id", idUser);
            // An unknown id is hashed and compared against a stand-in hash like a wrong secret, so the
            // answer time does not tell which ids exist.
            string? stored = command.ExecuteScalar() as string;
            byte[] expected = Encoding.ASCII.GetBytes(stored ?? UNKNOWN_USER_HASH);
            byte[] given = Encoding.ASCII.GetBytes(HashSecret(installSecret));
            if (!CryptographicOperations.FixedTimeEquals(expected, given) || stored is null)
                return null;
        }
        return FindUser(idUser);
    }

    /// <summary>
    /// Checks the install secret, stamps the login time and makes the new session as one step under
    /// the storage lock, so two logins of one user at once cannot both keep a working session.
    /// Null (and nothing changed) when the id is unknown or the secret does not match.
    /// </summary>
    public UserLogin? LogIn(string idUser, string installSecret, int now)
    {
        lock (_lock)
        {
            var user = Authenticate(idUser, installSecret);
            if (user is null)
                return null;
            SetLastLogin(idUser, now);
            return new UserLogin(user, CreateSession(idUser, now));
        }
    }

    public UserRecord? FindUser(string idUser) => Rows(
        "SELECT id_user, nick, device, country, first_session, last_login, resources, data_save_time FROM users WHERE id_user = $id",
        reader => new UserRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3),
            reader.GetInt32(4), reader.GetInt32(5), reader.GetString(6), reader.GetInt32(7)),
        ("$id", idUser)).FirstOrDefault();

    /// <summary>
    /// Gives the user <paramref name="nick"/> unless another user holds it already (letter case
    /// ignored); the check and the change happen under the storage lock.
    /// </summary>
    public bool TrySetNick(string idUser, string nick)
    {
        lock (_lock)
        {
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT COUNT(*) FROM users WHERE nick = $nick COLLATE NOCASE AND id_user <> $id";
            command.Parameters.AddWithValue("$nick", nick);
            command.Parameters.AddWithValue("$id", idUser);
            if (Convert.ToInt64(command.ExecuteScalar()) > 0)
                return false;
            Execute("UPDATE users SET nick = $nick WHERE id_user = $id", ("$nick", nick), ("$id", idUser));
            return true;
        }
    }

    public void SetLastLogin(string idUser, int now) =>
        Execute("UPDATE users SET last_login = $now WHERE id_user = $id", ("$now", now), ("$id", idUser));

    public void SetResources(string idUser, string resourcesJson) =>
        Execute("UPDATE users SET resources = $resources WHERE id_user = $id", ("$resources", resourcesJson), ("$id", idUser));

    /// <summary>
    /// Reads the user's stored resources, lets <paramref name="change"/> alter them and stores them
    /// when it returns true, all under the storage lock so that two requests cannot spend the same
    /// amount. The state the change writes (a season's index, a trophy, a claim mark, the elites) and the
    /// resources are one transaction: a failure between the two, or a declined change, leaves neither.
    /// Returns the stored account afterwards, or null when the user is unknown, the stored amounts
    /// cannot be read or the change declined.
    /// </summary>
    public UserRecord? ChangeResources(string idUser, Func<JObject, bool> change) =>
        InOneTransaction(() =>
        {
            var user = FindUser(idUser);
            if (user is null)
                return (false, null);
            JObject resources;
            try
            {
                resources = JObject.Parse(user.ResourcesJson);
            }
            catch (JsonException)
            {
                // Stored amounts that cannot be read are left as they are rather than replaced.
                return (false, null);
            }
            if (!change(resources))
                return (false, null);
            FaultInjector?.Invoke(STEP_BEFORE_RESOURCES);
            string stored = resources.ToString(Formatting.None);
            SetResources(idUser, stored);
            return (true, (UserRecord?)(user with { ResourcesJson = stored }));
        });

    /// <summary>
    /// Runs a check and the state changes it decides on as one transaction under the storage lock: they commit
    /// together when it returns, and a failure anywhere inside leaves none of them.
    /// </summary>
    public T InOneTransaction<T>(Func<T> operation) => InOneTransaction(() => (true, operation()));

    /// <summary>
    /// Runs an operation as one transaction on one connection under the storage lock: every read and change it
    /// makes through this storage commits when it answers true and is rolled back when it answers false or
    /// throws. Inside a grant it joins the grant's transaction, which commits or rolls back the whole.
    /// </summary>
    private T InOneTransaction<T>(Func<(bool Commit, T Result)> operation)
    {
        lock (_lock)
        {
            if (_grant is not null)
                return operation().Result;
            using var connection = OpenOwn();
            using var transaction = connection.BeginTransaction(deferred: false);
            _grant = (connection, transaction);
            try
            {
                var (commit, result) = operation();
                if (commit)
                    transaction.Commit();
                return result;
            }
            finally
            {
                _grant = null;
            }
        }
    }

    /// <summary>
    /// Runs an operation under the storage lock, so its checks and its changes (state, clan documents,
    /// resources) are one step for every other request, the resource changes among them.
    /// </summary>
    public T WithStorageLocked<T>(Func<T> operation)
    {
        lock (_lock)
            return operation();
    }

    public void SetDataSaveTime(string idUser, int time) =>
        Execute("UPDATE users SET data_save_time = $time WHERE id_user = $id", ("$time", time), ("$id", idUser));

    /// <summary>Makes a new session for the user; older sessions of the user stop working.</summary>
    public string CreateSession(string idUser, int now)
    {
        string session = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // Dropping the old sessions and adding the new one is one step: two logins at once would
        // otherwise both delete first and then both insert, leaving two working sessions.
        lock (_lock)
        {
            using var connection = Open();
            using var transaction = connection.BeginTransaction();
            using (var delete = connection.CreateCommand())
            {
                delete.Transaction = transaction.Transaction;
                delete.CommandText = "DELETE FROM sessions WHERE id_user = $id";
                delete.Parameters.AddWithValue("$id", idUser);
                delete.ExecuteNonQuery();
            }
            using (var insert = connection.CreateCommand())
            {
                insert.Transaction = transaction.Transaction;
                insert.CommandText = "INSERT INTO sessions (session, id_user, created) VALUES ($session, $id, $now)";
                insert.Parameters.AddWithValue("$session", session);
                insert.Parameters.AddWithValue("$id", idUser);
                insert.Parameters.AddWithValue("$now", now);
                insert.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        return session;
    }

    public string? FindSessionUser(string session)
    {
        lock (_lock)
        {
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT id_user FROM sessions WHERE session = $session";
            command.Parameters.AddWithValue("$session", session);
            return command.ExecuteScalar() as string;
        }
    }

    /// <summary>A named value of server-side state of a user (saves, feature stamps), or null.</summary>
    public string? GetState(string idUser, string name)
    {
        lock (_lock)
        {
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM user_state WHERE id_user = $id AND name = $name";
            command.Parameters.AddWithValue("$id", idUser);
            command.Parameters.AddWithValue("$name", name);
            return command.ExecuteScalar() as string;
        }
    }

    public void SetState(string idUser, string name, string value) =>
        Execute("INSERT INTO user_state (id_user, name, value) VALUES ($id, $name, $value) ON CONFLICT (id_user, name) DO UPDATE SET value = excluded.value",
            ("$id", idUser), ("$name", name), ("$value", value));

    /// <summary>The step of a grant between its change and its order mark, where a crash test fails the storage.</summary>
    public const string STEP_BEFORE_ORDER_MARK = "before order mark";

    /// <summary>The step of a grant after its order mark and before the commit.</summary>
    public const string STEP_BEFORE_COMMIT = "before commit";

    /// <summary>The step of a resource change between the state its change wrote and the resources.</summary>
    public const string STEP_BEFORE_RESOURCES = "before resources";

    /// <summary>
    /// Called with the name of each step of a grant; a test throws from it to fail the storage between
    /// two steps the way a killed process would. Null in a running server.
    /// </summary>
    public Action<string>? FaultInjector { get; set; }

    /// <summary>
    /// Grants a store order once: under the storage lock, an order id seen before is answered with
    /// the reply of its first grant (null when another user holds it); otherwise <paramref name="grant"/>
    /// runs and a successful reply is stored with the order, so the same order never pays twice.
    /// The grant's changes and the order mark are one transaction on one connection: a failure or a
    /// crash anywhere before the commit leaves neither, and the order is granted when it comes again.
    /// </summary>
    public JObject? GrantOrderOnce(string orderId, string idUser, int now, Func<JObject> grant, out bool repeated)
    {
        repeated = false;
        lock (_lock)
        {
            using var connection = OpenOwn();
            using var transaction = connection.BeginTransaction(deferred: false);
            _grant = (connection, transaction);
            try
            {
                using (var find = Open().CreateCommand())
                {
                    find.CommandText = "SELECT id_user, reply FROM store_orders WHERE order_id = $order";
                    find.Parameters.AddWithValue("$order", orderId);
                    using var reader = find.ExecuteReader();
                    if (reader.Read())
                    {
                        repeated = true;
                        return reader.GetString(0) == idUser ? JObject.Parse(reader.GetString(1)) : null;
                    }
                }
                JObject reply = grant();
                if ((int?)reply["result"] == 1)
                {
                    FaultInjector?.Invoke(STEP_BEFORE_ORDER_MARK);
                    Execute("INSERT INTO store_orders (order_id, id_user, reply, created) VALUES ($order, $id, $reply, $now)",
                        ("$order", orderId), ("$id", idUser), ("$reply", reply.ToString(Formatting.None)), ("$now", now));
                    FaultInjector?.Invoke(STEP_BEFORE_COMMIT);
                }
                transaction.Commit();
                return reply;
            }
            finally
            {
                _grant = null;
            }
        }
    }

    private void Execute(string sql, params (string Name, object Value)[] parameters)
    {
        lock (_lock)
        {
            using var connection = Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in parameters)
                command.Parameters.AddWithValue(name, value);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// A connection for one statement or step: inside a grant (on the thread that holds the lock) the
    /// grant's own, so every read and change of the grant is part of its transaction.
    /// </summary>
    private StorageConnection Open() =>
        _grant is { } grant && Monitor.IsEntered(_lock)
            ? StorageConnection.Borrow(grant.Connection, grant.Transaction)
            : StorageConnection.Own(OpenOwn());

    private SqliteConnection OpenOwn()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }

    private static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    private static string HashSecret(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
