using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>
/// A connection handed out by <see cref="GameDatabase"/>: its own connection, or, inside a grant, the
/// grant's connection with its open transaction. Every command made through it joins that transaction,
/// and disposing a borrowed connection leaves it open for the grant to commit or roll back.
/// </summary>
internal sealed class StorageConnection : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction? _ambient;

    private StorageConnection(SqliteConnection connection, SqliteTransaction? ambient)
    {
        _connection = connection;
        _ambient = ambient;
    }

    public static StorageConnection Own(SqliteConnection connection) => new(connection, null);

    public static StorageConnection Borrow(SqliteConnection connection, SqliteTransaction transaction) => new(connection, transaction);

    public SqliteCommand CreateCommand()
    {
        var command = _connection.CreateCommand();
        command.Transaction = _ambient;
        return command;
    }

    /// <summary>A transaction of its own, or, inside a grant, a part of the grant's that commits with it.</summary>
    public StorageTransaction BeginTransaction() =>
        _ambient is null ? new StorageTransaction(_connection.BeginTransaction(), true) : new StorageTransaction(_ambient, false);

    public void Dispose()
    {
        if (_ambient is null)
            _connection.Dispose();
    }
}
