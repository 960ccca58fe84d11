/*
 * Serialises database writes from many callers onto a single background thread that uses one
 * connection. Enqueue wraps a delegate in a Write and puts it in a bounded queue, and the caller
 * awaits its task. Run takes batches from the queue, and Commit executes each batch in one
 * transaction, then completes the tasks with their results or errors. Dispose closes the queue and
 * waits for the thread before the connection goes.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Vardelin.Server.Storage;

/// <summary>
/// Runs every write on one thread and commits the writes that queued up meanwhile in one durable transaction.
/// Each write runs inside its own savepoint, so a write that fails rolls back alone; none is answered before the
/// commit that holds it has reached the disk. One writer also means two purchases can never read the same balance.
/// </summary>
internal sealed class WriteQueue : IDisposable
{
    private const int MaxBatch = 256;

    private readonly BlockingCollection<IWrite> _writes = new(new ConcurrentQueue<IWrite>(), 100_000);
    private readonly SqliteConnection _connection;
    private readonly Thread _thread;

    public WriteQueue(Database database)
    {
        _connection = database.OpenWrite();
        _thread = new Thread(Run) { IsBackground = true, Name = "Backend writer" };
        _thread.Start();
    }

    public Task<T> Enqueue<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        var write = new Write<T>(work);
        bool added;
        try
        {
            // A full queue blocks the caller here for up to five seconds; after that the write is
            // refused through its task, not by a throw.
            added = _writes.TryAdd(write, TimeSpan.FromSeconds(5));
        }
        catch (Exception closed) when (closed is InvalidOperationException or ObjectDisposedException)
        {
            added = false;
        }
        if (!added)
            write.Fail(new InvalidOperationException("The store is too busy or closed."));
        return write.Task;
    }

    public void Dispose()
    {
        // The order matters: closing the queue lets Run drain what is left and end, and the join
        // keeps the connection open until then.
        _writes.CompleteAdding();
        _thread.Join();
        _connection.Dispose();
        _writes.Dispose();
    }

    private void Run()
    {
        var batch = new List<IWrite>(MaxBatch);
        foreach (var first in _writes.GetConsumingEnumerable())
        {
            batch.Add(first);
            // Takes what is already queued without waiting: with 300 writes pending and none
            // arriving, this batch holds 256 and the next 44.
            while (batch.Count < MaxBatch && _writes.TryTake(out var next))
                batch.Add(next);
            Commit(batch);
            batch.Clear();
        }
    }

    private void Commit(List<IWrite> batch)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            foreach (var write in batch)
                write.Run(_connection, transaction);
            transaction.Commit();
        }
        catch (Exception exception)
        {
            // A failed begin or commit loses the whole batch, so even writes whose delegate
            // succeeded get the exception.
            foreach (var write in batch)
                write.Fail(exception);
            return;
        }
        foreach (var write in batch)
            write.Acknowledge();
    }

    private interface IWrite
    {
        void Run(SqliteConnection connection, SqliteTransaction transaction);

        void Acknowledge();

        void Fail(Exception exception);
    }

    private sealed class Write<T>(Func<SqliteConnection, SqliteTransaction, T> work) : IWrite
    {
        /// <summary>
        /// Continuations are not run inline, so a caller's code after its await cannot hold up the
        /// writer thread.
        /// </summary>
        private readonly TaskCompletionSource<T> _completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private T? _result;
        private Exception? _error;

        public Task<T> Task => _completion.Task;

        public void Run(SqliteConnection connection, SqliteTransaction transaction)
        {
            transaction.Save("w");
            try
            {
                _result = work(connection, transaction);
                transaction.Release("w");
            }
            catch (Exception exception)
            {
                transaction.Rollback("w");
                // Rolling back to a savepoint leaves it open, so it is released too; the error
                // waits for Acknowledge.
                transaction.Release("w");
                _error = exception;
            }
        }

        public void Acknowledge()
        {
            if (_error is null)
                _completion.TrySetResult(_result!);
            else
                _completion.TrySetException(_error);
        }

        public void Fail(Exception exception) => _completion.TrySetException(exception);
    }
}
