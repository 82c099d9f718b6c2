/*
 * Creates a PostgreSQL cluster in a temporary folder, starts it, and makes databases in it on
 * request. The constructor returns only when the server is up, and disposing stops it before
 * deleting the folder. It listens on no TCP port, so clusters can't clash over one.
 */
using System.Diagnostics;
using Npgsql;

namespace Greyhaul.Server.Tests;

/// <summary>A throwaway PostgreSQL, started from Debian's binaries and reached through a socket in its own folder.</summary>
internal sealed class PostgresCluster : IDisposable
{
    private const string Installations = "/usr/lib/postgresql";

    private readonly string folder = Path.Combine(Path.GetTempPath(), $"greyhaul-pg-{Guid.NewGuid():N}");

    public PostgresCluster()
    {
        Run("initdb", "--pgdata", folder, "--username=tests", "--auth=trust", "--encoding=UTF8", "--no-locale", "--no-sync");
        // Has to follow `initdb`, which wants an empty folder, while the log and the socket are
        // put inside it.
        Run("pg_ctl", "start", "--pgdata", folder, "--wait", "--log", Path.Combine(folder, "log"),
            "--options", $"-c listen_addresses='' -c unix_socket_directories='{folder}'");
    }

    /// <summary>
    /// Null when no installation has `initdb`. Among several, the path that sorts last as text
    /// wins, such as 16 over 15.
    /// </summary>
    public static string? Binaries { get; } = Directory.Exists(Installations)
        ? Directory.GetDirectories(Installations).Select(version => Path.Combine(version, "bin"))
            .Where(bin => File.Exists(Path.Combine(bin, "initdb"))).Max()
        : null;

    /// <returns>The connection string of a new, empty database.</returns>
    public string CreateDatabase()
    {
        // Only letters, digits and underscores, so the name can stand unquoted in the SQL.
        string name = $"test_{Guid.NewGuid():N}";
        // Creating a database takes a connection to an existing one, here `postgres`.
        using var source = NpgsqlDataSource.Create(ConnectionTo("postgres"));
        using var create = source.CreateCommand($"CREATE DATABASE {name}");
        create.ExecuteNonQuery();
        return ConnectionTo(name);
    }

    public void Dispose()
    {
        // Immediate mode skips the orderly shutdown, which would be wasted on data deleted next.
        Run("pg_ctl", "stop", "--pgdata", folder, "--mode=immediate");
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// A host that starts with a slash is taken as the folder of a Unix socket.
    /// </summary>
    private string ConnectionTo(string database) => $"Host={folder};Username=tests;Database={database}";

    private static void Run(string tool, params string[] arguments)
    {
        string path = Path.Combine(Binaries ?? throw new InvalidOperationException("PostgreSQL is not installed."), tool);
        // PostgreSQL refuses to run as root.
        var start = Environment.IsPrivilegedProcess
            ? new ProcessStartInfo("setpriv", ["--reuid=postgres", "--regid=postgres", "--clear-groups", path, .. arguments])
            : new ProcessStartInfo(path, arguments);
        // The `postgres` user may have no access to the test's own working directory.
        start.WorkingDirectory = "/";
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} failed: {process.StandardError.ReadToEnd()}");
    }
}
