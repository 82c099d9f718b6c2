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
        string source = directory is null ? ":memory:" : FindOrCreate(directory);
        connection = new(ConnectionTo(source));
        try
        {
            connection.Open();
            using var setup = new SqliteCommand(Settings, connection);
            setup.ExecuteNonQuery();
            if (!inMemory)
                CheckWhole(source);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            connection.Dispose();
            bool isForeign = error.SqliteErrorCode == SQLitePCL.raw.SQLITE_NOTADB;
            throw Damaged(source, isForeign ? "it is not a database" : "it is damaged");
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        worker = Task.Factory.StartNew(Work, CancellationToken.None,
            TaskCreationOptions.LongRunning | TaskCreationOptions.RunContinuationsAsynchronously, TaskScheduler.Default);
    }

    protected override Task<T> RunAsync<T>(Func<Sql, Task<T>> work)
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

    protected override bool IsFull(DbException error) => error is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL };

    public override async ValueTask DisposeAsync()
    {
        queue.CompleteAdding();
        await worker;
        connection.Dispose();
    }

    // Every transaction here begins by taking the file's write lock.
    protected override Task LockSchemaAsync(Sql sql) => Task.CompletedTask;

    private static string ConnectionTo(string source) =>
        new SqliteConnectionStringBuilder { DataSource = source, Pooling = false }.ToString();

    private static StartupException Damaged(string path, string why) =>
        new($"The database {path} can't be used because {why}; restore it from a backup, or move it away to start afresh.");

    /// <summary>
    /// An empty file is a database that lost everything, so only where there is no file at all is a new one made, and that
    /// is made whole under another name first: a server killed while making it leaves nothing that looks like damage.
    /// </summary>
    private string FindOrCreate(string directory)
    {
        string path = Path.Combine(Directory.CreateDirectory(directory).FullName, FileName);
        if (File.Exists(path))
        {
            // Even the log beside it can't bring back an emptied file: SQLite would take it for a new database.
            return new FileInfo(path).Length > 0 ? path : throw Damaged(path, "it is empty");
        }

        string draft = path + ".new";
        foreach (string leftover in (string[])[draft, draft + "-wal", draft + "-shm", draft + "-journal"])
            File.Delete(leftover);
        CreatePrivateFile(draft);
        using (var setup = new SqliteConnection(ConnectionTo(draft)))
        {
            setup.Open();
            // Turning to the write-ahead log writes the file's first page.
            using var command = new SqliteCommand("PRAGMA journal_mode = WAL", setup);
            command.ExecuteNonQuery();
        }
        using (var file = new FileStream(draft, FileMode.Open, FileAccess.ReadWrite))
            file.Flush(flushToDisk: true);
        File.Move(draft, path);
        Made = path;
        return path;
    }

    private void CheckWhole(string path)
    {
        using var check = new SqliteCommand("PRAGMA quick_check(1)", connection);
        if (check.ExecuteScalar() is not "ok")
            throw Damaged(path, "it is damaged");
    }

    /// <summary>The file holds password hashes and the signing key, so only its owner may read it.</summary>
    private static void CreatePrivateFile(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        File.Open(path, options).Dispose();
    }
}
