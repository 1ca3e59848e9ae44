/*
 * Opens an unpooled connection and begins an immediate transaction, which takes SQLite's write
 * lock at once, before any write; Dispose rolls the transaction back, freeing the lock, and then
 * closes the connection.
 */
using Microsoft.Data.Sqlite;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>Another program holding the store's write lock until disposed.</summary>
internal sealed class WriteLockHolder : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;

    public WriteLockHolder(string path)
    {
        _connection = new SqliteConnection($"Data Source={path};Pooling=False");
        _connection.Open();
        _transaction = _connection.BeginTransaction(deferred: false);
    }

    public void Dispose()
    {
        _transaction.Dispose();
        _connection.Dispose();
    }
}
