using System.Collections.Concurrent;

namespace Velquin.Server;

/// <summary>
/// Runs transactions in turn on one thread. Those that are waiting at the same moment are nested in one outer
/// transaction, so that they share the wait for the disk; each still succeeds or is undone on its own. The wait for the
/// disk is a second thread's: once a batch has committed, the first runs the next while the second waits until what
/// the first has written is on disk, and only then are the batches that it holds done. Their answers leave as late
/// as before, but the one thread that can write no longer spends a third of its time waiting.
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

    /// <summary>Batches that have committed, with the number of their commit, and wait for the disk.</summary>
    readonly BlockingCollection<(List<Job> Batch, long Commit)> m_committed = [];
    readonly Thread m_syncer;

    /// <summary>Commits made, and of those the last that is known to be on disk.</summary>
    long m_commits;
    long m_onDisk;

    /// <summary>Reads that wait for a commit that they may have seen to be on disk.</summary>
    readonly List<(long Commit, TaskCompletionSource Done)> m_waiters = [];

    public TransactionQueue(SqliteDatabase database)
    {
        m_database = database;
        m_thread = new Thread(Run) { Name = "Database", IsBackground = true };
        m_syncer = new Thread(Sync) { Name = "Database sync", IsBackground = true };
        m_thread.Start();
        m_syncer.Start();
    }

    /// <summary>Ends when what <paramref name="work"/> did is on disk, or fails having kept nothing of it.</summary>
    public Task RunAsync(Action work)
    {
        var job = new Job(work, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        m_jobs.Add(job);
        return job.Done.Task;
    }

    /// <summary>
    /// Ends once every commit made so far is on disk: a read that may have seen one of them answers no sooner, so that
    /// nobody is told of a change that a crash of the machine could still take back.
    /// </summary>
    public Task OnDiskAsync()
    {
        var commit = Interlocked.Read(ref m_commits);
        lock (m_waiters)
        {
            if (m_onDisk >= commit)
                return Task.CompletedTask;
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            m_waiters.Add((commit, done));
            return done.Task;
        }
    }

    public bool IsWriter => Thread.CurrentThread == m_thread;

    /// <summary>Finishes the work already queued.</summary>
    public void Dispose()
    {
        m_jobs.CompleteAdding();
        m_thread.Join();
        m_syncer.Join();
    }

    void Run()
    {
        foreach (var first in m_jobs.GetConsumingEnumerable())
        {
            List<Job> batch = [first];
            while (batch.Count < kMaxBatch && m_jobs.TryTake(out var next))
                batch.Add(next);
            long? commit = null;
            try
            {
                Commit(batch, ref commit);
                m_committed.Add((batch, commit!.Value));
            }
            catch (Exception error)
            {
                batch.ForEach(job => job.Error = error);
                batch.ForEach(Finish);
                // With nothing of its own to bring to disk, so that the reads that took its number are not left waiting.
                if (commit is { } number)
                    m_committed.Add(([], number));
            }
        }
        m_committed.CompleteAdding();
    }

    /// <summary>Waits for the disk once for all the batches that have committed meanwhile.</summary>
    void Sync()
    {
        foreach (var first in m_committed.GetConsumingEnumerable())
        {
            List<(List<Job> Batch, long Commit)> batches = [first];
            while (m_committed.TryTake(out var next))
                batches.Add(next);
            Exception? failure = null;
            try
            {
                m_database.SyncLog();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                failure = error;
            }
            foreach (var (batch, _) in batches)
            foreach (var job in batch)
            {
                job.Error ??= failure;
                Finish(job);
            }
            List<TaskCompletionSource> done = [];
            lock (m_waiters)
            {
                m_onDisk = batches[^1].Commit;
                foreach (var waiter in m_waiters.Where(waiter => waiter.Commit <= m_onDisk))
                    done.Add(waiter.Done);
                m_waiters.RemoveAll(waiter => waiter.Commit <= m_onDisk);
            }
            foreach (var waiter in done)
                if (failure == null)
                    waiter.SetResult();
                else
                    waiter.SetException(failure);
        }
    }

    static void Finish(Job job)
    {
        if (job.Error == null)
            job.Done.SetResult();
        else
            job.Done.SetException(job.Error);
    }

    /// <param name="commit">The commit's number, taken just before it: a read may see the commit as soon as it is made.</param>
    void Commit(List<Job> batch, ref long? commit)
    {
        var committed = false;
        try
        {
            m_database.CopyLogIfLong();
            m_database.Execute($"BEGIN IMMEDIATE");
            var changes = m_database.Changes;
            batch.ForEach(RunNested);
            // A batch that only read commits on a full disk too.
            if (m_database.Changes != changes)
                m_database.BeforeCommit(isBusy: batch.Count == kMaxBatch || m_jobs.Count > 0);
            commit = Interlocked.Increment(ref m_commits);
            m_database.Execute($"COMMIT");
            committed = true;
            m_database.Committed();
        }
        finally
        {
            // Before the rollback, which may fail as well.
            if (committed)
                m_database.KeepChanges();
            else
                m_database.UndoTo(0);
            if (m_database.IsInTransaction)
                m_database.Execute($"ROLLBACK");
        }
    }

    void RunNested(Job job)
    {
        var mark = m_database.UndoMark;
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
            m_database.UndoTo(mark);
        }
        m_database.Execute($"RELEASE job");
    }
}
