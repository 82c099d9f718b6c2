using System.Data.Common;
using System.Net.Sockets;
using Greyhaul.Server.Http;
using Microsoft.Extensions.Logging.Abstractions;

namespace Greyhaul.Server.Storage;

/// <summary>Transactions on SQLite or PostgreSQL. The stores write SQL that both understand.</summary>
internal abstract class Database : IAsyncDisposable
{
    private ILogger log = NullLogger.Instance;

    /// <summary>One while the disk is full, so that a run of refused saves is logged once.</summary>
    private int isFull;

    /// <summary>Opens the database that the options name and brings its tables up to date.</summary>
    public static async Task<Database> OpenAsync(ServerOptions options)
    {
        Database? database = null;
        try
        {
            database = options.Postgres is { } connection
                ? new PostgresDatabase(connection)
                : new SqliteDatabase(options.DataDirectory);
            database.log = options.Logging.CreateLogger<Database>();
            await database.TransactAsync(async sql =>
            {
                await database.LockSchemaAsync(sql);
                return await Migrator.ApplyAsync(sql);
            });
            return database;
        }
        catch (Exception error)
        {
            if (database is not null)
                await database.DisposeAsync();
            if (error is DbException or IOException or UnauthorizedAccessException or SocketException)
                throw StartupException.Because("The database can't be opened", error);
            throw;
        }
    }

    /// <summary>Where this start made a new database because there was none, or null.</summary>
    public string? Made { get; protected set; }

    /// <summary>Does all of the work or none of it. When the task completes, the changes are on disk.</summary>
    /// <exception cref="BadHttpRequestException">503: the disk is full, and nothing was changed.</exception>
    public async Task<T> TransactAsync<T>(Func<Sql, Task<T>> work)
    {
        bool changed = false;
        try
        {
            T result = await RunAsync(async sql =>
            {
                T done = await work(sql);
                changed = sql.HasChanged;
                return done;
            });
            if (changed && Interlocked.Exchange(ref isFull, 0) == 1)
                log.LogWarning("There is room on the disk again, and saves go on.");
            return result;
        }
        catch (DbException error) when (IsFull(error))
        {
            if (Interlocked.Exchange(ref isFull, 1) == 0)
                log.LogError("The disk is full, so saves are refused until there is room ({Reason}).", error.Message);
            throw Refusal.DiskFull();
        }
    }

    /// <summary>Does the work of <see cref="TransactAsync"/>.</summary>
    protected abstract Task<T> RunAsync<T>(Func<Sql, Task<T>> work);

    /// <summary>Runs a query that changes nothing, without waiting for other people's saves.</summary>
    public abstract Task<T> ReadAsync<T>(Func<Sql, Task<T>> query);

    /// <summary>Whether a statement failed because a unique value is already there.</summary>
    public abstract bool IsDuplicate(DbException error);

    /// <summary>Whether a statement failed for want of room on the disk.</summary>
    protected abstract bool IsFull(DbException error);

    public abstract ValueTask DisposeAsync();

    /// <summary>Keeps other servers from migrating until this transaction ends.</summary>
    protected abstract Task LockSchemaAsync(Sql sql);
}
