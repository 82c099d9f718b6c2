using System.Data.Common;
using System.Reflection;
using Microsoft.Data.Sqlite;
using Npgsql;
using Xunit.Sdk;

namespace Greyhaul.Server.Tests;

public enum Db { Sqlite, Postgres }

/// <summary>Runs a theory on SQLite.</summary>
public sealed class SqliteAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Db.Sqlite]];
}

/// <summary>Runs a theory on PostgreSQL. Where that isn't installed the case is skipped, except in CI, where it fails.</summary>
public sealed class PostgresAttribute : DataAttribute
{
    public PostgresAttribute()
    {
        if (PostgresCluster.Binaries is null && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "PostgreSQL is not installed.";
    }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Db.Postgres]];
}

/// <summary>Hands out empty databases, and removes them all when the tests are over.</summary>
[CollectionDefinition(nameof(Databases))]
public sealed class Databases : ICollectionFixture<Databases>, IDisposable
{
    private readonly Lazy<PostgresCluster> cluster = new(() => new());
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("greyhaul-server-");

    public ServerOptions Empty(Db kind) => ServerOptions.Throwaway with
    {
        DataDirectory = Path.Combine(folder.FullName, Guid.NewGuid().ToString("N")),
        Postgres = kind == Db.Postgres ? cluster.Value.CreateDatabase() : null,
    };

    /// <summary>A connection of the test's own to the database of a stopped server, not yet open.</summary>
    public static DbConnection Open(ServerOptions options) => options.Postgres is { } connection
        ? new NpgsqlConnection(connection)
        : new SqliteConnection($"Data Source={Path.Combine(options.DataDirectory!, "greyhaul.db")};Pooling=false");

    public void Dispose()
    {
        if (cluster.IsValueCreated)
            cluster.Value.Dispose();
        folder.Delete(recursive: true);
    }
}
