namespace Greyhaul.Benchmarks;

/// <summary>Runs the benchmarks named on the command line, or all but the long ones.</summary>
internal static class Program
{
    /// <summary>A new benchmark is a file of its own and a line here.</summary>
    private static readonly Benchmark[] All =
    [
        new("server", ServerBenchmark.RunAsync),
        new("inventory", InventoryBenchmark.RunAsync),
        new("raid", RaidBenchmark.RunAsync),
        new("survival", SurvivalBenchmark.RunAsync),
        new("start", StartBenchmark.RunAsync),
        new("drawing", DrawingBenchmark.RunAsync),
        new("link", LinkBenchmark.RunAsync),
        new("soak", SoakBenchmark.RunAsync, IsLong: true),
        new("crash", CrashBenchmark.RunAsync, IsLong: true),
        new("session", SessionBenchmark.RunAsync, IsLong: true),
    ];

    private const string Busy = "--busy";

    private static async Task<int> Main(string[] args)
    {
        string names = string.Join(", ", All.Select(benchmark => benchmark.Name));
        if (args is ["--help" or "-h"])
        {
            Console.WriteLine($"Usage: ./bench [NAME...] [{Busy} THREADS]\nPrints one \"name value unit\" line per figure. "
                + $"Benchmarks: {names}.\n{Busy} keeps that many threads spinning beside them, as other programs would.");
            return 0;
        }
        int busyThreads = 0;
        if (Array.IndexOf(args, Busy) is var at and >= 0)
        {
            if (at + 1 >= args.Length || !int.TryParse(args[at + 1], out busyThreads) || busyThreads < 0)
            {
                Console.Error.WriteLine($"{Busy} needs a number of threads.");
                return 1;
            }
            args = [.. args[..at], .. args[(at + 2)..]];
        }
        if (args.Except(All.Select(benchmark => benchmark.Name)).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"There is no benchmark {unknown}; choose from {names}.");
            return 1;
        }

        using var load = busyThreads > 0 ? new BusyMachine(busyThreads) : null;
        foreach (var benchmark in All.Where(benchmark => args.Length == 0 ? !benchmark.IsLong : args.Contains(benchmark.Name)))
            await benchmark.Run();
        return Environment.ExitCode;
    }

    private sealed record Benchmark(string Name, Func<Task> Run, bool IsLong = false);
}
