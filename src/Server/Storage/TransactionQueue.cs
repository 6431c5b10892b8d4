using System.Collections.Concurrent;

namespace Velquin.Server;

/// <summary>
/// Runs transactions in turn on one thread. Those that are waiting at the same moment are nested in one outer
/// transaction, so that they share the wait for the disk; each still succeeds or is undone on its own.
/// </summary>
sealed class TransactionQueue : IDisposable
{
    sealed record Job(Action Work, TaskCompletionSource Done)
    {
        public Exception? Error { get; set; }
    }

    /// <summary>Bounds how long the first of a batch waits for the rest.</summary>
    const int kMaxBatch = 16;

    readonly SqliteDatabase m_database;
    readonly BlockingCollection<Job> m_jobs = [];
    readonly Thread m_thread;

    public TransactionQueue(SqliteDatabase database)
    {
        m_database = database;
        m_thread = new Thread(Run) { Name = "Database", IsBackground = true };
        m_thread.Start();
    }

    /// <summary>Ends when what <paramref name="work"/> did is on disk, or fails having kept nothing of it.</summary>
    public Task RunAsync(Action work)
    {
        var job = new Job(work, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        m_jobs.Add(job);
        return job.Done.Task;
    }

    /// <summary>Finishes the work already queued.</summary>
    public void Dispose()
    {
        m_jobs.CompleteAdding();
        m_thread.Join();
    }

    void Run()
    {
        foreach (var first in m_jobs.GetConsumingEnumerable())
        {
            List<Job> batch = [first];
            while (batch.Count < kMaxBatch && m_jobs.TryTake(out var next))
                batch.Add(next);
            try
            {
                Commit(batch);
            }
            catch (Exception error)
            {
                batch.ForEach(job => job.Error = error);
            }

            foreach (var job in batch)
                if (job.Error == null)
                    job.Done.SetResult();
                else
                    job.Done.SetException(job.Error);
        }
    }

    void Commit(List<Job> batch)
    {
        try
        {
            m_database.CopyLogIfLong();
            m_database.Execute($"BEGIN IMMEDIATE");
            batch.ForEach(RunNested);
            m_database.Execute($"COMMIT");
            m_database.Committed();
        }
        finally
        {
            if (m_database.IsInTransaction)
                m_database.Execute($"ROLLBACK");
        }
    }

    void RunNested(Job job)
    {
        m_database.Execute($"SAVEPOINT job");
        try
        {
            job.Work();
        }
        // After a full disk or the like SQLite has dropped the outer transaction, and the whole batch fails.
        catch (Exception error) when (m_database.IsInTransaction)
        {
            job.Error = error;
            m_database.Execute($"ROLLBACK TO job");
        }
        m_database.Execute($"RELEASE job");
    }
}
