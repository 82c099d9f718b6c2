using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Greyhaul.Server.Tests;

/// <summary>The real server program in a process of its own.</summary>
internal sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    public ServerProcess(string[] arguments, params (string Name, string? Value)[] variables)
        : this(new ProcessStartInfo("dotnet", [Program, .. arguments]), variables)
    {
    }

    private ServerProcess(ProcessStartInfo start, (string Name, string? Value)[] variables)
    {
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        foreach (var (name, value) in GameServer.CollectorSettings)
            start.Environment[name] = value;
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        process = Process.Start(start)!;
    }

    private static string Program => typeof(GameServer).Assembly.Location;

    /// <summary>
    /// A server whose data folder is a disk of its own that holds only so much. The disk is seen by the server alone, and
    /// by others through <see cref="SeenFromOutside"/>; it goes when the server ends.
    /// </summary>
    public static ServerProcess OnSmallDisk(string folder, int megabytes) => new(new ProcessStartInfo("unshare",
        ["--user", "--map-root-user", "--mount", "sh", "-c",
            $"mount -t tmpfs -o size={megabytes}m greyhaul \"$0\" && exec \"$@\"",
            folder, "dotnet", Program, "--data", folder, "--port", "0"]), []);

    /// <summary>A path of the server's own view of the files.</summary>
    public string SeenFromOutside(string path) => $"/proc/{process.Id}/root{Path.GetFullPath(path)}";

    public async Task<Uri> WaitUntilServingAsync()
    {
        while (await process.StandardOutput.ReadLineAsync().WaitAsync(Patience) is { } line)
        {
            if (Regex.Match(line, @"^Serving (\S+)") is { Success: true } serving)
                return new(serving.Groups[1].Value);
        }
        throw new InvalidOperationException(await process.StandardError.ReadToEndAsync());
    }

    public async Task<(int Code, string Output)> WaitForExitAsync()
    {
        await process.WaitForExitAsync().WaitAsync(Patience);
        return (process.ExitCode, await process.StandardOutput.ReadToEndAsync() + await process.StandardError.ReadToEndAsync());
    }

    /// <summary>SIGTERM, as a person stopping the server sends, and the wait until it has finished.</summary>
    public void Stop()
    {
        using (var stop = Process.Start("kill", ["-TERM", $"{process.Id}"]))
            stop.WaitForExit();
        process.WaitForExit();
    }

    /// <summary>SIGKILL: the server gets no chance to finish anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
