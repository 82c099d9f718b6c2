namespace Greyhaul.Server.Storage;

// The writer's thread: it takes the jobs that are waiting and commits them together.
internal sealed partial class SqliteDatabase
{
    private void Work()
    {
        var batch = new List<IJob>();
        foreach (var first in queue.GetConsumingEnumerable())
        {
            batch.Add(first);
            while (batch.Count < LargestBatch && queue.TryTake(out var next))
                batch.Add(next);

            // One job's failure must not fail its neighbours, so a batch that fails is done again one by one.
            if (!TryCommit(batch, out var error))
            {
                foreach (var job in batch)
                {
                    if (batch.Count == 1 || !TryCommit([job], out error))
                        job.Fail(error!);
                }
            }
            batch.Clear();
        }
    }

    private bool TryCommit(List<IJob> jobs, out Exception? failure)
    {
        try
        {
            using var transaction = connection.BeginTransaction();
            var sql = new Sql(connection);
            jobs.ForEach(job => job.Run(sql));
            transaction.Commit();
        }
        catch (Exception error)
        {
            failure = error;
            return false;
        }
        jobs.ForEach(job => job.Complete());
        failure = null;
        return true;
    }

    /// <summary>Work that waits in the queue for its batch, and the task that tells its caller how it went.</summary>
    private interface IJob
    {
        void Run(Sql sql);
        void Complete();
        void Fail(Exception error);
    }

    /// <summary>A job with a result of its own.</summary>
    private sealed class Job<T>(Func<Sql, Task<T>> work)
        : TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously), IJob
    {
        private T? result;

        // SQLite's asynchronous calls finish before they return, so this never waits.
        public void Run(Sql sql) => result = work(sql).GetAwaiter().GetResult();
        public void Complete() => SetResult(result!);
        public void Fail(Exception error) => SetException(error);
    }
}
