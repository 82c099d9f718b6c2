using System.Collections.Concurrent;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Greyhaul.Server.Storage;

/// <summary>
/// One writer on one thread, with group commit: the work that piles up while the disk flushes is committed together,
/// so many saves share a flush and still none is answered before it is on disk.
/// </summary>
internal sealed partial class SqliteDatabase : Database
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
}
