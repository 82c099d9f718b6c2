using System.Net;
using Greyhaul.Netplay;
using Microsoft.Extensions.Logging.Abstractions;

namespace Greyhaul.Server;

/// <summary>Everything that can be chosen about a <see cref="GameServer"/>.</summary>
public sealed record ServerOptions
{
    public const int DefaultPort = 3000;

    /// <summary>One below the last port, because rooms and chat take the next one.</summary>
    public const int HighestPort = IPEndPoint.MaxPort - 1;

    /// <summary>
    /// A server for a test: any free ports, nothing on disk, a password hash that costs nothing, and as many accounts from
    /// this machine as the test makes.
    /// </summary>
    public static ServerOptions Throwaway { get; } =
        new() { DataDirectory = null, Port = 0, PasswordIterations = 1, RegistrationsPerHour = int.MaxValue };

    /// <summary>The folder of the SQLite database. With none, the database is in memory and ends with the server.</summary>
    public required string? DataDirectory { get; init; }

    /// <summary>A PostgreSQL connection string, used instead of SQLite. Several servers may share one database.</summary>
    public string? Postgres { get; init; }

    /// <summary>The HTTP port; rooms and chat are on the UDP port after it. Zero takes any free pair.</summary>
    public int Port { get; init; } = DefaultPort;

    public IPAddress Bind { get; init; } = IPAddress.Loopback;

    /// <summary>How long an access token lasts.</summary>
    public TimeSpan TokenLifetime { get; init; } = TimeSpan.FromHours(1);

    /// <summary>How long a raid keeps the seat, avatar and all, of a player whose link broke.</summary>
    public TimeSpan SeatTime { get; init; } = TimeSpan.FromSeconds(Limits.SeatSeconds);

    /// <summary>Whether the sandbox payment service answers.</summary>
    public bool Payments { get; init; }

    /// <summary>Rounds of PBKDF2-HMAC-SHA512 for a new password.</summary>
    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>Accounts that one address may make in an hour.</summary>
    public int RegistrationsPerHour { get; init; } = 10;

    /// <summary>The clock behind the time endpoint, token expiry and the login throttle.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public ILoggerFactory Logging { get; init; } = NullLoggerFactory.Instance;

    /// <summary>Kestrel's own settings, for HTTPS. Endpoints named there replace the plain HTTP listener.</summary>
    public IConfiguration? Kestrel { get; init; }

    // The generated one would print the connection string, password and all.
    public override string ToString() => $"{Bind}:{Port}";
}
