using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>A transaction of a <see cref="StorageConnection"/>; a borrowed one is committed by its owner.</summary>
internal sealed class StorageTransaction : IDisposable
{
    private readonly bool _owned;

    public StorageTransaction(SqliteTransaction transaction, bool owned)
    {
        Transaction = transaction;
        _owned = owned;
    }

    public SqliteTransaction Transaction { get; }

    public void Commit()
    {
        if (_owned)
            Transaction.Commit();
    }

    public void Dispose()
    {
        if (_owned)
            Transaction.Dispose();
    }
}
