using System.Reflection;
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

    public void Dispose()
    {
        if (cluster.IsValueCreated)
            cluster.Value.Dispose();
        folder.Delete(recursive: true);
    }
}
