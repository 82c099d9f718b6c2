using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Greyhaul.Server.Storage;

/// <summary>
/// One writer on one thread, with group commit: the work that piles up while the disk flushes is committed together,
/// so many saves share a flush and still none is answered before it is on disk.
/// </summary>
internal sealed class SqliteDatabase : Database
{
    private const string FileName = "greyhaul.db";
    private const int LargestBatch = 256;
    private const string Settings =
        "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA fullfsync = ON; PRAGMA foreign_keys = ON";

    private readonly BlockingCollection<IJob> queue = [];
    private readonly SqliteConnection connection;
    private readonly Task worker;
    private readonly bool inMemory;

    public SqliteDatabase(string? directory)
    {
        inMemory = directory is null;
        string source = directory is null ? ":memory:" : CreatePrivateFile(directory);
        connection = new(new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString());
        try
        {
            connection.Open();
            using var setup = new SqliteCommand(Settings, connection);
            setup.ExecuteNonQuery();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        worker = Task.Factory.StartNew(Work, CancellationToken.None,
            TaskCreationOptions.LongRunning | TaskCreationOptions.RunContinuationsAsynchronously, TaskScheduler.Default);
    }

    public override Task<T> TransactAsync<T>(Func<Sql, Task<T>> work)
    {
        var job = new Job<T>(work);
        queue.Add(job);
        return job.Task;
    }

    public override async Task<T> ReadAsync<T>(Func<Sql, Task<T>> query)
    {
        // A database in memory has only the one connection, and no flush to wait for.
        if (inMemory)
            return await TransactAsync(query);
        using var reader = new SqliteConnection(connection.ConnectionString);
        reader.Open();
        return await query(new Sql(reader));
    }

    public override bool IsDuplicate(DbException error) =>
        error is SqliteException { SqliteExtendedErrorCode: SQLitePCL.raw.SQLITE_CONSTRAINT_UNIQUE };

    public override async ValueTask DisposeAsync()
    {
        queue.CompleteAdding();
        await worker;
        connection.Dispose();
    }

    // Every transaction here begins by taking the file's write lock.
    protected override Task LockSchemaAsync(Sql sql) => Task.CompletedTask;

    private void Work()
    {
        var batch = new List<IJob>();
        foreach (var first in queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < LargestBatch && queue.TryTake(out var next))
                batch.Add(next);

            // One job's failure must not fail its neighbours, so a batch that fails is done again one by one.
            if (!TryCommit(batch, out var error))
            {
                foreach (var job in batch)
                {
                    if (batch.Count == 1 || !TryCommit([job], out error))
                        job.Fail(error!);
                }
            }
            batch.Clear();
        }
    }

    private bool TryCommit(List<IJob> jobs, out Exception? failure)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            var sql = new Sql(connection);
            jobs.ForEach(job => job.Run(sql));
            transaction.Commit();
        }
        catch (Exception error)
        {
            failure = error;
            return false;
        }
        jobs.ForEach(job => job.Complete());
        failure = null;
        return true;
    }

    /// <summary>The file holds password hashes and the signing key, so only its owner may read it.</summary>
    private static string CreatePrivateFile(string directory)
    {
        string path = Path.Combine(Directory.CreateDirectory(directory).FullName, FileName);
        if (!File.Exists(path) && !OperatingSystem.IsWindows())
        {
            const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            File.Open(path, new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.Write,
                Share = FileShare.ReadWrite,
                UnixCreateMode = ownerOnly,
            }).Dispose();
        }
        return path;
    }

    private interface IJob
    {
        void Run(Sql sql);
        void Complete();
        void Fail(Exception error);
    }

    private sealed class Job<T>(Func<Sql, Task<T>> work)
        : TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously), IJob
    {
        private T? result;

        // SQLite's asynchronous calls finish before they return, so this never waits.
        public void Run(Sql sql) => result = work(sql).GetAwaiter().GetResult();
        public void Complete() => SetResult(result!);
        public void Fail(Exception error) => SetException(error);
    }
}
