/*
 * Turns the command line into options, starts a server with them and keeps it running until SIGINT
 * or SIGTERM. A start that is refused prints one line to standard error and exits with 1; a normal
 * stop, or a command line that leaves nothing to run, exits with 0.
 */
using System.Runtime.InteropServices;

namespace Greyhaul.Server;

/// <summary>The server on its own, as <c>./serve</c> runs it.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        try
        {
            if (ReadOptions(args) is { } options)
                await ServeAsync(options);
            return 0;
        }
        catch (StartupException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return 1;
        }
    }

    private static ServerOptions? ReadOptions(string[] args)
    {
        // Without DoNotVerify a folder that doesn't exist yet comes back as an empty string, and
        // the data directory would turn into a path relative to the working directory.
        string userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var options = new ServerOptions
        {
            DataDirectory = Path.Combine(userData, "GreyhaulServer"),
            Kestrel = new ConfigurationBuilder().AddEnvironmentVariables().Build().GetSection("Kestrel"),
        };

        // Each callback replaces the captured options with a changed copy while Read runs. The
        // help texts are built before that, so they show the defaults and not what was just given.
        bool run = new CommandLine("./serve", "Runs a Greyhaul server: accounts and saves over HTTP, rooms and chat over UDP.")
            .Text("data", "DIR", $"where the SQLite database is kept (default {options.DataDirectory})",
                directory => options = options with { DataDirectory = directory })
            .Number("port", 0, ServerOptions.HighestPort, $"HTTP on N, rooms and chat on UDP N+1 (default {options.Port})",
                port => options = options with { Port = port })
            .Address("bind", $"the address to listen on (default {options.Bind}; 0.0.0.0 lets other machines in)",
                address => options = options with { Bind = address })
            .Text("postgres", "CONNECTION", "keep everything in this PostgreSQL database instead of SQLite",
                connection => options = options with { Postgres = connection })
            .Number("token-seconds", 1, int.MaxValue, $"life of an access token (default {options.TokenLifetime.TotalSeconds})",
                seconds => options = options with { TokenLifetime = TimeSpan.FromSeconds(seconds) })
            .Switch("payments", "offer sandbox payments, which hand out premium currency for nothing",
                on => options = options with { Payments = on })
            .Read(args);
        return run ? options : null;
    }

    private static async Task ServeAsync(ServerOptions options)
    {
        // Without this flag the rest of the method, shutdown included, could run inside the signal
        // handler's call to TrySetResult.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The first signal gives true, which cancels the default ending of the process and lets
        // the server close in order. A second gives false, so the default applies and cuts short a
        // shutdown that hangs.
        void Stop(PosixSignalContext signal) => signal.Cancel = stop.TrySetResult();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        using var logging = LoggerFactory.Create(log => log
            .SetMinimumLevel(LogLevel.Warning)
            .AddFilter("Microsoft.Extensions.Hosting", LogLevel.None) // It repeats a failed start, with a stack trace.
            .AddSimpleConsole(console => console.TimestampFormat = "yyyy-MM-dd HH:mm:ss "));
        // Declared last and so disposed first: the log and both signal handlers still work while
        // the server shuts down.
        await using var server = await GameServer.StartAsync(options with { Logging = logging });
        Console.WriteLine($"Serving {server.RestAddress} with rooms and chat on UDP port {server.RealtimeAddress.Port}.");
        await stop.Task;
    }
}
