using Greyhaul.Testing;

namespace Greyhaul.Benchmarks;

/// <summary>Kills a server in the middle of saves, again and again, and checks every account after each restart.</summary>
internal static class CrashBenchmark
{
    private const int Kills = 60;

    public static Task RunAsync()
    {
        using var soak = new CrashSoak(seed: 1, accounts: 8);
        try
        {
            soak.Run(Kills);
            Figures.Print("crash_kills_survived", Kills, $"of_{Kills}");
        }
        catch (InvalidOperationException failure)
        {
            Console.Error.WriteLine(failure.Message);
            Environment.ExitCode = 1;
        }
        Figures.Print("crash_saves_acknowledged", soak.Acknowledged, "saves");
        return Task.CompletedTask;
    }
}
