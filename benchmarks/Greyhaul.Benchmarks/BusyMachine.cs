namespace Greyhaul.Benchmarks;

/// <summary>
/// Threads that spin for as long as the benchmarks run, standing in for the other programs on a player's machine.
/// </summary>
internal sealed class BusyMachine : IDisposable
{
    private volatile bool isOver;
    private readonly Thread[] threads;

    public BusyMachine(int threadCount)
    {
        threads = [.. Enumerable.Range(0, threadCount).Select(_ => new Thread(Spin) { IsBackground = true })];
        foreach (var thread in threads) thread.Start();
        Figures.Print("busy_threads", threadCount, "threads");
    }

    public void Dispose()
    {
        isOver = true;
        foreach (var thread in threads) thread.Join();
    }

    private void Spin()
    {
        // Some arithmetic that the compiler can't drop, checked now and then so that the thread ends with the run.
        ulong state = (ulong)Environment.CurrentManagedThreadId;
        while (!isOver)
            for (int i = 0; i < 1 << 16; i++) state = state * 6364136223846793005 + 1442695040888963407;
        GC.KeepAlive(state);
    }
}
