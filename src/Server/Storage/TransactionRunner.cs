using System.Collections.Concurrent;

namespace Velquin.Server;

/// <summary>
/// Threads of their own for work that waits on a database, so that it never holds up the threads that serve requests.
/// One runs at first, and more join while all are busy.
/// </summary>
sealed class TransactionRunner(int maxThreads, string name) : IDisposable
{
    sealed record Job(Action Work, TaskCompletionSource Done);

    readonly BlockingCollection<Job> m_jobs = [];
    readonly List<Thread> m_threads = [];
    int m_idle;

    /// <summary>Ends when the work has run, with its exception if it threw.</summary>
    public Task RunAsync(Action work)
    {
        var job = new Job(work, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously));
        m_jobs.Add(job);
        if (Volatile.Read(ref m_idle) == 0)
            AddThread();
        return job.Done.Task;
    }

    /// <summary>Finishes the work already queued.</summary>
    public void Dispose()
    {
        m_jobs.CompleteAdding();
        Thread[] threads;
        lock (m_threads)
            threads = [.. m_threads];
        Array.ForEach(threads, thread => thread.Join());
    }

    void AddThread()
    {
        lock (m_threads)
        {
            if (m_threads.Count >= maxThreads || m_jobs.IsAddingCompleted)
                return;
            var thread = new Thread(Serve) { Name = $"{name} {m_threads.Count + 1}", IsBackground = true };
            m_threads.Add(thread);
            Interlocked.Increment(ref m_idle);
            thread.Start();
        }
    }

    void Serve()
    {
        foreach (var job in m_jobs.GetConsumingEnumerable())
        {
            // The last idle thread to start on a job sees that the next would wait.
            if (Interlocked.Decrement(ref m_idle) == 0 && m_jobs.Count > 0)
                AddThread();
            try
            {
                job.Work();
                job.Done.SetResult();
            }
            catch (Exception error)
            {
                job.Done.SetException(error);
            }
            Interlocked.Increment(ref m_idle);
        }
    }
}
