using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Greyhaul.Server.Tests;

/// <summary>The real server program in a process of its own.</summary>
internal sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process process;

    public ServerProcess(string[] arguments, params (string Name, string? Value)[] variables)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameServer).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        process = Process.Start(start)!;
    }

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
