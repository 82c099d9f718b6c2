using System.Collections.Concurrent;
using Greyhaul.Testing;

namespace Greyhaul.Benchmarks;

/// <summary>Many raids of random play, in several games side by side. It takes minutes, and prints every failure.</summary>
internal static class SoakBenchmark
{
    private const int Games = 5;

    public static Task RunAsync()
    {
        Run("soak", raids: 200, isHarsh: false);
        Run("harsh_soak", raids: 100, isHarsh: true);
        Run("lossy_soak", raids: 200, isHarsh: true, isLossy: true);
        return Task.CompletedTask;
    }

    private static void Run(string name, int raids, bool isHarsh, bool isLossy = false)
    {
        var (heaps, played) = (new ConcurrentQueue<double>(), 0);
        // Between raids all games stand in their lobbies, so the heap can be compared from round to round.
        using var round = new Barrier(Games, _ => heaps.Enqueue(GC.GetTotalMemory(forceFullCollection: true) / 1e6));
        Task.WaitAll(
            Enumerable.Range(1, Games).Select(seed => Task.Factory.StartNew(() => Play(seed), TaskCreationOptions.LongRunning)));

        Figures.Print($"{name}_raids_passed", played, $"of_{raids}");
        if (played < raids) Environment.ExitCode = 1;
        Figures.Print($"{name}_heap_halfway_mb", heaps.ElementAtOrDefault(heaps.Count / 2), "MB");
        Figures.Print($"{name}_heap_end_mb", heaps.LastOrDefault(), "MB");

        void Play(int seed)
        {
            try
            {
                using var soak = new Soak(seed, isHarsh, isLossy);
                for (int raid = 0; raid < raids / Games; raid++)
                {
                    soak.PlayRaid();
                    Interlocked.Increment(ref played);
                    round.SignalAndWait();
                }
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"Seed {seed}: {failure}");
                round.RemoveParticipant();
            }
        }
    }
}
