using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Greyhaul.Server;

namespace Greyhaul.Testing;

/// <summary>
/// The server as <c>./serve</c> runs it, in a process of its own over one data folder, so that it can be killed without
/// a moment's warning and started again on the same database.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly string dataFolder;
    private Process? process;

    public ServerProcess(string dataFolder)
    {
        this.dataFolder = dataFolder;
        Port = FreePort();
        Address = new($"http://{IPAddress.Loopback}:{Port}/");
    }

    public int Port { get; }

    public Uri Address { get; }

    public bool IsRunning => process is { HasExited: false };

    /// <summary>Starts the server and returns once it listens.</summary>
    public void Start()
    {
        if (IsRunning) throw new InvalidOperationException("The server is running already.");
        string program = typeof(GameServer).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [program, "--data", dataFolder, "--port", $"{Port}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in GameServer.CollectorSettings)
            start.Environment[name] = value;
        process = Process.Start(start) ?? throw new InvalidOperationException("The server did not start.");
        // Both streams are read to their end, or a full pipe would stop a server that has much to say.
        // Its log may come first: that a database was made, say.
        var servingLine = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        string? said = null;
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith("Serving", StringComparison.Ordinal) != false) servingLine.TrySetResult(line.Data ?? said);
            else said ??= line.Data;
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var serving = servingLine.Task;
        if (!serving.Wait(StartLimit)) throw new InvalidOperationException("The server said nothing in time.");
        if (serving.Result?.StartsWith("Serving", StringComparison.Ordinal) != true)
            throw new InvalidOperationException($"The server did not come up: {serving.Result ?? "nothing said"}.");
    }

    /// <summary>Ends the server as a power cut would: no signal to catch, no flush, no goodbye.</summary>
    public void Kill()
    {
        if (process is null) return;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        process = null;
    }

    public void Dispose() => Kill();

    /// <summary>A TCP port that is free now, whose UDP neighbour is free as well, for rooms and chat.</summary>
    private static int FreePort()
    {
        while (true)
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            if (port >= ServerOptions.HighestPort) continue;
            try
            {
                using var neighbour = new UdpClient(new IPEndPoint(IPAddress.Loopback, port + 1));
                return port;
            }
            catch (SocketException)
            {
            }
        }
    }
}
