using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Velquin.Server;

/// <summary>
/// Copies the pages of SQLite's write-ahead log back into the file on a thread and connection of its own, so that the
/// one writer spends its time on transactions: left to itself, SQLite copies a thousand pages and waits for the disk
/// twice inside a commit, once in a few hundred requests, while every request waits behind it.
/// </summary>
/// <remarks>
/// Copying beside the writer never catches up with it: the log starts again from its beginning only at a write that
/// finds all of it copied, and the writer has always added more by then. So once the log holds
/// <see cref="kMostPages"/>, the writer copies what is left itself, between two transactions, and the log starts
/// again; that costs it only the pages of the last few commits.
/// </remarks>
sealed class LogCopier : IDisposable
{
    /// <summary>As SQLite copies by itself: seldom enough that pages written again and again are copied once.</summary>
    const int kPagesPerCopy = 1000;

    /// <summary>16 MiB of pages of 4 KiB, after which the writer copies the rest: what bounds the log.</summary>
    public const int kMostPages = 4000;

    readonly SqliteConnection m_connection;
    readonly Thread m_thread;
    readonly SemaphoreSlim m_wake = new(0, 1);
    volatile bool m_isStopping;
    int m_pages;
    int m_written;

    public LogCopier(SqliteConnection connection)
    {
        m_connection = connection;
        m_thread = new Thread(Run) { Name = "SQLite log copier", IsBackground = true };
        m_thread.Start();
    }

    /// <summary>Whether the log has grown so long that the writer should copy the rest before its next transaction.</summary>
    public bool IsLong => Volatile.Read(ref m_pages) >= kMostPages;

    /// <summary>Called after each commit with the pages that it added to the log.</summary>
    public void Wrote(int pages)
    {
        m_written += pages;
        if (m_written < kPagesPerCopy)
            return;
        m_written = 0;
        Wake();
    }

    void Wake()
    {
        // Once is enough while a wake is pending.
        if (m_wake.CurrentCount == 0)
            try
            {
                m_wake.Release();
            }
            catch (SemaphoreFullException) { }
    }

    /// <summary>
    /// Copies, on the writer's own connection between two transactions, what is not copied yet, so that its next write
    /// starts the log again. A failure, such as a full disk, is the caller's.
    /// </summary>
    public void CopyRest(SqliteConnection writer)
    {
        Copy(writer);
        // The next write starts the log again; until the copier looks again, it is taken to be short.
        Volatile.Write(ref m_pages, 0);
    }

    public void Dispose()
    {
        m_isStopping = true;
        Wake();
        m_thread.Join();
        m_connection.Dispose();
        m_wake.Dispose();
    }

    void Run()
    {
        while (true)
        {
            m_wake.Wait();
            if (m_isStopping)
                return;
            try
            {
                Volatile.Write(ref m_pages, Copy(m_connection));
            }
            // The writer then copies before its next transaction, meets the same failure and turns its requests away
            // as busy, as a write that fails does.
            catch (SqliteException)
            {
                Volatile.Write(ref m_pages, kMostPages);
            }
        }
    }

    /// <returns>The pages in the log.</returns>
    static int Copy(SqliteConnection connection)
    {
        var result = raw.sqlite3_wal_checkpoint_v2(
            connection.Handle,
            "main",
            raw.SQLITE_CHECKPOINT_PASSIVE,
            out var pages,
            out _
        );
        // Busy: another copy is under way, which will do.
        if (result is not (raw.SQLITE_OK or raw.SQLITE_BUSY))
            SqliteException.ThrowExceptionForRC(result, connection.Handle);
        return pages;
    }
}
