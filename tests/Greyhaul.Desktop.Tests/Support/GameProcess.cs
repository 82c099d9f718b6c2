using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Reflection;

namespace Greyhaul.Desktop.Tests;

/// <summary>
/// A built program in a process of its own, with a throwaway profile and a free port unless the arguments name others.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly long startedAt = Stopwatch.GetTimestamp();
    private readonly Process process;
    private readonly Task<string> errors;

    /// <param name="display">With null, this process's own.</param>
    /// <param name="sound">The sound server to play through; with null, none.</param>
    public GameProcess(Assembly program, string? display, string[] arguments, string? sound = null)
    {
        var start = new ProcessStartInfo("dotnet", [program.Location, .. arguments]) { RedirectStandardError = true };
        if (sound is not null) start.Environment["PULSE_SERVER"] = sound;
        start.Environment["GREYHAUL_PROFILE"] = ProfileFolder;
        start.Environment["GREYHAUL_PORT"] = $"{Port}";
        if (display is not null) start.Environment["DISPLAY"] = display;
        // As ./play starts it: the runtime takes the nursery's size from the environment alone.
        start.Environment["DOTNET_GCgen0size"] = "0x200000";
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public string ProfileFolder { get; } = Directory.CreateTempSubdirectory("greyhaul-").FullName;
    public int Port { get; } = FreePorts();

    public TimeSpan Age => Stopwatch.GetElapsedTime(startedAt);

    public long Bytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public long PeakBytes
    {
        get
        {
            process.Refresh();
            return process.PeakWorkingSet64;
        }
    }

    public string Log
    {
        get
        {
            string path = Path.Combine(ProfileFolder, Profile.LogName);
            if (!File.Exists(path)) return "";
            using var file = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return file.ReadToEnd();
        }
    }

    public Task WaitForFirstFrameAsync() => WaitForLogAsync(GameLoop.FirstFrameMessage);

    public Task WaitForLogAsync(string text) => WaitUntilAsync(() => Log.Contains(text), $"\"{text}\" in the log");

    public async Task WaitUntilAsync(Func<bool> isMet, string what)
    {
        var time = Stopwatch.StartNew();
        for (bool hasExited = false; !isMet(); hasExited = process.HasExited)
        {
            if (hasExited || time.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {what}.\n{Log}\n{(hasExited ? await errors : "")}");
            await Task.Delay(5);
        }
    }

    /// <summary>Sends a signal such as TERM, STOP or CONT.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {process.Id}"]);
        kill.WaitForExit();
    }

    public async Task<(int Code, string Errors)> WaitForExitAsync()
    {
        await process.WaitForExitAsync().WaitAsync(Patience);
        return (process.ExitCode, await errors);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        Directory.Delete(ProfileFolder, recursive: true);
    }

    /// <summary>A free TCP port before a free UDP one, below the range from which the system hands out ports by itself.</summary>
    private static int FreePorts()
    {
        while (true)
        {
            int port = Random.Shared.Next(10_000, 30_000);
            try
            {
                using var tcp = new TcpListener(IPAddress.Loopback, port);
                using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, port + 1));
                tcp.Start();
                return port;
            }
            catch (SocketException)
            {
                // Taken; try another.
            }
        }
    }
}
